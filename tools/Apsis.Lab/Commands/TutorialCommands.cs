namespace Apsis.Lab;

internal static class TutorialCommands
{
    /// <summary>
    /// The tutorial reaches this step within a second, nothing on screen overlaps, and the control pointed at can be reached.
    /// </summary>
    [Command("expect step")]
    private static void ExpectStep(LabSession lab, string name)
    {
        var tut = lab.World.tut;
        lab.Until(() => tut.activepanel?.Name == name, $"the tutorial to leave '{tut.activepanel?.Name}'", 60);
        lab.Frames(15);
        lab.Run("expect shown \"Tutorial card\"\nexpect layout");
        if (tut.activepanel!.Target?.Invoke() is { } target && ControlSearch.IsOperable(target))
            LabFailure.Unless(ControlSearch.ObstacleTo(target) == null, $"{target.Object}: {ControlSearch.ObstacleTo(target)}");
    }
}
