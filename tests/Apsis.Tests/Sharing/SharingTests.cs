/*
 * Drives the sharing of saves end to end: scripts press the buttons of a LabSession that talks to
 * a LabServer within the test. The constructor installs a session before each test and Dispose
 * removes it after. Install may be called again in a test to play a second computer, because the
 * server outlives the session and keeps its saves. A relaunch without the serve command runs with
 * no service address, which the local tests rely on.
 */
using System.Text;
using Apsis.Cloud;

namespace Apsis.Tests;

public sealed class SharingTests : IDisposable
{
    /// <summary>
    /// These scripts end in a line break, so that further commands can be appended directly.
    /// </summary>
    private const string Start = "start 2024-01-01T00:00\nsettle\n";
    private const string OpenOwn = "press Saves\npress saves.upload\nsettle\n";
    private const string OpenBrowser = "press Saves\npress saves.download\nsettle\n";

    private readonly LabServer server = new();
    /// <summary>
    /// Still null when the constructor calls Install, hence the null checks in Uninstall.
    /// </summary>
    private LabSession lab = null!;

    public SharingTests() => Install();

    private static clouddownloadpanel Browser => Scene.Require<clouddownloadpanel>();

    private static string LocalSave => CloudFileManager.LocalSave;

    private Texture VenusSurface => lab.Body("Venus").Root.FindBelow<ditiseenbs>(includeOff: true)!.Material.MainTexture!;

    /// <summary>
    /// Titles are sorted, so comparisons do not depend on the order in which the server lists the
    /// saves.
    /// </summary>
    private string Shared => string.Join(' ', server.Saves().Select(save => save.SaveTitle).Order());

    [Fact]
    public void ASecondInstallationLoadsWhatTheFirstShared()
    {
        lab.Body("Mars").mass = 7;
        lab.Run("follow Venus 1 0 0\nframes 20\npress texturesknop\npress \"page own\"");
        lab.Run("picture assets/textures/jungle.jpg\npress look.picture\nsettle\npress apply\nidle 121");
        // Remembered before the upload, to be compared with what the second installation shows
        // after its download.
        Color painted = VenusSurface.Sample(0.3f, 0.5f);
        Upload("Heavy Mars?");
        // The save goes to other people, so it must not carry the name of this user's folder.
        Assert.DoesNotContain(Path.GetFileName(Folders.User), File.ReadAllText(LocalSave));
        Assert.Equal((4, true, true), (Clock.Scale, lab.World.ui.On, lab.World.va.Enabled));

        Install();
        string stale = new SaveStore(LocalSave).ImagePath("Mars.jpg");
        // A leftover picture for Mars, which the shared scene does not have; the download must
        // clear it away, or Mars might wear it.
        SafeFile.Write(stale, [1]);
        lab.Run(OpenBrowser + "expect text \"Heavy Mars_\"\npress cloud.download\nsettle\nawait scene\nexpect mass Mars 7 7");

        Assert.False(File.Exists(stale));
        Assert.Equal(("Venus.jpg", 4), (VenusSurface.Name, Clock.Scale));
        // The picture travels as a JPEG, which is lossy, so the colour is compared with a
        // tolerance.
        Assert.Equal(painted.G, VenusSurface.Sample(0.3f, 0.5f).G, 0.05f);
        Assert.Equal(1, Assert.Single(server.Saves()).Downloads);
    }

    [Fact]
    public void WithoutAnAddressItWorksLocallyAndRemembersWhoseTheSavesAre()
    {
        // Relaunching without serve leaves the client with no address, so the upload stays on this
        // computer.
        lab.Run("relaunch\n" + Start);
        Upload("Kept");
        // The second relaunch shows that the identity was stored: the save is still listed among
        // the user's own.
        lab.Run("relaunch\n" + Start + OpenOwn + "expect text Kept\nexpect text \"on this computer only\"");
        Assert.Empty(server.Saves());
    }

