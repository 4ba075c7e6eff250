namespace Apsis;

/// <summary>The column of buttons that lead to the editors: one for each feature that the selected body has.</summary>
public sealed class FeatureColumn : Component
{
    private readonly List<(Button Button, Func<CelestialBody?, bool> Offered)> entries = [];
    private gamemanager gm = null!;
    private Panel panel = null!;
    private readonly LocalText underfoot = new("body.features.underfoot");
    private (CelestialBody? Body, int Scene) filledFor;

    public static FeatureColumn Build(gamemanager gm)
    {
        var panel = gm.screen.Root.AddPanel("body.features", 380, gm.sliders).Named(nameof(gm.panelsliders)).Hidden()
            .Padded(16).Spaced(8).At(Anchor.TopRight, 0, MainScreen.BarRoom - Theme.ScreenMargin).AtMost(0, 600)
            .InPortrait(column => column.At(Anchor.TopLeft, 0, 2 * MainScreen.BarRoom));
        panel.Title.Verbatim().OneLine().Font(Theme.BodyText, bold: true).Padded(8, 0);
        panel.Body.Spaced(6);
        return panel.Object.Add(new FeatureColumn { gm = gm, panel = panel });
    }

    /// <summary>Adds a button below the others, shown for a body that has the feature.</summary>
    public Button Add(string name, string caption, string icon, Func<CelestialBody, bool> has, Action open) =>
        AddAlways(name, caption, icon, body => body is not null && has(body), open);

    /// <summary>Adds a button that may be shown while no body is selected.</summary>
    public Button AddAlways(string name, string caption, string icon, Func<CelestialBody?, bool> offered, Action open)
    {
        var button = panel.Body.AddButton(caption, open, icon).Named(name).Justified(Align.Start).Spaced(16);
        button.Icon!.Color = Theme.Accent;
        entries.Add((button, offered));
        return button;
    }

    protected override void OnSwitchedOn() => Fill();

    /// <summary>Features come and go while the column shows: an impact leaves a crater, a tsunami dies down.</summary>
    protected override void OnFrame()
    {
        if (filledFor != (gm.FeaturesFor, Scene.Revision))
            Fill();
    }

    /// <summary>The title says whose features they are, since on a surface they are not the selected body's.</summary>
    private void Fill()
    {
        var body = gm.FeaturesFor;
        panel.Title.Text = body is null ? Strings.Get("body.features")
            : body == gm.BodyStoodOn ? underfoot.Set("body", body.schrijfnaam).Text
            : body.schrijfnaam;
        foreach (var (button, offered) in entries)
            button.On = offered(body);
        filledFor = (body, Scene.Revision);
    }
}
