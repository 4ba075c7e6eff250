/*
 * Builds each screen in a helper that returns the component driving it, and Build wires those
 * together. The card's AdService goes into Ads, and the inspector goes into the form, which goes
 * into the consent service of gdpr. PrivacyBootstrap then receives both the flow and the ads. The
 * pre-prompt is wired only to its own component.
 */
namespace Apsis;

/// <summary>Builds the consent flow, the advertisements and their screens.</summary>
public static class AdsBuilder
{
    /// <summary>
    /// The orders follow from the form's: if that were 10, the interstitial and the pre-prompt
    /// would get 9 and the inspector 11. The inspector is opened from a button on the form, so it
    /// needs the higher order.
    /// </summary>
    private const int CardOrder = ConsentForm.OpenOrder - 1, InspectorOrder = ConsentForm.OpenOrder + 1;
    private const float FormWidth = 900, CardPicture = 640;

    public static void Build(gamemanager gm)
    {
        var privacy = new SceneObject("Privacy");
        gm.ads = privacy.Add(new Ads { gm = gm, service = Card() });
        // Built from the inside out, because the form's inspector button needs an existing
        // inspector.
        var flow = privacy.Add(new gdpr { service = new ConsentService(Form(Inspector())) });
        privacy.Add(new PrivacyBootstrap { gdprFlow = flow, ads = gm.ads });
        new SceneObject("Tracking consent").Add(new ATTManager());
        PrePrompt();
    }

    private static AdService Card()
    {
        var canvas = Canvas.Create("Interstitial", CardOrder).Hidden();
        var ad = canvas.Object.Add(new AdService());
        // Setting A to 1 makes the fill opaque, whatever alpha the theme's colour has.
        Box screen = canvas.AddControl("Backdrop", new Panel { Modal = true, FadesIn = true }).Filled(Theme.Well with { A = 1 });
        ad.Backdrop = screen;
        screen.AddLabel("ads.label").Muted().OneLine().At(Anchor.TopLeft, 44, 44);
        screen.AddButton("ads.close", ad.Close, "x").At(Anchor.TopRight, 32, 32);
        Box why = screen.AddRow("Why").At(Anchor.Bottom, 0, 32);
        ad.Why = why.AddLabel().Muted().OneLine();
        // Looks the flow up when clicked, because Build adds the gdpr component only after this
        // card is made. If none is found, the click does nothing.
        why.AddButton("ads.options", () => Scene.Find<gdpr>()?.ShowPrivacyOptions(), "shield-check").Quiet();

        Box card = screen.AddRow("Card").Spaced(90).At(Anchor.Center).InPortrait(tall => tall.Flowing(Flow.Column));
        (card.CatchesPointer, ad.Card) = (true, card);
        ad.Picture = card.AddPicture(null, CardPicture, CardPicture, PictureFit.Globe);
        Box words = card.AddColumn("Words").Sized(720).Spaced(26).Aligned(Align.Start);
        ad.Title = words.AddLabel().Named("Title").Font(Theme.DisplayText, bold: true);
        ad.Text = words.AddLabel().Named("Text").Font(32);
        ad.Where = words.AddLabel().Named("Where").Colored(Theme.Accent);
        words.AddButton("ads.continue", ad.Close, "play").Primary();
        return ad;
    }

    private static ConsentForm Form(AdInspector inspector)
    {
        var canvas = Canvas.Create(ConsentForm.CanvasName, ConsentForm.OpenOrder);
        // The form is created before its panel but added to the panel's object, so it shares that
        // object with the dialog it fills in. The canvas is handed over separately.
        var form = new ConsentForm { Canvas = canvas };
        Panel panel = canvas.AddDialog("ads.consent", FormWidth).Named("Consent").Hidden();
        panel.Object.Add(form);
        panel.Fill = Theme.Popup;
        form.Title = panel.Title;
        panel.Body.AddPoint("image", "ads.consentCards");
        panel.Body.AddPoint("sparkles", "ads.consentChoice");
        panel.Body.AddPoint("shield-check", "ads.consentPrivate");

        Box present = panel.Body.AddRow("Present answer");
        form.Present = present.AddLabel().Font(Theme.SmallText).Colored(Theme.Accent).Grown();
        // Launcher and button need each other: the button takes the launcher's method as its
        // handler, and the launcher keeps the button. So the launcher is created first, then the
        // button, and last the launcher is added to the button's object.
        var launcher = new AdDebug { inspector = inspector };
        launcher.inspectorButton = present.AddButton("inspector.title", launcher.OpenInspector, "scan-search").Quiet();
        launcher.inspectorButton.Object.Add(launcher);
        // The parts kept apart from the plain question: the row with the present answer and the
        // close button. Closing answers null, where the two footer buttons each pass a status.
        form.OptionsOnly = [present, panel.Header.AddIconButton("x", () => form.Answer(null)).Named("Close").Quiet()];

        form.RefuseButton = panel.Footer.AddButton("ads.refuse", () => form.Answer(ConsentStatus.Refused)).Grown();
        form.AgreeButton = panel.Footer.AddButton("ads.agree", () => form.Answer(ConsentStatus.Obtained)).Grown();
        return form;
    }

    private static AdInspector Inspector()
    {
        // Created before the panel, which takes its Close method, and added to the panel's object
        // afterwards.
        var inspector = new AdInspector();
        Panel panel = Canvas.Create("Ad inspector", InspectorOrder).AddDialog("inspector.title", 760, inspector.Close)
            .Named("Inspector").Hidden();
        panel.Object.Add(inspector);
        panel.Fill = Theme.Popup;
        // ConvertAll keeps the order, so Values[i] is the right-hand label of the row captioned by
        // Lines[i].
        inspector.Values = Array.ConvertAll(AdInspector.Lines, line =>
        {
            Box row = panel.Body.AddRow().Card();
            row.AddLabel(line.Caption).Muted().OneLine();
            return row.AddLabel().Font(Theme.SmallText).Verbatim().RightAligned().Grown();
        });
        return inspector;
    }

    private static void PrePrompt()
    {
        Panel panel = Canvas.Create("Pre-prompt", CardOrder).AddDialog("ads.prePrompt").Hidden();
        // Added before the footer is filled, since both buttons take its methods as handlers.
        var prompt = panel.Object.Add(new PrePromptUI());
        panel.Body.AddLabel("ads.consentPrivate");
        panel.Footer.AddButton("ads.notNow", prompt.OnPressNotNow).Grown();
        panel.Footer.AddButton("ads.continue", prompt.OnPressContinue).Primary().Grown();
    }
}
