namespace Apsis.Lab;

internal static class CloudCommands
{
    /// <summary>Gives the game that starts next a hosted sharing service, the same one for the whole script.</summary>
    [Command("serve")]
    private static void Serve(LabSession lab) => (lab.Server ??= new LabServer()).Use();

    /// <summary>Has the program's own packs baked anew on their first request, as on a new checkout.</summary>
    [Command("unbaked packs")]
    private static void Unbaked(LabSession lab) => lab.Shelf ??= new FreshShelf();

    /// <summary>Goes back to the packs as this tree has them baked.</summary>
    [Command("baked packs")]
    private static void Baked(LabSession lab)
    {
        lab.Shelf?.Dispose();
        lab.Shelf = null;
    }

    [Command("network up")]
    private static void Up(LabSession lab) => Server(lab).Network.Up();

    [Command("network down")]
    private static void Down(LabSession lab) => Server(lab).Network.Down();

    /// <summary>Lets so many more kilobytes reach the game, and holds the rest back until <c>network up</c>.</summary>
    [Command("network stall")]
    private static void Stall(LabSession lab, int kilobytes) => Server(lab).Network.Up(kilobytes * 1024L);

    /// <summary>Lets frames pass until a download has used up what <c>network stall</c> allowed.</summary>
    [Command("await stall")]
    private static void AwaitStall(LabSession lab)
    {
        lab.Until(() => SpinWait.SpinUntil(() => Server(lab).Network.IsStalled, 100), "the download to stall", 3000);
        Thread.Sleep(200);
        lab.Frames(2);
    }

    /// <summary>Has another user share the scene as it is now.</summary>
    [Command("neighbour")]
    private static void Neighbour(LabSession lab, string title, string author, string description, int votes, int downloads) =>
        Server(lab).Share(SceneAsSave(lab), title, author, description, votes, downloads);

    /// <summary>Gives a shared save the counts that years of fame would, without as many users to make them.</summary>
    [Command("famous")]
    private static void Famous(LabSession lab, string title, long votes, long downloads) =>
        Server(lab).SetCounts(title, votes, downloads);

    /// <summary>Checks what the service holds of a save.</summary>
    [Command("expect shared")]
    private static void ExpectShared(LabSession lab, string title, int votes = 0, int flags = 0, int downloads = 0)
    {
        var save = Server(lab).Saves().FirstOrDefault(save => save.SaveTitle == title);
        LabFailure.Unless((save?.Votes, save?.Flags, save?.Downloads) == (votes, flags, downloads), $"the service has: {save}");
    }

    [Command("expect not shared")]
    private static void ExpectNotShared(LabSession lab, string title) =>
        LabFailure.Unless(Server(lab).Saves().All(save => save.SaveTitle != title), "the service still has it");

    /// <summary>Lets so many real seconds pass in one long frame.</summary>
    [Command("idle")]
    private static void Idle(LabSession lab, double seconds)
    {
        Runtime.Frame(seconds);
        lab.Frames();
    }

    private static byte[] SceneAsSave(LabSession lab)
    {
        string file = Path.Combine(Folders.User, "neighbour.dat");
        LabFailure.Unless(lab.World.SaveFile(file), "the scene could not be saved");
        return File.ReadAllBytes(file);
    }

    private static LabServer Server(LabSession lab) => lab.Server ?? throw new LabFailure("this needs 'serve' first");
}
