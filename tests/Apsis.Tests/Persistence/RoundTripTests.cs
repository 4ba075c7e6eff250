/*
 * Checks that a scene survives a save and a load. Each test prepares the running scene through the
 * lab or the panel, takes a container with Save, hands it to Load and lets AssertSame compare a
 * second save with the first. Some tests edit the container between those calls, adding copies
 * with AddLike, dropping a record or shifting numbers with Disturb, so that the load has to
 * produce something the running scene did not hold. Frames are run after a load where a test looks
 * at what bodies do once they have started.
 */
using static Apsis.gamemanager;

namespace Apsis.Tests.Persistence;

public sealed class RoundTripTests : SavedScene
{
    /// <summary>Members that follow from others, or count things.</summary>
    private static readonly string[] Untouched = ["pramount", "abamount", "princl", "abincl"];

    [Fact]
    public void TheBuiltInSystemComesBackTheSame()
    {
        var saved = Save();
        Load(saved);
        AssertSame(saved, Save());
        // Equal values are not enough: a log line that mentions LoadFile fails the test as well.
        Assert.DoesNotContain(lab.LogLines, line => line.Contains("LoadFile"));
    }

    [Fact]
    public void AnAddedBodyOfEveryTypeComesBackTheSame()
    {
        // The index gives each type its own name and its own height above the Sun: the first
        // becomes New0 at 1 billion km, the second New1 at 2 billion km, so no two new bodies
        // share a place.
        foreach (var (index, type) in BodyType.All.Index())
            Add(type.Name, $"New{index}", index + 1);
        lab.Run("speed 1");
        var saved = Save();
        Load(saved);
        AssertSame(saved, Save());
    }

    /// <summary>
    /// Every number is moved off its default first, so that a value which is not restored cannot pass for one that is.
    /// </summary>
    [Theory]
    [InlineData("Mars", "Mercury", "Moon", "Sun", "Sagittarius-A")]
    [InlineData("Planet1", "Planet2", "Moon3", "Star4", "Black Hole5")]
    public void EveryFeatureComesBack(string world, string generated, string icy, string star, string hole)
    {
        // The first data row uses the built-in bodies themselves. In the second each name differs
        // from its original, so five copies join the save and exist only once that save is loaded;
        // lab.Body can find them only after that.
        var start = Save();
        string[] dressed = [world, generated, icy, star, hole];
        foreach (var (original, naam) in ((string[])["Mars", "Mercury", "Moon", "Sun", "Sagittarius-A"]).Zip(dressed))
        {
            if (original != naam)
                AddLike(start, original, naam);
        }

        Load(start);
        lab.Frames(2);
        Dress(lab.Body(world), lab.Body(generated), lab.Body(icy), lab.Body(star), lab.Body(hole));
        var saved = Save();
        var all = Record(saved, world);
        // Guards the test itself: if a switch in Dress had not taken effect, the comparison below
        // would pass without having tested that feature.
        Assert.Equal((1, 1, 1, 1, 1), (all.beam, all.aura, all.hasmagfield, all.particlering, all.customclouds));
        // Only the container is disturbed, not the running scene. The values to be restored
        // therefore differ from those the bodies have at this moment, and a load that left such a
        // value alone would show up in AssertSame.
        Array.ForEach(dressed, naam => Disturb(Record(saved, naam)));

        Load(saved);
        AssertSame(saved, Save());
        Assert.DoesNotContain(lab.LogLines, line => line.Contains("LoadFile"));
        // Switched-off belts are counted too, so a load that hid the old belt and built another
        // beside it would fail here.
        Assert.Single(lab.Body(star).Root.AllBelow<asteroidbelt>(includeOff: true));

        // Bodies made by the load start a frame later, and must not then work their quantities out afresh.
        lab.Frames(2);
        // The expected radius is the disturbed one, 0.875 times what the scene had before. A body
        // that worked its radius out afresh in the two frames would not match it.
        Assert.All(dressed, naam => Assert.Equal(Record(saved, naam).radius, lab.Body(naam).radius));
    }

    /// <summary>Surfaces are found again by parts of their names, so one name could shadow another.</summary>
    [Fact]
    public void EverySurfaceAndModelOfThePanelComesBack()
    {
        // Each button gets a world of its own, so one save covers the whole range of buttons. The
        // list must reach as far as the highest button that has a surface or a model; a button
        // with neither leaves its world as it was.
        var worlds = World.bodies.Where(body => body.bs != null).ToArray();
        for (int button = 0; button < 60; button++)
        {
            if (World.tp.SurfaceOf(button) is { } surface)
                World.tp.ChooseSurface(worlds[button].Root, surface);
            else if (texturespanel.ModelStateOf(button) is { } model)
                World.tp.veranderexploded(worlds[button].Root, model);
        }

        var saved = Save();
        Load(saved);
        AssertSame(saved, Save());
    }

