/*
 * Plays a scene into an unusual state, saves and loads it, and then looks at materials, meshes,
 * craters, the camera and the sky as well as the records. The inherited Save returns what it
 * wrote, Load brings it back, and AssertSame compares it with a second save. Bodies and components
 * are looked up again after a load, so that the checks see the loaded scene. The last tests damage
 * or block the save's files on disk and check what the player is told and what is kept.
 */
using static Apsis.gamemanager;

namespace Apsis.Tests.Persistence;

/// <summary>What play leaves in a scene beyond its records: equal records are not enough here.</summary>
public sealed class PlayedSceneTests : SavedScene
{
    [Fact]
    public void AScorchedWorldKeepsItsReliefAndWhatItWasGivenAfterwards()
    {
        lab.Run("follow Sun 100 0 0\nframes 10\npress supernovaknop\nframes 300\nexpect scorched Earth");
        // Scorching has taken Earth's atmosphere away, so this gives it back; a load that simply
        // scorched Earth again would lose it.
        World.tp.veranderatmo(lab.Body("Earth").Root);
        lab.Run("follow Earth 1 0 0\nframes 2");
        // The shell's fade is read from its material, which comparing the records alone would not
        // cover.
        float alpha = Scene.FindAll<realsupernova>().Single().sn.GetFloat("_alpha");
        var saved = Save();
        Assert.True(saved.savedata!.oortcloudpos.IsFinite);

        Load(saved);
        AssertSame(saved, Save());
        Assert.Equal(alpha, Scene.FindAll<realsupernova>().Single().sn.GetFloat("_alpha"), 1e-4f);
        // Frames run before the checks, so a scorching repeated shortly after the load would be
        // caught too.
        lab.Frames(30);
        var earth = lab.Body("Earth");
        Assert.Equal((World.deadplanet.Name, World.tp.earthheight), (earth.bs!.Material.Name, earth.bs.Relief.Heightmap));
        Assert.True(earth.bs.Material.GetFloat(SurfaceValues.PlanetState) > 10, "the ground still glows");
        Assert.Equal((true, Flags.No), (earth.atmosfeer, earth.wolken));
    }

    /// <summary>The newest crater is still the one that glows and that the crater panel reshapes; the older ones stay put.</summary>
    [Fact]
    public void TheNewestCraterIsStillTheCurrentOneAfterALoad()
    {
        var craters = lab.Body("Earth").Object.Require<cratercontrol>();
        foreach (float u in (float[])[0.3f, 0.6f])
        {
            (craters.crateruv, craters.craterwidth, craters.craterheight) = (new Vector2(u, 0.5f), 0.05f, -0.01f);
            craters.updatecrater();
        }

        Load(Save());
        craters = lab.Body("Earth").Object.Require<cratercontrol>();
        Assert.Equal(new Vector2(0.6f, 0.5f), craters.crateruv);
        Assert.Equal((0.6f, 0.5f), (craters.thm!.coordx, craters.thm.coordy));

        // Only the newest crater may move: the centres go from 0.3 and 0.6 to 0.3 and 0.65. If the
        // load had made the older one current, the 0.3 would change instead.
        craters.crateruv.X = 0.65f;
        craters.updatelast();
        Assert.Equal([0.3f, 0.65f], craters.cratercoord.Select(centre => (float)centre.X));
    }

    [Fact]
    public void AnExplodedBodyStaysAWreckAndACameraOnParticlesGoesToTheirPlanet()
    {
        lab.Run("speed 0.01\nfollow Mars 1 0 0\nframes 10\npress crackknop\nframes 5\npick Mars\npress explodeknop\nframes 5");
        lab.Run("follow Moon 1 0 0\nframes 10");
        // The camera is following the Moon at this point, so the save is made with a target that
        // will not come back as a body.
        World.turntoparticles(lab.Body("Moon").Root);
        lab.Frames(5);
        var saved = Save();

        Load(saved);
        lab.Run("expect no body Moon\nexpect following Earth");
        Assert.InRange(World.va.desiredDistance, 2.5f, 5.5f);
        Assert.Equal(ModelStates.Exploded, lab.Body("Mars").exploded);
        AssertSame(saved, Save());
    }

