/*
 * Drives the appearance panel as a player would: follow a body, open the panel, press its
 * controls, then look at the body, the clock or the log. The picture tests call the panel's
 * methods directly and let the host supply the file to pick. Picking is not finished when the call
 * returns, so frames have to run before the result is read.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Appearance;

public class AppearancePanelTests : RunningSystem
{
    [Fact]
    public void CancelBringsBackTheSurfaceWithItsReliefAndLightsButLeavesOtherFeatures()
    {
        var earth = Open("Earth");
        var before = Look();

        Press("page own", "look.gas1", "page weather", "look.water", "look.air", "look.storm");
        Press("page around", "look.rings", "look.dyson", "page models", "look.exploded", "cancel");

        // Everything Look reads has to return, rings and sphere included. The storm is left out of
        // it because cancel does not undo it.
        Assert.Equal(before, Look());
        Assert.Equal(Flags.Yes, earth.hurricane);

        // A boxed tuple compares element by element, so one assertion covers all of these values.
        object Look() => (earth.bs!.Material, earth.bs.Relief.Heightmap, earth.bs.Relief.Displacement, earth.bs.Object.On,
            earth.citylights, earth.exploded, earth.water, earth.atmosfeer, earth.atmocomp!.Active, earth.rings, earth.dyson);
    }

    /// <summary>
    /// The particle ring slows a running clock to 1/64 so that it can be watched, but it must not
    /// start a clock that stands still.
    /// </summary>
    [Theory]
    [InlineData(0, "look.rings", 0)]
    [InlineData(2, "look.rings", 2)]
    [InlineData(0, "look.particlering", 0)]
    [InlineData(2, "look.particlering", 1 / 64f)]
    public void ClosingLeavesTheSpeedAsItWasUnlessThereIsSomethingToWatch(int speed, string button, float expected)
    {
        lab.Run($"speed {speed}");
        Open("Mars");
        Press("page around", button, "apply");
        Assert.Equal(expected, Clock.Scale);
    }

    [Fact]
    public void ThePanelClosesWhenItsBodyIsGone()
    {
        // Switching off the root takes the body away under the open panel; the frames give the
        // panel time to notice.
        Open("Mars").Root.On = false;
        lab.Run("frames 2\nexpect hidden texturespanel\nexpect shown findknop");
    }

    [Fact]
    public void APictureGoesToTheBodyItWasPickedForAndIsKeptAtAFixedSize()
    {
        var mars = Body("Mars");
        // The name goes into a file name, so its dots, slash and brackets must be dropped: the
        // files are called Mars 2 and stay in the textures folder.
        mars.naam = "../Mars (2)";
        lab.Host.ImageToPick = Write(Images.EncodePng(new Bitmap(300, 500)));

        Gm.tp.verandercustomtex(mars.Root);
        Gm.tp.verandercustomheight(mars.Root);
        // Opening Earth runs the frames in which the pictures arrive. They must still go to Mars,
        // although another body is now selected.
        Open("Earth");

        Assert.Equal((lab.Host.ImageToPick, lab.Host.ImageToPick), (mars.custompath, mars.customheightpath));
        Assert.Empty(Body("Earth").custompath);
        // The 300 × 500 picture is brought to a fixed size, twice as wide as high, and the height
        // map to half that size.
        Assert.Equal((2048, 1024), (mars.bs!.Material.MainTexture!.Width, mars.bs.Material.MainTexture.Height));
        Assert.Equal((1024, 512), (mars.bs.Relief.Heightmap!.Width, mars.bs.Relief.Heightmap.Height));
        Assert.Equal<string?>(
            ["Mars 2.jpg", "Mars 2_height.jpg"],
            Directory.GetFiles($"{Folders.User}/textures").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFileThatIsNoUsablePictureLeavesTheBodyAsItWas()
    {
        var mars = Body("Mars");
        var material = mars.bs!.Material;
        byte[] whole = File.ReadAllBytes(Path.Combine(Folders.Assets, "textures", "io.jpg"));
        byte[] enormous = Images.EncodePng(new Bitmap(20_000, 1));

        // In turn: bytes that are no picture, a JPEG cut in half, a picture too wide to accept,
        // and a path without a file.
        string[] paths = [Write([1, 2, 3]), Write(whole[..(whole.Length / 2)]), Write(enormous), $"{Folders.User}/missing"];
        foreach (string path in paths)
        {
            lab.Host.ImageToPick = path;
            Gm.tp.verandercustomtex(mars.Root);
            // The path in the log line ties each message to its own attempt, so an earlier failure
            // cannot satisfy a later one.
            lab.Run($"frames 2\nexpect log \"Couldn't load texture from {path}\"");
            Assert.Equal((material, ""), (mars.bs.Material, mars.custompath));
        }
    }

    private static string Write(byte[] file)
    {
        // The length in the name keeps the files of one test apart; two of equal length would
        // overwrite each other.
        string path = $"{Folders.User}/picked-{file.Length}";
        File.WriteAllBytes(path, file);
        return path;
    }

    private CelestialBody Open(string body)
    {
        // The body has to be followed for some frames before the button is pressed, because the
        // panel opens for the followed body.
        lab.Run($"follow {body} 0.3 0 0\nframes 12\npress texturesknop");
        return Body(body);
    }

    /// <summary>
    /// Control names may contain spaces, so each one is quoted in the script.
    /// </summary>
    private void Press(params string[] controls) =>
        lab.Run(string.Join('\n', controls.Select(control => $"press \"{control}\"")));
}