    [Fact]
    public void TheTokenIsInItsOwnFileOnlyAndNeverInTheLog()
    {
        Upload("Hosted");
        // A failed request is provoked so that the log has an error in which a token could have
        // slipped through.
        lab.Run("network down\n" + OpenBrowser + "expect text \"Could not load saves\"\nnetwork up");
        lab.Run("relaunch\n" + Start);
        Upload("Local");

        string[] tokenFiles = Directory.GetFiles(Path.Combine(Folders.User, "cloud"), "identity*");
        string[] tokens = [.. tokenFiles.Select(File.ReadAllText).Distinct()];
        // One token belongs to the hosted service and one to local use. Without this count the
        // searches below could pass by looking for nothing.
        Assert.Equal(2, tokens.Length);
        foreach (string file in Directory.EnumerateFiles(Folders.User, "*", SearchOption.AllDirectories).Except(tokenFiles))
        {
            // Searched as bytes, since the folder may hold files that are not text.
            byte[] content = File.ReadAllBytes(file);
            Assert.All(tokens, token => Assert.True(content.AsSpan().IndexOf(Encoding.ASCII.GetBytes(token)) < 0, file));
        }
        Assert.All(tokens, token => Assert.DoesNotContain(lab.LogLines, line => line.Contains(token)));
    }

    [Fact]
    public void AReplacedUploadGoesOnlyOnceTheNewOneIsStored()
    {
        foreach (string title in (string[])["a", "b", "c"])
            Upload(title);
        lab.Run(OpenOwn + "press cloud.uploadNew\nexpect text \"Max. 3 uploads\"\npress b");
        // Sorting by another column reorders the rows, and the mark must stay with b rather than
        // with its position.
        lab.Run("press cloud.columnAdded\nsettle\nexpect marked b\npress cloud.uploadNew");
        lab.Run("enter cloud.title d\nnetwork down\npress cloud.upload\nsettle\nexpect text \"Upload failed\"");
        // The upload of d failed, so b must still be there: it is deleted after its replacement is
        // stored, not before.
        Assert.Equal("a b c", Shared);

        lab.Run("network up\npress cloud.upload\nsettle");
        Assert.Equal("a c d", Shared);

        // No row is chosen this time, so with three saves stored the upload must be refused; the
        // earlier choice of b may not carry over.
        lab.Run("press Saves\npress cloud.hub\npress cloud.uploadNew\nenter cloud.title e\npress cloud.upload\nsettle");
        lab.Run("expect text \"Max. 3 uploads\"");
        Assert.Null(Scene.Require<clouduploadpanel>().todelete);
    }

    [Fact]
    public void NothingIsSharedWithoutATitleOrWhenTheSceneCannotBeWritten()
    {
        lab.Run(OpenOwn + "press cloud.uploadNew\nenter cloud.title \"  \"\npress cloud.upload\nexpect text \"a title first\"");
        File.WriteAllText(LocalSave, "somebody else's save");
        // A folder in the place of the temporary file makes writing the scene fail, while the
        // older save stays readable. Uploading regardless would send that older content under the
        // new title.
        Directory.CreateDirectory(LocalSave + SafeFile.TemporarySuffix);

        lab.Run("enter cloud.title Mine\npress cloud.upload\nsettle\nexpect text \"nothing was uploaded\"");
        // The button must be usable again after the failure, so that the user can retry.
        lab.Run("expect unlocked cloud.upload");

        Assert.Empty(server.Saves());
    }

    [Fact]
    public void TheFormRefusesNamesThatHideTextOrThatSomeComputersCannotSave()
    {
        lab.Run("follow Venus 1 0 0\nframes 20\npress texturesknop\npress \"page own\"");
        lab.Run("picture assets/textures/jungle.jpg\npress look.picture\nsettle\npress apply\nidle 121");
        // Con is a reserved device name on Windows, where Con.jpg may be impossible to save.
        lab.Body("Venus").naam = "Con";

        // U+202E reverses the direction of the text after it, so a name holding it can be shown
        // differently from what it contains.
        lab.Run(OpenOwn + "press cloud.uploadNew\nenter cloud.title Mine\nenter cloud.author \"Ada\u202E\"");
        lab.Run("press cloud.upload\nexpect text \"invisible or direction-changing\"");
        lab.Run("enter cloud.author Ada\npress cloud.upload\nsettle\nexpect text \"Con.jpg has a name\"");

        Assert.Empty(server.Saves());
    }

