namespace Apsis.Lab;

internal static class SaveCommands
{
    [Command("save")]
    private static void Save(LabSession lab, string file) =>
        LabFailure.Unless(lab.World.SaveFile(lab.PathOf(file)), "the save failed");

    /// <summary>
    /// A new scene takes no physics step in its first frame, so the bodies are left exactly as the file has them.
    /// </summary>
    [Command("load")]
    private static void Load(LabSession lab, string file)
    {
        if (Scene.Find<gamemanager>() == null)
            lab.Run("start");
        lab.World.LoadFile(lab.PathOf(file));
        WorldCommands.AwaitScene(lab);
    }
}
