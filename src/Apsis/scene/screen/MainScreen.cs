namespace Apsis;

/// <summary>
/// The main controls: they keep to the edges and leave the sky free. Other builders add their buttons through it.
/// </summary>
public sealed class MainScreen
{
    /// <summary>The room that the toolbar takes at the top, and the time bar at the bottom.</summary>
    public const float BarRoom = 156;

    private const float Margin = Theme.ScreenMargin;

    private readonly SortedList<Tool, Button> tools = [];
    private readonly Dictionary<Tool, string> reasons = [];
    private readonly gamemanager gm;
    private readonly infoknop tips;

    private MainScreen(gamemanager gm)
    {
        this.gm = gm;
        Root = gm.canvas.AddGroup(nameof(gm.ui));

        // The toolbar stays at the helm of a ship too, where the other main controls make way for the helm's.
        Toolbar = gm.canvas.AddRow("Tools").Glass(8).Spaced(2).At(Anchor.TopRight, Margin, Margin)
            .InPortrait(bar => bar.At(Anchor.Top, 0, Margin));
        gm.canvas.Object.Add(new ShownWhile(Toolbar, () => gm.ui.On || gm.AtHelm));
        ViewTools = Root.AddColumn("View tools").At(Anchor.BottomRight, Margin, 100)
            .InPortrait(tools => tools.At(Anchor.Right, Margin));
        tips = infoknop.Build(gm);
        ViewLine = AddViewLine(gm);
        AddTimeBar(gm);
    }

    /// <summary>Everything that hides while a full panel is open.</summary>
    public Box Root { get; }

    /// <summary>The row of tools at the top, each in its own place in every view.</summary>
    public Box Toolbar { get; }

    /// <summary>A column at the right for the buttons of the surface, low-orbit and ship views.</summary>
    public Box ViewTools { get; }

    /// <summary>The column at the top left that names the view and holds its read-outs.</summary>
    public Box ViewLine { get; }

    public static void Build(gamemanager gm)
    {
        gm.canvas = Canvas.Create(nameof(gm.canvas));
        var screen = gm.screen = new MainScreen(gm);
        gm.ui = screen.Root.Object;
        screen.AddTool(Tool.Tips, "hud.tips", "circle-help", null).OnHold(screen.tips.Show, screen.tips.Hide);
        gm.Object.Add(new KeyShortcuts { World = gm });

        gm.collisiontext = gm.canvas.AddLabel().Named(nameof(gm.collisiontext)).Centered().Colored(Color.Hex("#FFD9A0"))
            .At(Anchor.Top, 0, BarRoom).Sized(760).InPortrait(line => line.At(Anchor.Top, 0, BarRoom + 100));
        gm.collisiontext.Plated = true;

        gm.canvas2 = Canvas.Create(nameof(gm.canvas2), sortOrder: -1).Hidden();
        // The button stands alone over the scene, so it keeps its face: over a bright galaxy a bare white caption is lost.
        var hide = gm.canvas2.AddButton("hud.uioff", gm.uionoff, "eye").At(Anchor.BottomRight, Margin, Margin);
        gm.uionofftext = hide.Label!;
        gm.canvas2.Object.Add(new ShownWhile(hide, () => gm.ui.On || !gm.canvas.On));
    }

    /// <summary>Adds a button to the toolbar. Its tip is the string whose key is the caption's followed by ".tip".</summary>
    public Button AddTool(Tool place, string caption, string icon, Action? clicked)
    {
        var button = Explain(Toolbar.AddTile(caption, icon, clicked).Quiet(), caption, icon);
        button.Refused += () => SayWhyNot(place);
        tools.Add(place, button);
        button.Object.MoveToIndex(tools.IndexOfKey(place));
        return button;
    }

    /// <summary>
    /// Makes a tool usable, or, given the key of the reason, dims it in its place and has its tip say why. Nothing is
    /// unlocked while something else holds the controls.
    /// </summary>
    public void OfferTool(Tool place, string? whyNot, bool unlocks = true)
    {
        var button = tools[place];
        if (whyNot != null || unlocks)
            button.Locked = whyNot != null;
        tips.Note(button, whyNot);
        if (whyNot != null)
            reasons[place] = whyNot;
        else
            reasons.Remove(place);
    }

    /// <summary>A press on a dimmed tool says in the message line what its tip says.</summary>
    private void SayWhyNot(Tool place)
    {
        const float Seconds = 4;
        if (reasons.TryGetValue(place, out var why))
            gm.ShowNotice(Strings.Get(why), Seconds);
    }

    /// <summary>Enters a control in the tips, when the string table has a tip for its caption.</summary>
    public T Explain<T>(T control, string caption, string icon) where T : Control
    {
        tips.Explain(control, caption, icon);
        return control;
    }

    private Box AddViewLine(gamemanager gm)
    {
        var column = Root.AddColumn("View").Spaced(2).Sized(720).At(Anchor.TopLeft, Margin + 8, Margin + 4)
            .InPortrait(line => line.At(Anchor.TopLeft, Margin + 8, BarRoom));
        gm.volgtekst = column.AddLabel().Named(nameof(gm.volgtekst)).Font(Theme.HeadingText, bold: true).Verbatim().OverScene();
        gm.va.afstandtekst = column.AddLabel().Named(nameof(volgaarde.afstandtekst)).Colored(Theme.MutedText).OneLine()
            .OverScene();

        Explain(column, "hud.turn", "move");
        Explain(column, "hud.zoom", "zoom-in");
        Explain(column, "hud.select", "mouse-pointer-click");
        return column;
    }

    private void AddTimeBar(gamemanager gm)
    {
        var bar = Root.AddRow("Time").Glass(8).Spaced(4).At(Anchor.Bottom, 0, Margin);
        AddSpeedButton(bar, "hud.slower", "rewind", gm.tijd2.tijddown).Named(nameof(tijd.tijddown));
        var middle = bar.AddColumn().Spaced(2).Sized(350);
        gm.tijdtext = middle.AddLabel().Named(nameof(gm.tijdtext)).Font(32, bold: true).Centered().OneLine();
        gm.tijdtext.MarkupBase = 36;
        (gm.tijd2.text, gm.tijd2.pace) = AddSpeedLines(middle, "");
        AddSpeedButton(bar, "hud.faster", "fast-forward", gm.tijd2.tijdup).Named(nameof(tijd.tijdup));
    }

    /// <summary>The speed label and, in smaller type below it, the line that says what a second of play is.</summary>
    /// <param name="prefix">Tells these two apart from another pair on the screen.</param>
    public static (Label Speed, Label Pace) AddSpeedLines(Box column, string prefix) => (
        column.AddLabel().Named(prefix + "speedtext").Colored(Theme.Accent).Centered().OneLine(),
        column.AddLabel().Named(prefix + "pacetext").Font(Theme.TinyText).Colored(Theme.MutedText).Centered().OneLine());

    private Button AddSpeedButton(Box bar, string caption, string icon, Action clicked) =>
        Explain(bar.AddTile(caption, icon, clicked).Quiet(), caption, icon);
}