    [Fact]
    public void OnlyTheLatestQueryFillsTheList()
    {
        for (int i = 0; i < 25; i++)
            server.Share([1], $"s{i}", downloads: i % 2);
        lab.Run(OpenBrowser + "network stall 0");
        // Three queries pile up while the network stalls, and their answers arrive together once
        // it is up.
        lab.Run("press cloud.columnVotes\npress cloud.columnAdded\npress cloud.columnAdded\nnetwork up\nsettle\nframes 3");

        // More than 25 rows would mean that answers were added to one another.
        Assert.Equal((25, "s0"), (Browser.contentPanel.Object.Children.Length, Browser.selectedDocumentId));
    }

    [Theory]
    [InlineData("idle 31\nexpect text \"Download timed out\"")]
    [InlineData("press cloud.browser/Close")]
    [InlineData("relaunch")]
    public void ADownloadThatWasGivenUpNeverLands(string givingUp)
    {
        server.Share([1], "Slow");
        lab.Run(OpenBrowser + "network stall 0\npress cloud.download");
        // Puts a settle between the commands of a script with several lines, so "idle 31" is
        // followed by settle before the text is expected. The one-line cases pass through
        // unchanged.
        lab.Run(givingUp.Replace("\n", "\nsettle\n") + "\nnetwork up\nsettle");
        // Gives the late answer real time to arrive; without the pause the checks could pass
        // before it came.
        Thread.Sleep(200);
        lab.Run("frames 5\nexpect no text LOADING");

        Assert.False(File.Exists(LocalSave));
        Assert.Equal(0, server.Saves()[0].Downloads);
    }

    [Fact]
    public void AnImageIsOnlyEverWrittenUnderAPlainName()
    {
        var client = Scene.Require<CloudFileManager>();
        Task download = client.DownloadTextureFile(new SaveKey(client.user!, "a").ImagePath(@"..\..\settings.dat"));
        // The exception is read without waiting, so the refusal must be there when the call
        // returns, before any transfer. A task wraps its failure in an AggregateException, hence
        // the inner one.
        Assert.Equal(Refusal.Invalid, Assert.IsType<CloudException>(download.Exception?.InnerException).Reason);
    }

    [Fact]
    public void AServiceThatWasDownAtStartIsFoundWhenItIsBack()
    {
        server.Share([1], "Here");
        lab.Run("network down\nrelaunch\nserve\n" + Start + OpenBrowser + "expect text \"Could not load saves\"");
        // Pressing a column starts a new query, which must reach the service although the client
        // started while it was down.
        lab.Run("network up\npress cloud.columnVotes\nsettle\nexpect text Here");
        // A vote that did not reach the server must lose its mark again.
        lab.Run("network down\npress Vote\nsettle\nexpect unmarked Vote\nexpect text \"not counted\"");
    }

    public void Dispose()
    {
        Uninstall();
        server.Dispose();
    }

    /// <summary>Starts a fresh installation that has agreed to sharing.</summary>
    private void Install()
    {
        Uninstall();
        lab = new LabSession { Server = server };
        // Comes before the start script, so that the session starts with consent already given.
        Preferences.SetInt(optinpanel.Preference, 1);
        lab.Run("serve\n" + Start);
    }

    private void Uninstall()
    {
        // The server is detached first because it outlives the session and is handed to the next
        // one.
        lab?.Server = null;
        lab?.Dispose();
    }

    /// <summary>
    /// Ends by expecting the form to be hidden, so a failed upload stops the test here rather than
    /// at a later check.
    /// </summary>
    private void Upload(string title) => lab.Run($"{OpenOwn}press cloud.uploadNew\nenter cloud.title \"{title}\"")
        .Run("press cloud.upload\nsettle\nexpect hidden cloud.form");
}