    [Fact]
    public void CloudsThatABlastHasThinnedAreSavedWhole()
    {
        var earth = lab.Body("Earth");
        World.tp.veranderwolken(earth.Root, Flags.Yes);
        World.tp.veranderwolken(earth.Root, Flags.Custom);
        // The full brightness is recorded before the blast, as the value that the later save must
        // still hold.
        float whole = Record(Save(), "Earth").cloudbrightness;
        lab.Run("gravity\nspeed 0.03125\nfollow Earth 1 0 0\nframes 10\nhurl Moon Earth 0 0 20\nawait merge Moon");
        var clouds = earth.wolkenobject!.Require<MeshRenderer>().Material;
        // Waits until the clouds on screen have lost over half their strength. Saving earlier
        // could pass even if the thinned value were the one written.
        lab.Until(() => clouds.GetFloat(SurfaceValues.CloudAlpha) < whole / 2, "the blast");

        Assert.Equal(whole, Record(Save(), "Earth").cloudbrightness);
    }

    [Fact]
    public void RemovedMoonsTakeTheProbesWithThemAndAnEmptySystemStaysEmpty()
    {
        World.panelselect = World.panelinst;
        // The order matters: the moons go first, while there are still planets to keep, and the
        // second action then empties the system, which the last assertion relies on.
        foreach (var clear in (Action[])[() => World.removemoons(), () => World.startfromscratch()])
        {
            clear();
            var saved = Save();
            Load(saved);
            lab.Frames(10);
            // The frames before this give leftovers time to appear; a body that came back or was
            // dropped by the load would make the counts differ.
            Assert.Equal(saved.bodies!.Count, World.bodies.Length);
            // Selected again for the next round, because the scene has been loaded since.
            World.panelselect = World.panelinst;
        }

        Assert.Empty(World.bodies);
    }

    [Fact]
    public void ShapesTiltsAndWarmthComeBack()
    {
        Add(BodyType.Asteroid, "Rock", 1);
        var saved = Save();
        // Puts a second record in the save, like the rock's but with "(Clone)" after its name.
        // Both must load with the same mesh, point for point.
        AddLike(saved, lab.Body("Rock").naam, "Asteroid1(Clone)");
        Load(saved);
        lab.Frames(2);
        Assert.Equal(Shape("Asteroid1"), Shape("Asteroid1(Clone)"));

        lab.Body("J1407b").Tilt(50);
        World.tp.ChooseSurface(lab.Body("Asteroid1").Root, World.tp.gas1);
        World.tp.verandertemptext(lab.Body("Earth").Root);
        // The two values zeroed next are changed in the returned save only, so the load meets them
        // as if they had been stored that way.
        saved = Save();
        (Record(saved, "Earth").uniformTextures, saved.savedata!.tijdschaal) = (0, 0);
        Load(saved);
        lab.Frames(2);

        // The dot product is the cosine of half the angle between the rotations, so 0.9999 allows
        // the ring about 1.6 degrees of error.
        Assert.True(Quaternion.Dot(Quaternion.Euler(50, 0, 0), lab.Body("J1407b").megaringobject!.Rotation) > 0.9999f);
        Assert.Equal(texturespanel.heightmapblack, lab.Body("Asteroid1").bs!.Relief.Heightmap);
        Assert.True(lab.Body("Earth").bs!.Object.Require<PlanetTemperatureMapGenerator>().actualTemps.Max() > 0);

        Vector3[] Shape(string naam) => lab.Body(naam).bsmr!.Mesh!.Positions;
    }

    [Fact]
    public void ACustomSkyComesBackAfterARestart()
    {
        // A single green pixel is enough to tell this sky from another: wherever it is sampled,
        // green must be near 1.
        CustomSky.Show(Images.EncodePng(new Bitmap(1, 1, PixelFormat.Color) { [0, 0] = new Color(0, 1, 0) }));
        Skies.Custom.Set(LookValues.SkyRotation, 70);
        settings.bginst = settings.CustomSky;
        var saved = Save();

        // The relaunch comes before the load, so the picture and its rotation have to come from
        // the saved files and not from what was still in memory.
        lab.Run($"relaunch\nload \"{Slot}\"");
        Assert.Equal((Skies.Custom, 70), (RenderSettings.Sky, Skies.Custom.GetFloat(LookValues.SkyRotation)));
        Assert.True(Skies.Custom.MainTexture!.Sample(0.5f, 0.5f).G > 0.9f);
        AssertSame(saved, Save());
    }

