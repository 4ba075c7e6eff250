/*
 * Checks how a system starts, restarts and is thinned out, and what depends on its date or region.
 * Unlike tests built on a system that is already running, each one here makes its own LabSession
 * and gives the start command itself, with or without a date. Without one the menu appears; with
 * one the simulation begins at that moment. After a restart the script must await the scene before
 * the world is read again.
 */
namespace Apsis.Tests.World;

public sealed class StartUpTests : IDisposable
{
    private readonly LabSession lab = new();

    public void Dispose() => lab.Dispose();

    [Fact]
    public void TheMenuHidesTheSystemAndLeavingItBringsEveryBodyBack()
    {
        lab.Run("start");
        Assert.Equal(["Sun", "menurg", "menuearth"], Scene.FindAll<CelestialBody>().Select(body => body.naam));
        Assert.Equal(1 / 32f, Clock.Scale);
        // The last argument is an int, so it means two decimal places and not a tolerance of 2.
        Assert.Equal(0.4, Double3.Distance(lab.World.selectcamera.Object.ExactPosition, lab.World.menuearth.ExactPosition), 2);

        // The distance is in units of 100,000 km, so this asks for 147 to 152.5 million km,
        // Earth's range from the Sun.
        lab.Run("press Play\npress \"Solar system\"\nframes 20\nexpect no body menuearth\nexpect apart Earth Sun 1470 1525");
        // The two missing bodies are menurg and menuearth, which belong to the menu only.
        Assert.Equal(lab.World.allbodies.Length - 2, lab.World.bodies.Length);
        Assert.Equal(43, lab.World.neolijst.Count);
        Assert.Equal((4, 60), (Clock.Scale, lab.World.selectcamera.FieldOfView));
    }

    [Fact]
    public void TheFirstStepAlreadyRunsAtTheStartingSpeed()
    {
        lab.Run("start 2024-06-21T12:00");
        solarsystem steps = lab.World.ss;

        Assert.Equal(Clock.Scale / 200, steps.dt);
        double hours = (lab.World.simtijd - new DateTime(2024, 6, 21, 12, 0, 0)).TotalHours;
        // Elapsed time must equal steps times step length. Had the first step run at another
        // speed, the product with the present dt would not match.
        Assert.Equal(steps.counter * steps.dt * Units.HoursPerTimeUnit, hours, 1e-3);
    }

    [Fact]
    public void ARestartThatBeginsPausedAppliesTheEventCameraOnce()
    {
        lab.Run("start 2000-01-01T00:00\nspeed 0");
        (gamemanager.startjaar.eventtarget, gamemanager.startjaar.eventdist, gamemanager.startjaar.eventts) =
            ("Halley", 1500, 16);
        // startjaar is static, so the event set above outlives the restart; its speed of 16 must
        // win over the pause.
        lab.World.herstart();
        lab.Run("await scene\nframes 30\nexpect following Halley\nexpect text \"Following Halley\"");
        Assert.Equal((16, 1500), (Clock.Scale, lab.World.va.desiredDistance));

        lab.World.herstart();
        // The event has been used up by now: the second restart follows the Sun again.
        lab.Run("await scene\nexpect following Sun\nexpect year 2000 2000");
        lab.World.returntostart();
        lab.Run("await scene\nexpect shown Play");
    }

    [Fact]
    public void AProbeTakesPartOnlyFromItsDate()
    {
        lab.Run("start 1980-10-25T00:00\nexpect no body Voyager1\nframes 180");
        lab.Run("expect body \"Voyager 1\"\nexpect no body Voyager2");
        // In units of 100,000 km this is 1.3 to 1.6 billion km, about as far out as Saturn.
        lab.Run("expect apart Voyager1 Sun 13000 16000");
        // Running time backwards passes the probe's date again, so it disappears while the camera
        // follows it. The camera must then have turned to a body that is active.
        lab.Run("follow Voyager1 1 0 0\nspeed -64\nframes 60\nexpect no body Voyager1");
        Assert.True(lab.World.va.target.Active);
    }

    [Fact]
    public void RemovedMoonsNeitherPullNorReturn()
    {
        // Io is followed on purpose: when it is removed, the view has to move to its planet
        // Jupiter.
        lab.Run("start 2024-01-01T00:00\nfollow Io 1 0 0").World.removemoons();
        lab.Run("frames 5\nexpect following Jupiter\nexpect body Moon\nexpect body Pluto\nexpect body Arcturus");
        Assert.All(["Io", "Eris", "Halley", "Bennu", "Voyager1"], name => Assert.Null(lab.FindBody(name)));

        // A planet that stays keeps its own orbit: it goes on round its star, neither standing still nor gathering the
        // star's speed step after step.
        var (planet, star) = (lab.Body("Proxima Centauri b"), lab.Body("Proxima Centauri"));
        // Both are taken relative to the star, so the motion the pair shares drops out of the
        // comparison.
        var (offset, speed) = (planet.currentpos - star.currentpos, (planet.currentvelocity - star.currentvelocity).Length());
        lab.Run("steps 10");
        Assert.NotEqual(offset, planet.currentpos - star.currentpos);
        Assert.Equal(offset.Length(), (planet.currentpos - star.currentpos).Length(), offset.Length() * 0.1);
        Assert.Equal(speed, (planet.currentvelocity - star.currentvelocity).Length(), speed * 0.1);
    }

    [Theory]
    [InlineData("2024-01-01T00:00")]
    [InlineData("1969-07-20T20:00")]
    public void TheMoonShowsEarthItsNearSide(string date)
    {
        lab.Run($"start {date}\nfollow Moon 0.1 0 0\nsteps 2");
        var toEarth = (Vector3)(lab.Body("Earth").currentpos - lab.Body("Moon").currentpos);
        // The near side looks along minus Right. The 11 degrees leave room for libration, which
        // swings the Moon's face by several degrees.
        Assert.InRange(Vector3.Angle(-lab.Body("Moon").bs!.Object.Right, toEarth), 0, 11);
    }

    [Fact]
    public void TheNearestStarLightsAPlanetAlsoAfterAVisitToAnother()
    {
        lab.Run("start 2024-01-01T00:00\nfollow \"Proxima Centauri b\" 1 0 0\nframes 2");
        Assert.Equal("Proxima Centauri", lab.World.mainlight!.Object.Root.Name);
        lab.Run("follow Sun 100 0 0\nframes 2");
        // The light has to be chosen anew when the view moves back, not kept from the last star
        // visited.
        Assert.Same(lab.World.sun, lab.World.mainlight!.Object.Root);
    }

    /// <summary>
    /// An explicit unit wins over the region, as the first two rows show; only automatisch looks at
    /// the culture, and en-LR shows that the United States is not the only Fahrenheit region.
    /// </summary>
    [Theory]
    [InlineData(gamemanager.tempeenheid.celsius, "en-US", true)]
    [InlineData(gamemanager.tempeenheid.fahrenheit, "nl-BE", false)]
    [InlineData(gamemanager.tempeenheid.automatisch, "en-LR", false)]
    [InlineData(gamemanager.tempeenheid.automatisch, "en-GB", true)]
    [InlineData(gamemanager.tempeenheid.automatisch, "", true)]
    public void TheTemperatureUnitFollowsTheChoiceThenTheRegion(gamemanager.tempeenheid choice, string culture, bool celsius) =>
        Assert.Equal(celsius, gamemanager.UsesCelsius(choice, culture));
}
