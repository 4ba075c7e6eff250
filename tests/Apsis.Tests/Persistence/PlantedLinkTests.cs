/*
 * Plants links at the temporary names in the data folder, makes the game write settings,
 * preferences, pictures, saves, a cloud download and a pack, and then looks at both ends. The
 * folder outside is described before and after and must be the same, and the finished files must
 * exist without being links. The links have to be in place before the first of these writes, or
 * the test would prove nothing.
 */
using static Apsis.gamemanager;

namespace Apsis.Tests.Persistence;

/// <summary>Whoever can put a link in the data folder still cannot make the game write anywhere else.</summary>
public sealed class PlantedLinkTests : IDisposable
{
    private const string Start = "start 2024-01-01T00:00\nsettle";

    /// <summary>Every name that the game writes to before it renames; those ending in a slash are folders.</summary>
    private static readonly string[] Temporaries =
    [
        "settings.dat.tmp", "preferences.json.tmp", "textures/Venus.jpg.tmp", "textures/customskybox.jpg.tmp",
        "save1.dat.tmp", "save1_savetmp/", "save1_saveold/", "cloudsave.dat.tmp", "cloudsave_savetmp/", "cloudsave_saveold/",
        "DLC/hdmars.tmp",
    ];

    private readonly PackFiles files = new();
    private readonly LabSession lab = new();
    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("apsis-outside-");

    public PlantedLinkTests()
    {
        // The server hands out the folder of the pack files, so a pack written there later in the
        // test can be downloaded.
        lab.Server = new LabServer(files.Folder);
        Preferences.SetInt(optinpanel.Preference, 1);
        lab.Run("serve\n" + Start);
    }

    [Fact]
    public void NothingOutsideTheDataFolderChangesAndEveryFileIsItsOwn()
    {
        foreach (string name in Temporaries)
            Plant(name);
        // Taken after planting, so that it includes the text that a write through a link would
        // replace.
        string before = DescribeOutside();

        lab.World.savesettingsfile();
        Preferences.SetInt("planted", 1);
        Preferences.Save();
        string picture = Path.Combine(Folders.Installation, "assets/textures/jungle.jpg");
        Assert.NotNull(PictureUse.Surface.Import(picture, "Venus"));
        lab.Run("picture assets/textures/jungle.jpg");
        Scene.Require<panelcustomskybox>().verandercustomskybox();
        lab.Run("settle");

        // The custom sky puts a picture into the save's side folder.
        settings.bginst = settings.CustomSky;
        // This first save gives the lines below a file to share, which then comes back as the
        // cloud save.
        Assert.True(lab.World.SaveFile(SaveStore.SlotPath(1)));
        Assert.True(File.Exists(new SaveStore(SaveStore.SlotPath(1)).ImagePath(SaveStore.SkyImage)));
        lab.Server!.Share(File.ReadAllBytes(SaveStore.SlotPath(1)), "Linked");
        lab.Run("press Saves\npress saves.download\nsettle\npress cloud.download\npress Leave\nsettle\nawait scene");
        files.Write("hdmars", "hdmars", ("8k_mars", "image", PackFiles.Noise()));
        Scene.Require<storecontroller>().downloadhdtex("hdmars");
        lab.Run("settle");

        Assert.Equal(before, DescribeOutside());
        string[] written =
        [
            "settings.dat", "preferences.json", "textures/Venus.jpg", "textures/customskybox.jpg", "save1.dat", "save1",
            "cloudsave.dat", "DLC/hdmars",
        ];
        // LinkTarget is also null for a path that does not exist, so the next check is needed to
        // show that the files were really written.
        Assert.All(written, name => Assert.Null(new FileInfo(Path.Combine(Folders.User, name)).LinkTarget));
        Assert.All(written, name => Assert.True(Path.Exists(Path.Combine(Folders.User, name)), name));
    }

    public void Dispose()
    {
        // The session goes first, since its server uses the folder that files removes.
        lab.Dispose();
        files.Dispose();
        outside.Delete(recursive: true);
    }

    /// <summary>A link at the name to a file or folder outside, which holds something to overwrite.</summary>
    private void Plant(string name)
    {
        // With its slash left on, "save1_savetmp/" would have an empty file name, and the target
        // would be the outside folder itself.
        string link = Path.Combine(Folders.User, name.TrimEnd('/'));
        // Targets lie side by side under the last part of the name, so two temporaries must not
        // share that part.
        string target = Path.Combine(outside.FullName, Path.GetFileName(link));
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        // A link cannot be created where something already stands; deleting a missing file does
        // nothing.
        File.Delete(link);
        if (name.EndsWith('/'))
        {
            Directory.CreateDirectory(target);
            // The file has the name of the sky picture that a save puts in its side folder, so a
            // write through the folder link would change its text.
            File.WriteAllText(Path.Combine(target, SaveStore.SkyImage), "outside");
            Directory.CreateSymbolicLink(link, target);
        }
        else
        {
            File.WriteAllText(target, "outside");
            File.CreateSymbolicLink(link, target);
        }
    }

    /// <summary>
    /// Names and contents both count, so an added, removed or overwritten file shows. Sorting is
    /// needed because the order of enumeration is not fixed.
    /// </summary>
    private string DescribeOutside() => string.Join(
        '\n',
        outside.EnumerateFileSystemInfos("*", SearchOption.AllDirectories).OrderBy(entry => entry.FullName)
            .Select(entry => entry is FileInfo file ? $"{file.FullName} {File.ReadAllText(file.FullName)}" : entry.FullName));
}
