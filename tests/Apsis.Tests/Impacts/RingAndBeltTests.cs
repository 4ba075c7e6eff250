/*
 * Puts rings and belts of particles around Earth, or uses the Sun's own belt, and checks that they
 * keep their orbits, stop when far from view and mark what they hit. RingAboutEarth builds either
 * kind from the same layout of 200 particles, so one test can cover both. The inner radius decides
 * the outcome: at 0.2 the particles orbit freely, at 0.03 they strike Earth at once.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

public sealed class RingAndBeltTests : RunningSystem
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesKeepTheirOrbitsAboutAMovingPlanetThroughAnOriginShift(bool cheapBelt)
    {
        OrbitingParticles ring = RingAboutEarth(inner: 0.2f, outer: 0.21f, cheapBelt);

        lab.Run("steps 100\nshift origin 30\nsteps 100");

        Assert.Equal(200, ring.ps.Count);
        // The ring lies between 0.2 and 0.21, and a margin of 0.01 on either side is allowed for
        // drift.
        foreach (Particle particle in ring.ps.Particles)
            Assert.InRange(Double3.Distance(particle.Position, Body("Earth").currentpos), 0.19, 0.22);
    }

    [Fact]
    public void ARingStopsWhileTheCameraIsFarAndStartsAfreshWhenItIsBack()
    {
        OrbitingParticles ring = RingAboutEarth(inner: 0.2f, outer: 0.21f);

        lab.Run("follow Earth 3000 0 30\nsteps 3");
        Assert.Equal(0, ring.ps.Count);

        // Starting afresh has to bring back the full count on the same orbits, around where Earth
        // is now.
        lab.Run("follow Earth 1 0 30\nsteps 20");
        Assert.Equal(200, ring.ps.Count);
        Assert.All(ring.nasteroidpos, position =>
            Assert.InRange(Double3.Distance(position, Body("Earth").currentpos), 0.19, 0.22));
    }

    [Fact]
    public void HitsLeaveMarksFromABoundedPoolWhichFadeAndStay()
    {
        // All 200 particles start low enough to hit in the first step, which asks for more marks
        // at once than the pool may hold.
        OrbitingParticles ring = RingAboutEarth(inner: 0.03f, outer: 0.04f);
        List<fadeimpact> pool = Body("Earth").dppool;

        lab.Run("steps 1");
        Assert.All(ring.collided, code => Assert.Equal(HitCode.Consumed, code));
        Assert.Equal(ImpactMarks.MostPerBody, pool.Count(mark => mark.Active));

        lab.Run("speed 2\nsteps 18");
        // Faded marks are switched off but stay in the pool, so the count of inactive ones reaches
        // the same limit.
        Assert.Equal(ImpactMarks.MostPerBody, pool.Count(mark => !mark.Active));
    }

    [Theory]
    [InlineData(0.03f, true)]
    [InlineData(0.2f, false)]
    public void ACheapBeltNotesItsParticlesHittingABody(float inner, bool hits)
    {
        RingAboutEarth(inner, inner + 0.01f, cheapBelt: true);
        lab.Run("steps 3");
        Assert.Equal(hits, lab.LogLines.Contains("collision"));
    }

    [Fact]
    public void TheSunsBeltStaysBetweenMarsAndJupiterForAYear()
    {
        var belt = Scene.Require<asteroidbelt>();
        // Taken relative to the Sun, so that an origin shift does not look like movement.
        Double3 first = belt.nasteroidpos[0] - Gm.SunBody.currentpos;

        lab.Run("speed 64\nsteps 320");

        Assert.InRange(belt.nasteroidpos.Length, 2000, int.MaxValue);
        // The lower bound proves that the asteroid moved at all. The upper one is the width of the
        // widest orbit allowed below, twice 3.5.
        Assert.InRange(Double3.Distance(belt.nasteroidpos[0] - Gm.SunBody.currentpos, first) / Units.Au, 1, 7);
        Assert.All(belt.nasteroidpos, position =>
            Assert.InRange(Double3.Distance(position, Gm.SunBody.currentpos) / Units.Au, 2, 3.5));
    }

    private OrbitingParticles RingAboutEarth(float inner, float outer, bool cheapBelt = false)
    {
        GravityAmong("Sun", "Earth");
        lab.Run("speed 0.015625\nfollow Earth 1 0 30\nsteps 2");
        // The copy stays off until its component and layout are in place, as it must not start
        // with the values of the object it was copied from.
        SceneObject copy = Gm.tp.particleringobject.Copy(Body("Earth").Root, on: false);
        // The copy brings its own particlering, which is disabled for a cheap belt so that the
        // ringbelt added next is the only one at work.
        copy.Require<particlering>().Enabled = !cheapBelt;
        OrbitingParticles ring = cheapBelt ? copy.Add(new ringbelt()) : copy.Require<particlering>();
        ring.Layout = new OrbitLayout(Shape: 0, inner, outer, Inclination: 20, Count: 200);
        copy.On = true;
        return ring;
    }
}