    /// <summary>
    /// A side folder that has become a file leaves the save without its pictures, and the player is told which; the next save
    /// keeps that file under another name and saves.
    /// </summary>
    [Fact]
    public void ALoadSaysWhichPicturesItDidNotFindAndTheNextSaveGoesOn()
    {
        lab.Run("picture assets/textures/jungle.jpg");
        World.tp.verandercustomtex(lab.Body("Venus").Root);
        CustomSky.Show(Images.EncodePng(new Bitmap(1, 1, PixelFormat.Color)));
        settings.bginst = settings.CustomSky;
        lab.Run("settle");
        Save();
        // Cutting off the extension gives the side folder: save1.dat keeps its pictures in save1.
        string side = Slot[..^".dat".Length];
        // Shows that both pictures were there before the folder is removed, so the message below
        // can only come from their loss.
        Assert.Equal(["Venus.jpg", SaveStore.SkyImage], Directory.GetFiles(side).Select(Path.GetFileName).Order().Reverse());
        Directory.Delete(side, recursive: true);
        // The file takes the folder's exact name, so the next save cannot create its side folder
        // until it has been moved away.
        File.WriteAllText(side, "not a folder");

        lab.Run($"load \"{Slot}\"\nexpect text \"Game loaded - these pictures were not found: Venus.jpg, customskybox.jpg\"");

        lab.Run("press Saves\npress slot1\npress Save\npress Replace\nexpect text \"Game saved\"");
        Assert.Equal("not a folder", File.ReadAllText(side + ".blocked"));
        Assert.True(Directory.Exists(side));
        Assert.Contains(lab.LogLines, line => line.Contains("save1 was a file") && line.Contains("kept as save1.blocked"));
    }

    /// <summary>
    /// A side folder that cannot be changed is set aside by the first save and cannot be cleared by the next, which says why;
    /// once it can be changed again, saving works again.
    /// </summary>
    [Fact]
    public void ASideFolderThatCannotBeClearedIsNamedAndSavingRecovers()
    {
        CustomSky.Show(Images.EncodePng(new Bitmap(1, 1, PixelFormat.Color)));
        settings.bginst = settings.CustomSky;
        Save();
        string side = Slot[..^".dat".Length], setAside = side + "_saveold";
        // The folder's content is locked but the folder can still be renamed, which is why the
        // first save below succeeds and leaves it under the _saveold name. The second save needs
        // that name free and fails.
        Protect(side, true);
        try
        {
            Save();
            Assert.False(World.SaveFile(Slot));
            lab.Run($"expect text \"Save failed - previous save kept. \"\nexpect text {Path.GetFileName(setAside)}");
        }
        finally
        {
            // The lock has moved with the folder, so it is lifted at the new name. This happens
            // even when an assertion fails, or the test's folder could not be deleted afterwards.
            Protect(setAside, false);
        }

        Assert.True(World.SaveFile(Slot));
        Assert.False(Path.Exists(setAside));
    }

    [Fact]
    public void AFailedSaveSaysSoForLongEnoughAtAnySpeedAndKeepsTheOldOne()
    {
        Save();
        byte[] old = File.ReadAllBytes(Slot);
        // A folder at the temporary name stops the save from creating its file there, so it fails
        // before the old save is replaced.
        Directory.CreateDirectory(Slot + SafeFile.TemporarySuffix);

        // At speed 64 a message timed by the simulated clock would be gone long before the 60
        // frames are over.
        lab.Run("speed 64\npress Saves\npress Save\npress Replace\nframes 60\nexpect text \"Save failed - previous save kept\"");
        Assert.Equal(old, File.ReadAllBytes(Slot));
    }

    /// <summary>
    /// Makes a folder's content impossible to remove, as taking away write access does. Root may change any folder, so for
    /// root the files themselves are made immutable instead.
    /// </summary>
    private static void Protect(string folder, bool on)
    {
        if (Environment.UserName != "root")
        {
            // Read and execute let the folder be listed and entered, but without write no entry
            // can be removed. The other value, 0700, gives the owner full access again.
            File.SetUnixFileMode(folder, on ? UnixFileMode.UserRead | UnixFileMode.UserExecute : (UnixFileMode)0b111_000_000);
            return;
        }

        foreach (string file in Directory.GetFiles(folder))
        {
            // An immutable file cannot be deleted even by root, so the folder cannot be emptied.
            // The exit code is checked because the rest of the test means nothing if the flag was
            // not set.
            using var change = System.Diagnostics.Process.Start("chattr", [on ? "+i" : "-i", file]);
            change.WaitForExit();
            Assert.Equal(0, change.ExitCode);
        }
    }
}
