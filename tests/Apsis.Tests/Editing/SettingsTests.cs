/*
 * Drives the settings screens with scripted button presses, restarts the game and compares the
 * live values with what was chosen. Other tests damage the settings or preferences file on disk
 * between two launches, and check which values the game falls back on and which message it shows.
 * The scripts act on the same settings and Gm state that the asserts read, so what is set directly
 * in a test is also what Encode and the next press start from.
 */
using System.Text;
using Apsis.Tests.Simulation;
using static Apsis.gamemanager;

namespace Apsis.Tests.Editing;

public class SettingsTests : RunningSystem
{
    private const string Restart = "relaunch\nstart 2024-06-21T12:00", Graphics = "press Settings\npress Graphics\n";

    [Fact]
    public void OptionsSurviveARestartAndTakeEffect()
    {
        // The values asserted below must all differ from the defaults, or a file that was never
        // read would pass. For instance, bgdown takes bginst from its default 4 to 3.
        lab.Run(Graphics + "press bgdown\npress graphicsup\npress resdown\npress lodup\npress atmup\npress starsup");
        lab.Run("press asteroidsup\npress labelsup\npress Back\npress Physics");
        lab.Run("press timestepdown\npress rocheup\npress crackableup\npress craterup");
        lab.Run("press Done\n" + Restart);

        Assert.Equal((Skies.Zodiac, RenderSettings.LowQuality, 0.3f),
            (RenderSettings.Sky, RenderSettings.Quality, RenderSettings.Scale));
        Assert.Equal((3, 3, true, 3, false),
            (settings.lodinst, settings.timestepinst, Gm.roche, Gm.crackableplanets, Gm.craters));
        // Fields that are switched off are searched too, because Enabled has to be right on them
        // as well.
        Assert.All(Scene.FindAll<StarField>(includeOff: true), field => Assert.True(field.Enabled));

        // Coming close must not bring back what an option hides.
        lab.Run("sunlit Earth 3 0 0\nframes 30");
        Assert.Null(Scene.Find<Atmosphere>());
        Assert.Null(Scene.Find<asteroidbelt>());
        Assert.DoesNotContain(Scene.FindAll<WorldLabel>(), label => label.Enabled);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("text")]
    [InlineData("another class")]
    public void AnUnreadableFileIsReportedAndTheGameRuns(string damage)
    {
        // Any value but the default 4 will do: finding 4 at the end then proves that nothing was
        // taken from the damaged file.
        settings.bginst = 2;
        byte[] good = savesettings.Encode();
        // The four kinds fail at different points: no bytes at all, the last nine missing, a wrong
        // format, and a well-formed file whose class name is in capitals and so matches no known
        // class.
        File.WriteAllBytes(Gm.settingsfile, damage switch
        {
            "empty" => [],
            "truncated" => good[..^9],
            "text" => "{ \"bginst\": 2 }"u8.ToArray(),
            _ => Renamed(good, "savesettings"),
        });

        lab.Run(Restart + "\nexpect text \"settings corrupted\"\nsteps 3");
        // A file that cannot be read must not count as a first start either.
        Assert.Equal((4, false), (settings.bginst, Gm.firststart));
    }

    /// <summary>
    /// The Roche break-up, which is off by default, is on in the damaged file: the player is told it is off, whether the game
    /// opens on the start menu, which hides the message line, or in a scene, and at a high speed for the message's full time.
    /// </summary>
    [Theory]
    [InlineData(Restart)]
    [InlineData("relaunch\nstart\nframes 600\npress Play\npress menu.solarsystem")]
    public void DamagedPreferencesAreAnnouncedOnceAndTheirDefaultsHold(string road)
    {
        // The game is stopped before the file is spoiled, and the relaunch that opens each road is
        // what reads it.
        Runtime.Stop();
        // The JSON breaks off before its closing brace, so the roche value in it must not be used
        // although it is legible.
        File.WriteAllText(Path.Combine(Folders.User, "preferences.json"), "{\"roche\": 1,");
        lab.Run(road + "\nexpect text \"preferences could not be read\"");
        // The message has to last by frames shown and not by simulated time, which runs far ahead
        // at speed 64.
        lab.Run("speed 64\nframes 900\nexpect text \"preferences could not be read\"");
        Assert.False(Gm.roche);

        // A new start without a relaunch does not read the file again, so the message must be
        // gone.
        lab.Run("start 2024-06-21T12:00\nexpect no text \"preferences could not be read\"");
    }

