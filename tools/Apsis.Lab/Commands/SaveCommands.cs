namespace Apsis.Lab;

internal static class SaveCommands
{
    private static readonly Dictionary<string, byte[]> Kept = [];

    /// <summary>Remembers a file of the data folder as it is now, for <c>expect kept</c>.</summary>
    [Command("keep")]
    private static void Keep(LabSession lab, string file) => Kept[file] = File.ReadAllBytes(Path.Combine(Folders.User, file));

    [Command("expect kept")]
    private static void ExpectKept(LabSession lab, string file) => LabFailure.Unless(
        Kept.TryGetValue(file, out var kept) && kept.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Folders.User, file))),
        "it is not as it was kept");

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
