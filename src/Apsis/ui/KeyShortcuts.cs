namespace Apsis;

/// <summary>
/// Escape cancels what is under way: a new body's placement or aim, the open panel, the binoculars. Enter presses the main
/// button of the panel or card in front. Either key acts only through a button that the pointer could press at that
/// moment. A question or a card in front of everything takes Escape itself, and leaves what lies behind it alone, unless
/// a form opened from it lies in front of it in turn.
/// </summary>
public sealed class KeyShortcuts : Component
{
    public required gamemanager World { get; init; }

    /// <summary>A field or a list had the keys at the end of the last frame, so this frame's keys were theirs.</summary>
    private bool keysTaken;

    private readonly Census<Dropdown> dropdowns = new();

    protected override void OnFrame()
    {
        if (keysTaken || World.blockall || World.question.Asking || World.ads?.service is { Object.On: true, Covered: false })
            return;

        foreach (var stroke in Input.Strokes)
        {
            if (stroke.Text is not null)
                continue;
            if (stroke.Key == Key.Escape)
                Cancel();
            else if (stroke.Key == Key.Enter)
                Press(DefaultOfFront());
        }
    }

    protected override void OnAfterFrame() =>
        keysTaken = ControlInput.Focused is not null || dropdowns.All.Exists(dropdown => dropdown.IsOpen);

    private void Cancel()
    {
        var gm = World;
        var front = TopPanel();

        // A form in front of the main controls, such as the privacy options, goes before anything under way behind it.
        if (front?.Around<Canvas>() is { } layer && layer.SortOrder > gm.canvas.SortOrder)
            Press(CloseOf(front));
        else if (gm.kiespos || gm.kiesricht || gm.kiesposupdate)
            Press(CancelIn(gm.kiespos ? gm.bodyplacement : gm.panel));
        else if (gm.ks.Enabled)
            Press(CancelIn(gm.ks.kiessurfacepanel));
        else if (front is not null)
            Press(CloseOf(front));
        else if (gm.ps.Enabled && gm.ps.cameramode == planetsurface.Look)
            Press(gm.ps.moveknop);
    }

    /// <summary>The panel in front of all others; a full panel hides the main controls behind it.</summary>
    private static Panel? TopPanel()
    {
        for (int i = Canvases.Showing.Count - 1; i >= 0; i--)
        {
            var panels = Canvases.Showing[i].Object.AllBelow<Panel>();
            for (int j = panels.Count - 1; j >= 0; j--)
            {
                if (panels[j].Active && panels[j].Opacity > 0)
                    return panels[j];
            }
        }

        return null;
    }

    /// <summary>
    /// The main button of the panel in front or, where no panel shows on that layer, of a card such as the tutorial's or
    /// the landing picker.
    /// </summary>
    private static Button? DefaultOfFront()
    {
        for (int i = Canvases.Showing.Count - 1; i >= 0; i--)
        {
            var layer = Canvases.Showing[i].Object;
            if (layer.AllBelow<Panel>().FindLast(panel => panel.Active && panel.Opacity > 0) is { } panel)
                return PrimaryOf(panel);
            if (layer.AllBelow<DefaultButton>().Find(marked => marked.Object.Active) is { } card)
                return card.Object.Get<Button>();
        }

        return null;
    }

    private static Button? CloseOf(Panel panel) =>
        panel.Header.Object.AllBelow<Button>().Find(button => button.Object.Name == "Close") ?? CancelIn(panel.Object);

    private static Button? CancelIn(SceneObject place) =>
        place.AllBelow<Button>(includeOff: true).Find(button => button.Object.Name == "common.cancel");

    private static Button? PrimaryOf(Panel panel) =>
        panel.Object.AllBelow<Button>().FindLast(button => button.Style == ButtonStyle.Primary && button.Active);

    private static void Press(Button? button)
    {
        if (button is { LockedHere: false })
            button.Click();
    }
}
