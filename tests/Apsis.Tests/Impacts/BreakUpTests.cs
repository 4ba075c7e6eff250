/*
 * Breaks bodies up in the ways the game offers, into solid fragments, into a ball of particles or
 * by the Roche limit, and checks what is left. Most tests choose the bodies that take part in
 * gravity, break one through Gm, let scripted steps pass and then read the body, its fragments or
 * the particle ball. Positions are compared relative to another body or in a body's own space,
 * because the world's origin can shift during a run.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

public sealed class BreakUpTests : RunningSystem
{
    [Fact]
    public void TheFragmentsFillTheBallExactlyOnce()
    {
        // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of the
        // triple product. Over a closed mesh these add up to its volume, so gaps or overlaps would
        // move the total away from the unit ball's 4π/3, about 4.19.
        double volume = 0;
        foreach ((_, Mesh mesh, _) in FragmentShapes.All)
        {
            // The wedges' inner faces are flat and the core is round, hence the tolerance.
            foreach (Vector3[] corner in mesh.Triangles.Select(index => mesh.Positions[index]).Chunk(3))
                volume += Vector3.Dot(corner[0], Vector3.Cross(corner[1], corner[2])) / 6;
        }

        Assert.InRange(volume / (4 * Math.PI / 3), 0.99, 1.01);
    }

    [Theory]
    [InlineData("Earth")]
    [InlineData("Sun")]
    public void ACrackedBodyKeepsItsMassAndItsWayWithOrWithoutASurface(string name)
    {
        GravityAmong(name);
        CelestialBody body = Body(name);
        // An easily recognised velocity is set before the crack, so that any push from cracking or
        // from the origin shift would show.
        body.currentvelocity = new Double3(3, 0, 4);
        float mass = body.mass;
        Gm.crackplanet(body.Root);
        // Steps on both sides of the shift test the wreck before and after its coordinates change.
        lab.Run("steps 10\nshift origin 500\nsteps 10");

        Assert.Equal((Flags.Cracked, mass), (body.explodedstate, body.mass));
        Assert.Equal(new Double3(3, 0, 4), body.currentvelocity);
        Assert.All(body.ep!.fragments, fragment => Assert.True(fragment.Active));
        lab.Run($"expect spread {name} 0.7 0.8");
    }

    [Theory]
    [InlineData("Phobos", false)]
    [InlineData("Mars", true)]
    public void TheFragmentsOfALumpyBodyKeepItsOutline(string name, bool generated)
    {
        lab.Run($"speed 0\nsunlit {name} 4 35 10");
        CelestialBody body = Body(name);
        if (generated)
            Gm.tp.verandercustom(body.Root, PlanetKind.Asteroid);
        // The seed is fixed, so every run samples the same 40 directions.
        Vector3[] directions = SphereCells.Spread(40, 0, new Random(1));
        // The radii must be taken before the crack, as they are the outline that the fragments are
        // held to.
        double[] before = Array.ConvertAll(directions, direction => Footing.Of(body).RadiusAt(direction));
        // On a nearly round body the comparison below would prove nothing, so its radius has to
        // vary by more than 8 percent.
        Assert.True(before.Max() > 1.08 * before.Min(), $"its radius only runs from {before.Min()} to {before.Max()}");

        Gm.crackplanet(body.Root);

        // Vertices with a UV X of 1 are taken as the outer surface. They go from the fragment's
        // space to the world and then into the body's, where their length compares directly with
        // the radii taken before.
        Double3[] surface = [.. body.ep!.fragments.Select(fragment => fragment.Object.Require<MeshRenderer>())
            .SelectMany(piece => piece.Mesh!.Positions.Where((_, i) => piece.Mesh.UVs[i].X == 1)
                .Select(point => body.Object.ToWorld.InversePoint(piece.Object.ToWorld.Point(point))))];
        // The surface point that reaches farthest along a direction stands for the outline there.
        foreach ((Vector3 direction, double radius) in directions.Zip(before))
            Assert.InRange(surface.MaxBy(point => Double3.Dot(point.Direction, direction)).Length() / radius, 0.99, 1.05);
        Assert.Equal(generated, body.ep.skin.HasKeyword("GENERATED"));
    }

    /// <summary>
    /// A small body at slow time and a large one at fast time must meet the same limits for the
    /// spread.
    /// </summary>
    [Theory]
    [InlineData("Mimas", "0.015625")]
    [InlineData("Jupiter", "4")]
    public void AnExplosionLooksAlikeAtAnySizeAndSpeedAndLeavesTheCoreHalfTheMass(string name, string speed)
    {
        GravityAmong(name);
        CelestialBody body = Body(name);
        (float mass, body.currentvelocity) = (body.mass, default);
        Gm.crackplanet(body.Root);
        lab.Run($"speed {speed}\nfollow {name} 5 0 0\nframes 2");
        // Taken after the crack but before the explosion, and relative to the Sun, so that only a
        // kick from the explosion itself can change it.
        Double3 apart = body.currentpos - Gm.SunBody.currentpos;
        lab.Run($"press explodeknop\nframes 240\nexpect spread {name} 2.4 3.6\nexpect hidden explodeknop");

        Assert.Equal(mass / 2, body.mass);
        Assert.InRange(Double3.Distance(apart, body.currentpos - Gm.SunBody.currentpos), 0, 1e-6);
    }

    /// <summary>
    /// Style 1 leaves the moon whole and makes no wreck. CrackStyle breaks it but keeps it among
    /// the bodies, and BallStyle takes it off the list and leaves a ball.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(gamemanager.CrackStyle, true, 1)]
    [InlineData(gamemanager.BallStyle, false, 1)]
    public void TheRocheLimitBreaksAMoonOnceAndTheCameraMovesToThePlanet(int style, bool moonStays, int wrecks)
    {
        GravityAmong("Saturn", "Tethys");
        (Gm.roche, Gm.crackableplanets) = (true, style);
        lab.Run("speed 0.125\nfollow Tethys 0.1 0 0\ncircle Tethys Saturn 1.6 20\nsteps 100\nexpect following Saturn");

        Assert.Equal(moonStays, Gm.bodies.Contains(Body("Tethys")));
        // Both registries are added up, so one check serves either style. A total of 1 after 100
        // steps shows that the limit did not break the moon again.
        Assert.Equal(wrecks, OriginShiftRegistry.ExplodePlanets.Count + OriginShiftRegistry.ParticlePlanets.Count);
        if (wrecks > 0)
            lab.Run("expect spread Tethys 3 60");
    }

    [Fact]
    public void ACoreThatStaysInsideABodyIsAbsorbedAndItsBodyGoes()
    {
        GravityAmong("Earth", "Moon");
        (CelestialBody earth, CelestialBody moon) = (Body("Earth"), Body("Moon"));
        lab.Run("speed 0.0009765625\nfollow Moon 1 0 0\nframes 12");
        Gm.crackplanet(moon.Root);
        lab.Run("steps 2");
        // All the fragments move by the same offset, which keeps the group's shape but puts it
        // 0.03 from Earth's centre. Giving them Earth's velocity keeps them there instead of
        // letting them fly out.
        foreach (RigidBody fragment in moon.ep!.fragments)
        {
            fragment.Object.ExactPosition += earth.currentpos - moon.currentpos + new Double3(0.03, 0, 0);
            fragment.Object.Require<fragments>().fragmentvel = earth.currentvelocity;
        }

        // The camera was following the Moon, so it has to find a new target when that body goes.
        lab.Run("steps 60\nexpect no body Moon\nexpect following Earth");
        Assert.All(moon.ep.fragments, fragment => Assert.False(fragment.Active));
    }

    [Fact]
    public void ABallWearsItsBodysMapOverAGlowingMantleAndCore()
    {
        CelestialBody earth = Body("Earth");
        // The rotation is read before the body becomes a ball, because ColourAt needs it to find
        // places on the map.
        Quaternion turn = earth.bs!.Object.Rotation;
        Gm.turntoparticles(earth.Root);
        var ball = Scene.Require<particleplanet>();
        Particle[] particles = [.. ball.ps.Particles];

        // The alpha tells the three layers apart. The groups come in order of first appearance, so
        // this also checks that the surface particles precede the mantle and the core, 8000 in
        // all.
        Assert.Equal([(1, 5760), (0.65f, 1389), (0, 851)],
            particles.CountBy(each => MathF.Round(each.Color.A, 2)).Select(pair => (pair.Key, pair.Value)));
        (Color sahara, Color pacific) = (ColourAt(22, 10), ColourAt(0, -150));
        // Desert must be clearly redder than blue and ocean the reverse, which fails if the map is
        // turned or mirrored.
        Assert.True(sahara.R > sahara.B + 0.1f && pacific.B > pacific.R + 0.1f, $"{sahara} {pacific}");

        // Turns a latitude and longitude into a world direction, with half a turn added to the
        // longitude (10 becomes 190), and takes the particle that lies farthest out that way.
        Color ColourAt(double latitude, double longitude)
        {
            Double3 up = turn * SphereMap.FromAngles(double.DegreesToRadians(latitude), double.DegreesToRadians(longitude + 180));
            return particles.MaxBy(each => Double3.Dot(each.Position - ball.Object.ExactPosition, up)).Color;
        }
    }

    [Fact]
    public void ABallThatSleepsStaysWithItsPlanetAndItsParticlesMarkWhatTheyStrike()
    {
        GravityAmong("Earth", "Moon", "Neptune");
        Gm.turntoparticles(Body("Moon").Root);
        var ball = Scene.Require<particleplanet>();
        // With the camera at Neptune the ball goes to sleep, yet its particles must still be
        // carried along with the Earth.
        lab.Run("follow Neptune 5 0 0\nsteps 100");
        Assert.True(ball.outofrange);
        Assert.InRange(Double3.Distance(ball.nasteroidpos[0], Body("Earth").currentpos), 3.4, 4.2);

        lab.Run("speed 0.015625\nfollow Earth 1 0 0\nsteps 3");
        // Particle 0 is placed inside Earth with Earth's velocity, so the next single step has to
        // count it as a hit, consume it and shrink it to nothing.
        ball.nasteroidpos[0] = Body("Earth").currentpos + new Double3(0.05, 0, 0);
        ball.nasteroidvel[0] = Body("Earth").currentvelocity;
        lab.Run("steps 1\nexpect marks Earth");
        Assert.Equal((HitCode.Consumed, 0), (ball.collided[0], ball.ps.Particles[0].Size));
    }

    [Fact]
    public void ABallStaysAwakeOnceItIsARingWithItsPlanetInTheMiddle()
    {
        GravityAmong("Saturn", "Titan");
        lab.Run("speed 0.25\nfollow Saturn 20 0 0\ncircle Titan Saturn 1.3 0");
        Gm.turntoparticles(Body("Titan").Root);
        // A ball stretched into a ring spreads far around Saturn, and this must not count as out
        // of range while the camera is near the planet.
        lab.Run("steps 600\nexpect spread Titan 20 40");

        Assert.False(Scene.Require<particleplanet>().outofrange);
    }

    [Fact]
    public void AnEmptiedSystemKeepsNoWreckage()
    {
        Gm.crackplanet(Body("Mars").Root);
        Gm.turntoparticles(Body("Venus").Root);
        // The supernova adds a third kind of effect, so that fragments, a ball and an explosion
        // are all under way when the system is emptied.
        lab.Run("follow Sun 100 0 0\nframes 2\npress supernovaknop");
        Gm.startfromscratch();

        lab.Run("frames 3\nexpect no effects");
        Assert.Empty(Scene.FindAll<fragments>());
    }
}
