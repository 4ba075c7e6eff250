/*
 * Checks how content packs are downloaded, stored, activated and restored, through the store and
 * the textures that end up on Mars. PackFiles writes the bundles, a LabServer serves that folder,
 * and LabSession runs the program and its network by text commands. A relaunch needs the start
 * commands again, and also serve where the test goes on to download. The results are read from the
 * scene, the settings and the pack files on disk.
 */
namespace Apsis.Tests;

public sealed class PackTests : IDisposable
{
    private const string Start = "start 2024-01-01T00:00\nsettle";

    private readonly PackFiles files = new();
    private readonly LabSession lab = new();

    public PackTests()
    {
        lab.Server = new LabServer(files.Folder);
        lab.Run("serve\n" + Start);
    }

    /// <summary>
    /// Store and Panel are looked up at every use, because a relaunch or reload replaces the scene
    /// and a kept reference would go stale.
    /// </summary>
    private static storecontroller Store => Scene.Require<storecontroller>();

    private static texturespanel Panel => Scene.Require<texturespanel>();

    private Texture? MarsMap => lab.World.Linked("Mars").FindBelow<TerrainMaterial>(includeOff: true)!.Material.MainTexture;

    [Fact]
    public void APackIsActivatedAndComesBackAfterARestart()
    {
        files.Write("hdmars", "hdmars", ("8k_mars", "image", PackFiles.Noise()));
        Texture builtInHeights = Panel.marsheight;

        Store.downloadhdtex("hdmars");
        lab.Run("settle");
        // The pack holds the colour map only, so the heights must stay the built-in texture.
        Assert.Equal(("8k_mars", "8k_mars", builtInHeights), (MarsMap!.Name, Panel.mars.MainTexture!.Name, Panel.marsheight));

        // No serve follows this relaunch, so the map has to come from the stored pack.
        lab.Run("relaunch\n" + Start);
        Assert.Equal("8k_mars", MarsMap!.Name);

        File.WriteAllText(ContentPack.Mars.LocalPath, "damaged");
        lab.Run($"relaunch\n{Start}\nexpect log \"Failed to load Asset Bundle from\"");
        // A stored pack that cannot be read must fall back to the built-in map, and the store must
        // offer it for download again.
        Assert.Equal("mars", MarsMap!.Name);
        Store.activate();
        lab.Run("frames 1\nexpect unlocked hdmars/Get");
    }

    [Fact]
    public void TheDeepFieldLeavesTheUsersOwnSkyAlone()
    {
        var own = Skies.Custom.MainTexture;
        Panel.hubbleDF = Textures.Get("galaxy_crab");
        Panel.veranderbackground("hubbledeepfield");
        Assert.Equal((Panel.hubbleDF, own), (RenderSettings.Sky!.MainTexture, Skies.Custom.MainTexture));
    }

    [Fact]
    public void ASecondRequestJoinsTheDownloadAndAReloadDoesNotLoseIt()
    {
        // Noise of 256 a side makes the file long enough for the network to stall in the middle of
        // it.
        files.Write("hdmars", "hdmars", ("8k_mars", "image", PackFiles.Noise(256)));
        lab.Run("network stall 100");
        Store.downloadhdtex("hdmars");
        Store.downloadhdtex("hdmars");
        lab.Run("await stall");
        Assert.StartsWith("Downloading: ", Store.cards[ContentPack.Mars].ProgressText.Text);

        lab.World.herstart();
        lab.Run("await scene\nnetwork up\nsettle");

        Assert.Equal("8k_mars", MarsMap!.Name);
        // One log line proves that neither the second request nor the reload of the scene began
        // another download.
        Assert.Single(lab.LogLines, "start download");
    }

    [Fact]
    public void ClosingTheProgramDuringADownloadLeavesNoHalfPack()
    {
        files.Write("hdmars", "hdmars", ("8k_mars", "image", PackFiles.Noise(256)));
        lab.Run("network stall 100");

        // Begun inside a frame, or the test runner would wait for a task that the closing abandons.
        MainThread.Post(() => Store.downloadhdtex("hdmars"));
        lab.Run("await stall\nrelaunch\nserve\nnetwork up\n" + Start);
        // The interrupted download may leave neither a file nor a setting that calls the pack
        // present.
        Assert.Equal((false, 0), (File.Exists(ContentPack.Mars.LocalPath), gamemanager.settings.hdmars));

        Store.downloadhdtex("hdmars");
        lab.Run("settle");
        Assert.Equal("8k_mars", MarsMap!.Name);
        // A single file in the folder shows that no partial download is left beside the finished
        // pack.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(ContentPack.Mars.LocalPath)!));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("another pack")]
    public void AFailedDownloadKeepsTheOldFreePackAndCanBeRetried(string fault)
    {
        files.Write("freepack1_2", "freepack1", ("HubbleDF", "image", PackFiles.Noise()));
        Store.buyfreepack1();
        lab.Run("settle\nrelaunch\nserve\n" + Start);
        byte[] old = File.ReadAllBytes(ContentPack.Free.LocalPath);
        Assert.True(Store.newfreepack);

        // The cut case offers the right pack and loses the network midway. The other arrives
        // whole, but its manifest names hdmoon instead of freepack1.
        files.Write("freepack1_2", fault == "cut" ? "freepack1" : "hdmoon", ("alien1", "sprite", PackFiles.Noise(256)));
        Store.activate();
        lab.Run("network stall 100\npress Free\nawait stall\nnetwork " + (fault == "cut" ? "down" : "up"));
        lab.Run("settle\nexpect text \"Download Failed:\"\nexpect no text Downloaded");
        // The old pack must be byte for byte the same and the only file there, so a failed
        // download can neither replace it nor leave remains.
        Assert.Equal(old, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(Folders.User, "DLC")))));

        files.Write("freepack1_2", "freepack1", ("alien1", "sprite", PackFiles.Noise()));
        lab.Run("network up\npress Free\nsettle\nexpect locked Downloaded");
        Assert.False(Store.newfreepack);
    }

    public void Dispose()
    {
        // The session goes first, because its server serves from the folder that is deleted next.
        lab.Dispose();
        files.Dispose();
    }
}
