namespace Apsis;

/// <summary>The panel of the tutorial's steps. It sits near what it points at, and covers no control.</summary>
public sealed class TutorialCard
{
    private const float Width = 560, PortraitWidth = 720;

    /// <summary>The side of the square around the followed body that is kept in view, in canvas units.</summary>
    private const float SubjectSize = 440;

    private readonly gamemanager gm;
    private readonly FreeRoom room = new();
    private readonly Box layer, box;
    private readonly Spotlight spotlight;
    private readonly Icon icon;
    private readonly Label count, title, text;
    private readonly ProgressBar bar;
    private readonly Button confirm, close;
    private TutorialStep step = null!;

    public TutorialCard(gamemanager world, Canvas canvas, Action quit)
    {
        gm = world;
        layer = canvas.AddGroup("Step").Hidden();
        box = layer.AddColumn("Tutorial card").Glass().Spaced(16).Sized(Width).InPortrait(wide => wide.Sized(PortraitWidth));
        (box.Fill, box.Border, box.FadesIn) = (Theme.Popup, Theme.Accent.Faded(0.55f), true);
        spotlight = layer.AddControl(nameof(Spotlight), new Spotlight { Card = box, Room = room, Camera = gm.selectcamera });

        var header = box.AddRow("Header").Spaced(18);
        var badge = header.AddRow("Badge").Filled(Theme.Accent.Faded(0.16f), 18).Padded(14);
        icon = badge.AddIcon("info", 38);
        icon.Color = Theme.Accent;
        var heading = header.AddColumn().Spaced(0).Grown();
        count = heading.AddLabel().Named("Count").Font(Theme.TinyText, bold: true).Colored(Theme.Accent).OneLine();
        title = heading.AddLabel().Named("Title").Font(32, bold: true).OneLine();
        close = header.AddIconButton("x", quit).Named("Quit tutorial").Quiet();

        text = box.AddLabel().Named("Text");
        bar = box.AddProgressBar();
        confirm = box.AddButton("common.ok", () => step.Confirm!(), "check").Named("Confirm step").Primary();
        confirm.Object.Add(new DefaultButton());
    }

    public bool On
    {
        get => layer.On;
        set => layer.On = value;
    }

    /// <summary>A number beyond the total is the finish.</summary>
    public void Show(TutorialStep shown, int number, int total)
    {
        bool finished = number > total;
        step = shown;
        icon.Symbol = step.Icon;
        count.Text = new LocalText(finished ? "tutorial.complete" : "tutorial.count")
            .Set("step", $"{number}").Set("total", $"{total}").Text;
        title.Text = Strings.Get($"tutorial.{step.Name}");
        text.Text = Strings.Get($"tutorial.{step.Name}.text");
        confirm.Label!.Text = Strings.Get(finished ? "tutorial.finish" : "tutorial.next");
        (bar.On, confirm.On, close.On) = (step.Progress != null, step.Confirm != null, !finished);

        // Switched off and on again it fades in, so that a new step is noticed.
        On = false;
        On = true;
        Refresh();
    }

    /// <summary>Follows the step's progress, and the controls as they come, go and move with the window.</summary>
    public void Refresh()
    {
        bar.Value = step.Progress?.Invoke() ?? 0;
        (spotlight.Target, spotlight.Body) = (step.Target?.Invoke(), step.Body);
        Canvases.LayOut();

        float unit = layer.PixelsPerUnit;
        room.Survey(gm.canvas, gm.canvas2);
        room.Prefer(spotlight.Around(gm.va.target, SubjectSize));
        if ((step.Body ?? gm.objecttofollow) is { } body)
            room.Prefer(spotlight.Around(body, SubjectSize / 3));

        var home = Screen.Size * (Screen.IsPortrait ? new Vector2(0.5f, 0.2f) : new Vector2(0, 0.4f));
        var wish = spotlight.Target is { Active: true } target ? target.VisibleRect.Center : home;
        var corner = room.Nearest(wish, box.ScreenRect.Size, Theme.ScreenMargin * unit) / unit;
        box.At(Anchor.TopLeft, MathF.Round(corner.X), MathF.Round(corner.Y));
    }
}
