/*
 * Tests how the system moves, both on rails and under gravity. Some tests compare orbits, energy
 * or distances before and after a run; others set a date and compare directions with the real sky.
 * The script sets the mode and speed, steps are taken through the lab or directly on the
 * simulation, and positions are read back from the bodies. SemiMajorAxis and Energy derive from
 * positions and velocities the quantities that gravity should keep.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Apsis.Tests.Simulation;

public class MotionTests(ITestOutputHelper output) : RunningSystem
{
    [Fact]
    public void AYearOfGravityKeepsTheOrbitsAndTheEnergy()
    {
        // The stars and galaxies would swamp the sum, and hide any drift among the planets.
        CelestialBody[] local = [.. Gm.bodies.Where(body => Distance(body.naam, "Sun") < 1000 * Units.Au)];
        // Orbits are judged for the larger bodies and the two moons of Mars. The upper limit in km
        // keeps out the Sun, for which SemiMajorAxis would measure a distance from itself.
        CelestialBody[] major = [.. local.Where(body => body.naam is "Phobos" or "Deimos" || body.radius is > 190 and < 1e5f)];
        double[] sizes = [.. major.Select(SemiMajorAxis)];
        double energy = Energy(local);

        lab.Run("gravity\nspeed 64");
        lab.Until(() => Gm.simtijd >= new DateTime(2025, 6, 21), "a year");

        // Energy skips bodies that were lost on the way, while the first sum still held them. A
        // lost body therefore counts as drift, and the output names it to help explain a failure.
        double drift = Math.Abs(Energy(local) / energy - 1);
        output.WriteLine($"drift {drift:E2}, lost: {string.Join(' ', local.Where(body => body.tbd).Select(body => body.naam))}");
        Assert.InRange(drift, 0, 1e-6);
        Assert.All(major.Zip(sizes), pair =>
            Assert.True(!pair.First.tbd && Math.Abs(SemiMajorAxis(pair.First) / pair.Second - 1) < 0.05, pair.First.naam));
    }

    [Theory]
    [InlineData("Earth", false)]
    [InlineData("Io", false)]
    [InlineData("Proxima Centauri b", false)]
    [InlineData("Earth", true)]
    public void TheCentreBodyStaysPutWhereverTheSunIsListed(string centre, bool gravity)
    {
        // Sorting by radius moves the Sun from its usual place to behind the planets and moons,
        // which shows up any code that relies on its index.
        Gm.bodies = [.. Gm.bodies.OrderBy(body => body.radius)];
        Gm.centertarget = Body(centre).Root;
        // A shift of the origin would change the coordinates of the centre body and spoil the
        // comparison with its starting place.
        Scene.Require<originshift>().Enabled = false;
        Double3 place = Body(centre).currentpos, arcturus = Body("Arcturus").currentpos - Gm.SunBody.currentpos;
        Double3 barycentre = Gm.siriusbcpos - Gm.SunBody.currentpos;

        lab.Run($"{(gravity ? "gravity" : "")}\nspeed 64\nsteps 60");

        Assert.Equal(0, Double3.Distance(place, Body(centre).currentpos), 1e-4);
        Assert.Equal(1, Distance("Earth", "Sun") / Units.Au, 0.02);
        Assert.Equal(3.8, Distance("Earth", "Moon"), 0.3);
        // The offsets of Arcturus and of the Sirius barycentre from the Sun are held to a
        // thousandth only on rails.
        if (gravity)
            return;

        Assert.Equal(0, Double3.Distance(arcturus, Body("Arcturus").currentpos - Gm.SunBody.currentpos), 1e-3);
        Assert.Equal(0, Double3.Distance(barycentre, Gm.siriusbcpos - Gm.SunBody.currentpos), 1e-3);
    }

    [Fact]
    public void ABodyThatTakesAnothersPlaceInTheListDoesNotInheritItsAcceleration()
    {
        GravityAmong("Sun", "Mercury");
        lab.Run("speed 1\nsteps 1");
        // Mercury leaves the second place in the list and Neptune takes it. The Sun pulls Mercury
        // thousands of times harder than Neptune, being some 80 times closer, so an acceleration
        // left over from that place would stand out at once.
        GravityAmong("Sun");
        Body("Neptune").Root.On = true;
        Gm.RefreshBodies();
        Double3 before = Body("Neptune").currentvelocity;
        Gm.ss.Step();

        // One step at speed 1 lasts 0.01 time units, so the velocity should change by the Sun's
        // pull times 0.01. The ratio to that value must be 1 within a hundredth.
        double pull = Units.Gravity * Units.SunMass / Math.Pow(Distance("Sun", "Neptune"), 2);
        Assert.Equal(1, Double3.Distance(before, Body("Neptune").currentvelocity) / (pull * 0.01), 0.01);
    }

    [Fact]
    public void EveryRailOrbitsTheMassOfWhatItCircles()
    {
        // The stars of a pair circle their barycentre; their speeds are set from the pair's total mass instead.
        string[] pairs = ["Alpha Centauri A", "Alpha Centauri B", "Sirius A", "Sirius B", "Procyon A", "Procyon B"];
        Assert.Equal(74, RailTables.BuiltIn.Length);
        foreach (RailRow row in RailTables.BuiltIn.Where(row => !pairs.Contains(row.Body)))
        {
            CelestialBody body = Gm.Linked(row.Body).FindBelow<CelestialBody>(includeOff: true)!;
            // The mass comes from the parent where there is one. Without a parent, a name with
            // Centauri in it is taken to circle the A and B stars together, and anything else the
            // Sun.
            double centre = body.parent?.FindBelow<CelestialBody>(includeOff: true)?.mass
                ?? (body.naam.Contains("Centauri") ? Body("Alpha Centauri A").mass + Body("Alpha Centauri B").mass : Gm.SunBody.mass);
            Assert.True(Math.Abs(row.CentreMass / centre - 1) < 1e-6, $"{row.Body}: {row.CentreMass} about {centre}");
        }
    }

    /// <summary>
    /// Out at a galaxy a double resolves only thousands of km: Phobos would fall into Mars, under gravity at once, or as
    /// soon as gravity took over from rails that had been laid out there.
    /// </summary>
    [Theory]
    [InlineData("gravity\nspeed 1\nfollow Andromeda 1000000 0 20\nframes 300")]
    [InlineData("speed 1\nfollow Andromeda 1000000 0 20\nframes 300\ngravity\nframes 300")]
    public void VisitingAGalaxyLeavesTheMoonsInTheirOrbits(string visit)
    {
        (string, string)[] pairs = [("Mars", "Phobos"), ("Mars", "Deimos"), ("Earth", "Moon")];
        double[] before = [.. pairs.Select(pair => Distance(pair.Item1, pair.Item2))];

        lab.Run($"{visit}\nfollow Mars 0.5 0 20\nframes 10");
        Assert.All(pairs.Zip(before), pair => Assert.True(
            !Body(pair.First.Item2).tbd && Math.Abs(Distance(pair.First.Item1, pair.First.Item2) / pair.Second - 1) < 0.1,
            pair.First.Item2));
    }

    [Theory]
    [InlineData("Phobos", 0.001)]
    [InlineData("Proxima Centauri b", 0.3)]
    public void TheOriginFollowsTheCameraWithoutDisturbingTheSystem(string target, float distance)
    {
        lab.Run("speed 0");
        double before = Distance("Earth", "Sirius B");
        lab.Run($"follow \"{target}\" {distance} 0 0\nframes 45");
        // The origin moves close to the camera, which hangs at the given distance from the target,
        // so the target ends up near zero: within 0.002 for Phobos.
        Assert.InRange(Body(target).currentpos.Length(), 0, 2 * distance);
        Assert.Equal(Body(target).currentpos, Body(target).Root.ExactPosition);

        lab.Run("speed 0.0009765625\nsteps 1");
        Assert.InRange(Body(target).currentpos.Length(), 0, 2 * distance + 0.01);
        // A shift must move near and far bodies by the same amount, so the distance between two of
        // them stays as it was.
        Assert.Equal(before, Distance("Earth", "Sirius B"), 0.1);
    }

    /// <summary>
    /// Height and bearing are in degrees, with bearing counted from north through east. At 51.5
    /// north on the June solstice the Sun stands at 90 - 51.5 + 23.4, about 62, due south at noon,
    /// and at 51.5 + 23.4 - 90, about -15, due north at midnight.
    /// </summary>
    [Theory]
    [InlineData("2024-06-21T12:00", 51.5f, 0, 62, 180)]
    [InlineData("2024-06-21T00:00", 51.5f, 0, -15, 0)]
    [InlineData("2024-06-21T12:00", 35.7f, 139.7f, -20, 320)]
    [InlineData("2024-03-20T06:00", 0, 0, 0, 90)]
    public void TheSunStandsWhereItShouldAtTheHomeLocation(
        string time, float latitude, float longitude, float height, float bearing)
    {
        Gm.simtijd = DateTime.Parse(time, CultureInfo.InvariantCulture);
        lab.Run("speed 0.0009765625\nsteps 1\nspeed 0\nfollow Earth 0.3 0 0\nframes 25");
        SceneObject earth = Body("Earth").Object;
        // Up points from the centre of the Earth through the home location as the globe is turned
        // now. North is the Earth's axis with its vertical part taken out, which would leave
        // nothing to normalize at a pole.
        Vector3 up = earth.Rotation * earthrot.SurfacePoint(latitude, longitude) * 2, north = earth.Up.OnPlane(up).Normalized;
        Vector3 toSun = (Vector3)(Gm.sun.ExactPosition - earth.ExactPosition).Direction;

        // Starting from a frame that faces north, the bearing turns towards the east and the
        // negative pitch raises the direction above the horizon.
        Vector3 expected = Quaternion.Facing(north, up) * Quaternion.Euler(-height, bearing, 0) * Vector3.Forward;
        Assert.InRange(Vector3.Angle(expected, toSun), 0, 4);
    }

    [Theory]
    [InlineData("2024-04-08T18:30", 0)]
    [InlineData("2017-08-21T18:30", 0)]
    [InlineData("2022-11-08T11:00", 180)]
    public void SunAndMoonLineUpForEclipses(string time, float degreesApart)
    {
        Gm.simtijd = DateTime.Parse(time, CultureInfo.InvariantCulture);
        lab.Run("speed 0.0009765625\nsteps 1");

        // Seen from Earth, Sun and Moon share a direction in a solar eclipse and stand opposite
        // each other in a lunar one, hence 0 and 180.
        Vector3 Towards(string name) => (Vector3)(Body(name).currentpos - Body("Earth").currentpos);
        Assert.Equal(degreesApart, Vector3.Angle(Towards("Sun"), Towards("Moon")), 2f);
    }

    [Theory]
    [InlineData("Earth", "Sun", 13, 20)]
    [InlineData("Moon", "Earth", -5, 10)]
    [InlineData("Sun", "Proxima Centauri", 5500, 50)]
    public void TheSelectedBodyKnowsItsTemperatureAndReference(string name, string reference, float celsius, float within)
    {
        // The expected temperatures are in Celsius, so the units are set before the frame that
        // works them out.
        Gm.IsMetric = true;
        Gm.objecttofollow = Body(name).Root;
        lab.Frames();

        Assert.Equal(celsius, Body(name).temp, within);
        Assert.Equal(reference, Body(name).Object.Require<afstand>().zon!.Name);
    }

    /// <summary>
    /// Solves the vis-viva equation for the semi-major axis, relative to the parent or else the
    /// Sun. On a circular orbit the squared speed is GM / r, so the result is r itself. A body on
    /// an escape path gives a negative value and fails a check on the ratio.
    /// </summary>
    private static double SemiMajorAxis(CelestialBody body)
    {
        CelestialBody centre = body.parent?.FindBelow<CelestialBody>() ?? Gm.SunBody;
        double speedSquared = (body.currentvelocity - centre.currentvelocity).LengthSquared();
        return 1 / (2 / Distance(body.naam, centre.naam) - speedSquared / (Units.Gravity * ((double)body.mass + centre.mass)));
    }

    /// <summary>In the frame of the bodies' own barycentre, which the rest of the galaxy accelerates.</summary>
    private static double Energy(CelestialBody[] bodies)
    {
        bodies = [.. bodies.Where(body => !body.tbd)];
        Double3 drift = bodies.Aggregate(Double3.Zero, (sum, body) => sum + body.currentvelocity * body.mass)
            / bodies.Sum(body => (double)body.mass);
        // Kinetic energy less the potential of each pair. A body is paired only with those before
        // it in the list, so no pair counts twice.
        return bodies.Index().Sum(one => one.Item.mass * ((one.Item.currentvelocity - drift).LengthSquared() / 2
            - bodies.Take(one.Index).Sum(other =>
                Units.Gravity * (double)other.mass / Double3.Distance(one.Item.currentpos, other.currentpos))));
    }
}
