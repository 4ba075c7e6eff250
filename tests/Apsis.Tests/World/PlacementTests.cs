/*
 * Checks adding bodies: launching, cancelling, orbits, sky coordinates, limits and naming. The
 * tests follow a body, run the shared Place script to put a new one on screen, and then choose a
 * type, an orbit or a button. Until launch or cancel the new body is read through Gm.Placed; after
 * launch it is looked up by its name, a type name with a running number.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.World;

public sealed class PlacementTests : RunningSystem
{
    /// <summary>
    /// Ends with a newline so that a caller can append its next command directly.
    /// </summary>
    private const string Place = "frames 12\npress Add\nclick 0.7 0.55\nclick 0.6 0.4\n";

    [Fact]
    public void EveryTypeIsLaunchedWithItsModelAndWithinItsLimits()
    {
        lab.Run("speed 0");
        foreach (var (index, type) in BodyType.All.Index())
        {
            lab.Run($"follow Sun 9000 0 40\n{Place}choose Type \"{type.Name}\"");
            // The greatest mass with the smallest radius pushes the density as high as it will go,
            // so the limits checked below have to hold against each other.
            lab.Run("slide slmassa 100%\nslide slradius 0%\npress Launch");
            // The number keeps rising although each body is removed at the end of its round, so it
            // matches the index plus one.
            var body = lab.Body($"{type.Name}{index + 1}");
            // The body is made from an existing model, and must not bring that model's moons, belt
            // or cloud along.
            Assert.Same(body, Assert.Single(body.Root.AllBelow<CelestialBody>()));
            Assert.Null(body.Root.FindBelow<asteroidbelt>(includeOff: true));
            Assert.Null(body.Root.Child(Gm.oortcloud.Name));
            Assert.Equal(type.Model, body.Object.Name);
            Assert.InRange(body.mass / Units.SunMass, type.MinMass * 0.999, type.MaxMass * 1.001);
            Assert.InRange(body.radius, type.MinRadius * 0.999, type.MaxRadius * 1.001);
            Assert.InRange(body.densiteit, type.MinDensity * 0.99, type.MaxDensity * 1.001);
            Assert.Equal(body.radius / Units.KmPerScale, body.Model.LocalScale.X);
            // Types with a Temperature of zero are skipped, which also keeps zero out of the
            // divisor.
            if (type.Temperature > 0)
                Assert.Equal(1, Units.Temperature(body.radius, body.luminosity) / type.Temperature, 1e-4);
            lab.Run($"follow \"{body.naam}\" 9000 0 40\nframes 2\npress Rename\npress Remove\nexpect no body \"{body.naam}\"");
        }
    }

    [Fact]
    public void TypesStartFromSensibleSizes()
    {
        lab.Run($"follow Jupiter 200 0 40\n{Place}choose Type Moon");
        // A new moon starts at 0.27 of the radius of the body it is placed by: for Jupiter 69,911
        // × 0.27, about 18,876 km.
        Assert.Equal(69_911 * 0.27, Gm.Placed!.radius, 0.1);
        Assert.Equal(15.785, Gm.Placed.mass, 0.01);

        lab.Run("choose Type Star");
        Assert.Equal(1_807_484, Gm.Placed.mass, 2.0);
        // Only the radius is slid, yet the mass is checked: for a black hole the one fixes the
        // other. The expected mass is about 3.4 Suns, whose Schwarzschild radius is near 10 km.
        lab.Run("choose Type \"Black Hole\"\nslide slradius 0.0001");
        Assert.Equal(1.126e6, Gm.Placed.mass, 2e4);
    }

    [Fact]
    public void ABodyPlacedCloseToAnotherIsSmallAndTimeResumesSlowly()
    {
        lab.Run($"speed 512\nfollow Earth 1.5 0 40\n{Place}press \"Set orbit\"\npress \"Use this orbit\"\npress Launch");
        var moon = lab.Body("Moon1");
        // The speed of 512 from before the placing does not return; time resumes at 1/128.
        Assert.Equal((Tags.Moon, Gm.earth, 1 / 128f), (moon.Root.Tag, moon.parent, Gm.ss.Speed));
        Assert.InRange(moon.radius, 500, 3000);

        double distance = Double3.Distance(moon.currentpos, Body("Earth").currentpos);
        lab.Run("speed 1\nframes 120");
        // Staying within 15% of the starting distance shows that the moon is bound to Earth,
        // neither escaping nor falling in.
        Assert.Equal(distance, Double3.Distance(moon.currentpos, Body("Earth").currentpos), 0.15 * distance);
    }

    [Fact]
    public void ACancelledBodyIsGoneAndTheViewAndTimeAreBack()
    {
        int count = Gm.bodies.Length;
        lab.Run($"follow Mars 300 0 40\n{Place}press Cancel\nframes 3\nexpect following Mars\nexpect mode banen");
        Assert.Equal((count, 0, 4), (Gm.bodies.Length, Gm.aantalnieuwe, Clock.Scale));
    }

    [Fact]
    public void SkyCoordinatesFollowTheEquatorAndRefuseWhatIsNoNumber()
    {
        // The NaN for the minutes, and the x for the sign below, must be refused, leaving 6 hours
        // and a positive declination.
        lab.Run("follow Earth 1 0 0\npress Add\npress \"Sky coordinates\"\nenter rahrsinput 6\nenter ramininput NaN");
        lab.Run("enter distinput 1\nenter declsigninput x\nenter decldeginput 23.44");
        var offset = Gm.Placed!.currentpos - Body("Earth").currentpos;
        // Right ascension 6 hours at declination 23.44 lies in the plane of Earth's orbit, so the
        // offset falls on one axis. A light-year of 300,000 km/s over 365.25 days is 94,672,800
        // units of 100,000 km.
        Assert.InRange(Double3.Distance(offset, new Double3(0, 0, 94_672_800)), 0, 10);
    }

    [Fact]
    public void ANewBodyNeverTakesAKeyOrANameThatIsInUse()
    {
        lab.Run($"speed 0\nfollow Sun 9000 0 40\n{Place}press Launch\npress Find");
        lab.Run("choose Planets Planet1\npress Rename\npress Remove");
        // Planet1 has been removed, but its number is not given out again: this body becomes
        // Planet2, and the count has to survive saving and loading.
        lab.Run($"follow Sun 9000 0 40\n{Place}press Launch\nsave names.dat\nload names.dat");
        Body("Venus").Rename("Planet3");
        // Planet3 is now the name of Venus, so the next body has to skip to Planet4.
        lab.Run($"follow Sun 7000 0 40\n{Place}press Launch\nexpect following Planet4\nexpect body Planet2");
    }

    [Fact]
    public void APlanetFarFromItsStarIsNotOfferedABinaryOrbit() =>
        lab.Run($"follow Sun 90000 0 40\n{Place}press \"Set orbit\"\nexpect hidden \"Yes, both\"\nexpect shown Eccentricity");

    [Fact]
    public void AnEmptySystemCanLoseItsLastBodyAndBeFilledAgain()
    {
        Gm.startfromscratch();
        lab.Run($"{Place}press Launch\nframes 5\npress Rename\npress Remove\nframes 30");
        lab.Run("expect bodies 0 0\nexpect no text Following");
        // No body is left to measure from, so the place comes from sky coordinates alone and must
        // still be finite.
        lab.Run("press Add\npress \"Sky coordinates\"\nenter distinput 0.0001\npress OK\npress Launch\nframes 30");
        Assert.True(Assert.Single(Gm.bodies).currentpos.IsFinite);
    }
}