    [Fact]
    public void MembersThatAnOlderFileLacksAreRepaired()
    {
        (settings.bginst, settings.sfinst, settings.resinst, settings.graphinst) = (1, 1, 1, 2);
        // Capitals keep the file's length, so only the three names stop matching. Their saved 1s
        // must give way to the defaults 4, 2 and 3, while graphinst, whose name is intact, keeps
        // its 2.
        File.WriteAllBytes(Gm.settingsfile, Renamed(savesettings.Encode(), "bginst", "sfinst", "resinst"));
        lab.Run(Restart);
        Assert.Equal((4, 2, 3, 2), (settings.bginst, settings.sfinst, settings.resinst, settings.graphinst));
    }

    [Fact]
    public void AFailedWriteIsShownAndLeavesTheOldFile()
    {
        // A first good save provides the old file that the failed one must leave alone.
        lab.Run(Graphics + "press Done");
        byte[] old = File.ReadAllBytes(Gm.settingsfile);
        // A directory under the temporary file's name makes it impossible to create that file, so
        // the save fails before the real one is touched.
        Directory.CreateDirectory(Gm.settingsfile + SafeFile.TemporarySuffix);

        lab.Run(Graphics + "press bgup\npress Done\nexpect text \"could not be saved\"\nexpect speed 4");
        Assert.Equal(old, File.ReadAllBytes(Gm.settingsfile));
    }

    /// <summary>
    /// From the default 4, a hold of 45 frames counts as a single press and gives 5. At 51 frames
    /// the repeat has set in and the choice has gone past its end, round to 1.
    /// </summary>
    [Theory]
    [InlineData(45, 5)]
    [InlineData(51, 1)]
    public void AHeldButtonWaitsAndThenRepeats(int frames, int background)
    {
        lab.Run(Graphics + $"hold bgup {frames}");
        Assert.Equal(background, settings.bginst);
    }

    /// <summary>
    /// Pinning the clock at 100 ms makes the device count as slow on any machine. At speed 64 the
    /// options then allow 11, 32 and 64 substeps, so the highest one gives up nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 32)]
    [InlineData(3, 64)]
    public void TheAccuracyOptionLimitsWhatASlowDeviceMayGiveUp(int option, int substeps)
    {
        (settings.timestepinst, Clock.PinnedMilliseconds) = (option, 100);
        lab.Run("gravity\nspeed 64\nsteps 20");
        Assert.Equal(substeps, Gm.ss.substeps);
    }

    [Fact]
    public void AChosenSkyIsKeptAndAnUnreadableOneChangesNothing()
    {
        // Two presses from the default 4 go by way of 5 to 1, the choice under which the sky can
        // be edited.
        lab.Run(Graphics + "press bgup\npress bgup\npress \"Edit your sky\"");
        lab.Run("picture assets/textures/mars.jpg\npress verandercustomskybox\nsettle");
        byte[] kept = File.ReadAllBytes(CustomSky.Path);
        // A JSON file is no picture, so loading it fails, and the sky stored before must stay byte
        // for byte.
        lab.Run("picture data/events.json\npress verandercustomskybox\nsettle\nexpect log \"Couldn't load texture\"");
        Assert.Equal(kept, File.ReadAllBytes(CustomSky.Path));

        lab.Run(Restart);
        Assert.Equal(nameof(CustomSky), RenderSettings.Sky!.MainTexture!.Name);
    }

    /// <summary>The file with these names in capitals, which makes them other names.</summary>
    private static byte[] Renamed(byte[] file, params string[] names) => Encoding.Latin1.GetBytes(
        names.Aggregate(Encoding.Latin1.GetString(file), (text, name) => text.Replace(name, name.ToUpperInvariant())));
}
