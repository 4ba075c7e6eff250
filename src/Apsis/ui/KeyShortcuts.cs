namespace Apsis;

/// <summary>
/// Escape cancels what is under way: a new body's placement or aim, the open panel, the binoculars. Enter presses the open
/// panel's main button. Either key acts only through a button that the pointer could press at that moment. A question or a
/// card in front of everything takes Escape itself, and leaves what lies behind it alone.
/// </summary>
public sealed class KeyShortcuts : Component
{
    public required gamemanager World { get; init; }

    /// <summary>A field or a list had the keys at the end of the last frame, so this frame's keys were theirs.</summary>
    private bool keysTaken;

    protected override void OnFrame()
    {
        if (keysTaken || World.blockall || World.question.Asking || World.ads?.service.Object.On == true)
            return;

        foreach (var stroke in Input.Strokes)
        {
            if (stroke.Text is not null)
                continue;
            if (stroke.Key == Key.Escape)
                Cancel();
            else if (stroke.Key == Key.Enter && TopPanel() is { } panel)
                Press(PrimaryOf(panel));
        }
    }

    protected override void OnAfterFrame() =>
        keysTaken = ControlInput.Focused is not null || Scene.FindAll<Dropdown>().Any(dropdown => dropdown.IsOpen);

    private void Cancel()
    {
        var gm = World;
        if (gm.kiespos || gm.kiesricht || gm.kiesposupdate)
            Press(CancelIn(gm.kiespos ? gm.bodyplacement : gm.panel));
        else if (gm.ks.Enabled)
            Press(CancelIn(gm.ks.kiessurfacepanel));
        else if (TopPanel() is { } panel)
            Press(CloseOf(panel));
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
