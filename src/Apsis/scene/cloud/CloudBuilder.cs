/*
 * Puts the cloud client into the scene, then builds the browser, the upload form, the own uploads
 * and the hub on one canvas, and the opt-in question on a second one. Each method creates a screen
 * component, passes that component's methods to the buttons as actions and stores the controls in
 * its fields. Browser and OwnUploads get their table from SaveListBuilder, while the other three
 * screens start from Dialog. The form and the browser must exist before the screens that lead to
 * them, because those keep references to both.
 */
using Apsis.Cloud;

namespace Apsis;

/// <summary>Builds the cloud client and the five sharing screens.</summary>
public static class CloudBuilder
{
    private const int ScreensOrder = 60;
    private const float FormWidth = 860;

    public static void Build(gamemanager gm)
    {
        // This has to happen before StoreBuilder.Build, which asks the scene for a
        // CloudFileManager through Scene.Require.
        new SceneObject("Cloud").Add(new CloudFileManager { gm = gm });
        var canvas = Canvas.Create("Sharing", ScreensOrder);
        canvas.LandscapeOnly = true;
        // The browser and the form come first, as the hub takes both and the own uploads take the
        // form. Built the other way round, those references would have nothing to point to.
        clouddownloadpanel browser = Browser(canvas);
        clouduploadpanel form = UploadForm(canvas);
        OwnUploads(canvas).clouduploadpanel = form;
        Hub(canvas, form, browser);
        // The opt-in has a canvas of its own, so the landscape restriction set on the other canvas
        // is not set for it. Both use the same screen order.
        OptIn(Canvas.Create("Sharing opt-in", ScreensOrder));
    }

    /// <summary>
    /// The three buttons go into the footer row that SaveListBuilder returns, after its status
    /// line. The date column sorts by the timestamp here, whereas the own uploads sort by
    /// cloudoverview.Added.
    /// </summary>
    private static clouddownloadpanel Browser(Canvas canvas)
    {
        var browser = new clouddownloadpanel();
        Box actions = SaveListBuilder.Build(canvas, browser, "cloud.browser", "cloud.noSaves", SortFields.Timestamp);
        browser.flagbutton = actions.AddButton("cloud.flag", browser.flag, "flag").AtLeast(190, Theme.ControlHeight);
        browser.votebutton = actions.AddButton("cloud.vote", browser.vote, "thumbs-up").AtLeast(190, Theme.ControlHeight);
        browser.downloadbutton = actions.AddButton("cloud.download", browser.downloadfile, "cloud-download").Primary();
        return browser;
    }

    private static cloudoverview OwnUploads(Canvas canvas)
    {
        var own = new cloudoverview();
        Box actions = SaveListBuilder.Build(canvas, own, "cloud.own", "cloud.noUploads", cloudoverview.Added);
        own.deleteButton = actions.AddButton("cloud.delete", own.DeleteSave, "trash-2").Danger();
        own.uploadButton = actions.AddButton("cloud.uploadNew", own.uploadtocloud, "cloud-upload").Primary();
        return own;
    }

    private static clouduploadpanel UploadForm(Canvas canvas)
    {
        var form = new clouduploadpanel();
        // The dialog's own close action is sluitvolledig, while the back button in the footer runs
        // sluit. Keep the two apart when changing either.
        Panel panel = Dialog(canvas, form, "cloud.form", form.sluitvolledig);
        form.ibuser = Field(panel, "cloud.author", Limits.AuthorLength);
        form.ibname = Field(panel, "cloud.title", Limits.TitleLength);
        form.titleNote = panel.Body.AddLabel().Font(Theme.SmallText).Colored(Theme.Orange).Named("Title note");
        form.titleNote.Literal = true;
        form.ibdescription = Field(panel, "cloud.description", Limits.DescriptionLength);
        form.replacesNote = panel.Body.AddLabel().Font(Theme.SmallText).Colored(Theme.Orange).Verbatim();
        form.errormessage = panel.Body.AddLabel().Font(Theme.SmallText).Named("Status");
        // Attached only after the title field and both notes are stored in the form, so the
        // handler finds them set.
        form.ibname.Changed += form.TitleTyped;
        panel.Footer.AddButton("cloud.back", form.sluit, "arrow-left").Grown();
        form.savebutton = panel.Footer.AddButton("cloud.upload", form.cloudsave, "cloud-upload").Primary().Grown();
        // The icon is a child of the save button and starts hidden, so whatever hides the button
        // hides the icon too.
        form.progressIndicator = form.savebutton.AddIcon("ellipsis").Hidden();
        return form;
    }

    private static void Hub(Canvas canvas, clouduploadpanel form, clouddownloadpanel browser)
    {
        var hub = new cloudsavepanel { clouduploadpanel = form, clouddownloadpanel = browser };
        Panel panel = Dialog(canvas, hub, "cloud.hub", hub.sluit);
        panel.Body.AddSection("cloud.slots");
        // Slots count from 1 up to and including SlotButtons.Count. Each pass adds one button to
        // hub.slots and that button's label to hub.labels, so the two stay parallel: slot1 is the
        // first entry of both. The buttons get no action here, unlike the others on this screen.
        for (int slot = 1; slot <= SlotButtons.Count; slot++)
            hub.labels.Add(hub.slots.Add(panel.Body.AddButton($"slot{slot}", icon: "hard-drive").Justified(Align.Start)).Label!);
        hub.errormessage = panel.Body.AddLabel();
        hub.uploadNote = panel.Body.AddLabel("cloud.hubNote").Muted();
        panel.Footer.AddButton("cloud.browse", hub.download, "globe").Grown();
        hub.uploadButton = panel.Footer.AddButton("cloud.uploadNew", hub.upload, "cloud-upload").Primary().Grown();
    }

    /// <summary>
    /// Declining and closing the dialog both run sluit, so agree runs only from its own button.
    /// </summary>
    private static void OptIn(Canvas canvas)
    {
        var optIn = new optinpanel();
        Panel panel = Dialog(canvas, optIn, "cloud.optIn", optIn.sluit);
        panel.Body.AddPoint("cloud-upload", "cloud.optInUploads");
        panel.Body.AddPoint("user-round", "cloud.optInIdentity");
        panel.Body.AddPoint("flag", "cloud.optInConduct");
        panel.Footer.AddButton("cloud.decline", optIn.sluit).Grown();
        panel.Footer.AddButton("cloud.agree", optIn.agree, "check").Primary().Grown();
    }

    /// <summary>
    /// Expects a close action that belongs to the same screen component. The component is added to
    /// the panel's object and the panel starts hidden. The line about where saves go is added to
    /// the body here, so what a caller adds later comes below it.
    /// </summary>
    private static Panel Dialog(Canvas canvas, Component screen, string title, Action close)
    {
        Panel panel = canvas.AddDialog(title, FormWidth, close).Hidden();
        panel.Object.Add(screen);
        panel.Fill = Theme.Popup;
        panel.Body.AddSharingPlace();
        return panel;
    }

    /// <summary>
    /// One key serves for both texts: "cloud.title" is the caption and "cloud.titleHint" the hint,
    /// so a new field needs both entries.
    /// </summary>
    private static TextField Field(Panel panel, string caption, int maxLength)
    {
        panel.Body.AddSection(caption).Named("Field caption");
        TextField field = panel.Body.AddTextField(caption, caption + "Hint");
        field.MaxLength = maxLength;
        return field;
    }
}