    [Fact]
    public void WhatWasTakenFromABuiltInBodyStaysAway()
    {
        // These calls take away or alter things that the built-in bodies start with. The load must
        // not bring them back merely because the built-in system has them.
        var (panel, earth) = (World.tp, lab.Body("Earth"));
        panel.veranderwolken(earth.Root, Flags.Yes);
        panel.veranderatmo(earth.Root);
        panel.verandercitylights(earth.Root, null, 0, Color.White);
        panel.veranderrings(lab.Body("Saturn").Root);
        panel.veranderab(lab.Body("Sun").Root);
        panel.verandergalaxy(lab.Body("Sagittarius-A").Root, Flags.NoGalaxy);
        lab.Body("J1407b").megaringobject!.Require<WideRing>().Inner = 0.2f;
        var saved = Save();
        // A built-in body is removed by leaving out its record; nothing else in the save says that
        // Venus is gone.
        saved.bodies!.Remove(Record(saved, "Venus"));

        Load(saved);
        AssertSame(saved, Save());
        // Gives start-up work that runs in later frames the chance to put the belt or Venus back
        // before the checks.
        lab.Frames(30);
        Assert.Null(lab.FindBody("Venus"));
        Assert.Null(lab.Body("Sun").Root.FindBelow<asteroidbelt>());
        Assert.False(lab.Body("Sun").hasasteroidbelt);
    }

    [Fact]
    public void TheSurfaceViewAndASupernovaComeBack()
    {
        // The frames after the key press let the explosion get under way, so that the save holds
        // exactly one shell. The camera then goes to Earth, where the next step puts the player on
        // the ground.
        lab.Run("follow \"Sirius A\" 100 0 0\nframes 10\npress supernovaknop\nframes 400\nfollow Earth 1 0 0\nframes 10");
        World.ps.Enter(lab.Body("Earth"), new Vector3(0.3f, 0.4f, 0.02f), new Vector3(10, 70, 0));
        lab.Frames(10);
        var saved = Save();
        Assert.Single(saved.supernovas!);

        Load(saved);
        Assert.Equal("Earth", World.BodyStoodOn?.naam);
        AssertSame(saved, Save());
    }

    /// <summary>
    /// The name of a body and the name of its scene object are separate: the copy of Mars stays
    /// Barsoom, while its object carries the name of its kind, Planet.
    /// </summary>
    [Fact]
    public void ABodyWithoutAKindInItsNameKeepsTheName()
    {
        var saved = Save();
        AddLike(saved, "Mars", "Barsoom");
        Load(saved);
        lab.Frames(2);
        Assert.Equal(("Barsoom", Kinds.Planet), (lab.Body("Barsoom").naam, lab.Body("Barsoom").Object.Name));
    }

    /// <summary>
    /// Walks the public fields by reflection, so a float or colour field added to the record later
    /// is covered without a change here. A float of 8 becomes 7 and a green of 0.4 becomes 0.3,
    /// while a zero stays zero; integers, strings and flags keep their values. The fields named in
    /// Untouched are passed over.
    /// </summary>
    private static void Disturb(savebodies record)
    {
        foreach (var member in typeof(savebodies).GetFields().ExceptBy(Untouched, member => member.Name))
        {
            if (member.GetValue(record) is float number)
                member.SetValue(record, number * 0.875f);
            else if (member.GetValue(record) is Color color)
                member.SetValue(record, color with { G = color.G * 0.75f });
        }

        // Only the x axis is stretched, so a load that applied one size to all three axes would be
        // noticed.
        record.grootte *= new Vector3(1.25f, 1, 1);
    }

    /// <summary>
    /// Spreads the features over five bodies, since a rocky world, a generated planet, a star and a
    /// black hole take different ones. It works through the panel's own methods, and the caller has
    /// to save afterwards for the result to reach a record.
    /// </summary>
    private void Dress(CelestialBody world, CelestialBody generated, CelestialBody icy, CelestialBody star, CelestialBody hole)
    {
        var panel = World.tp;
        panel.ChooseSurface(world.Root, panel.alien1);
        Action<SceneObject>[] switches =
        [
            panel.veranderwater, panel.veranderrings, panel.verandermegaring, panel.veranderbeam, panel.veranderaura,
            panel.verandermagfield, panel.veranderparticlering, panel.verandercrater,
            root => panel.veranderhurricane(root, 20, 40, 0), root => panel.veranderwolken(root, Flags.Custom),
        ];
        Array.ForEach(switches, flip => flip(world.Root));
        // The spawner may be switched off at this point, so the search has to include objects that
        // are off.
        world.Object.FindBelow<LightningSpawner>(includeOff: true)!.Enabled = true;

        panel.verandercustom(generated.Root, PlanetKind.Rocky);
        panel.veranderatmo(generated.Root);
        panel.verandercitylights(generated.Root, panel.citylightsalien3, 4, Color.White);

        // One picture serves as surface, relief and galaxy, because the tests compare what is
        // stored and not how it looks. Each import is given the name of the body that will wear
        // it.
        string picture = Path.Combine(Folders.Assets, "icon.png");
        panel.WearPicture(icy, PictureUse.Surface.Import(picture, icy.naam)!);
        panel.WearRelief(icy, PictureUse.Relief.Import(picture, icy.naam)!);
        icy.custompath = icy.customheightpath = hole.custompath = picture;
        panel.verandertemptext(icy.Root);
        // Io is not among the five dressed bodies, so its model is compared without having been
        // disturbed.
        panel.veranderexploded(lab.Body("Io").Root, ModelStates.SpaceStation);

        (star.customkleur, star.sterkleur) = (true, new Color(0.2f, 1, 0.4f));
        panel.veranderdyson(star.Root);
        star.Root.FindBelow<ditiseendyson>()!.TurnsWithBody = true;

        panel.WearGalaxy(hole, PictureUse.Galaxy.Import(picture, hole.naam)!);
        BlackHoleLook.SetDiskStyle(hole, 1);
    }
}
