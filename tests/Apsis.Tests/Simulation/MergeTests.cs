/*
 * Covers what happens when bodies touch, pass the Roche limit or meet a supernova shell. Each test
 * cuts the system down to a few bodies with GravityAmong, places them so that the event is due,
 * and steps the lab until it has happened. Totals, taken before and after, shows whether a merge
 * kept mass and momentum.
 */
namespace Apsis.Tests.Simulation;

public class MergeTests : RunningSystem
{
    [Fact]
    public void AMergeConservesMassMomentumAndVolumeAndHandsOverTheCamera()
    {
        GravityAmong("Earth", "Mars");
        CelestialBody earth = Body("Earth"), mars = Body("Mars");
        mars.MoveTo(earth.currentpos + new Double3(0.3, 0.02, 0));
        // Mars stands on the positive x side of Earth, so a relative velocity of -20 along x
        // closes the gap. The small y offset keeps the hit from being exactly head-on.
        mars.currentvelocity = earth.currentvelocity - new Double3(20, 0, 0);
        (double mass, Double3 momentum) = Totals();
        double volume = Units.Volume(earth.radius) + Units.Volume(mars.radius);

        lab.Run("follow Mars 1 0 0\nspeed 0.125");
        lab.Until(() => mars.tbd, "the merge");

        Assert.Equal([earth], Gm.bodies);
        Assert.Equal(mass, Totals().Mass, 1e-6);
        Assert.Equal(0, Double3.Distance(momentum, Totals().Momentum) / momentum.Length(), 1e-6);
        // Volumes add up, not radii: two equal bodies of radius 1 would give one of about 1.26,
        // the cube root of 2.
        Assert.Equal(1, Units.Volume(earth.radius) / volume, 1e-5);
        Assert.Equal(earth.radius / Units.KmPerScale, earth.Model.LocalScale.X);
        Assert.Equal((earth.Root, earth.Root), (Gm.va.target, Gm.objecttofollow));
        Assert.Matches("Earth.*Mars", Gm.collisiontext.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmallBlackHoleAbsorbsAStarInEitherOrder(bool reversed)
    {
        GravityAmong("Sun", "Triangulum");
        CelestialBody hole = Body("Triangulum");
        hole.mass = Units.SunMass;
        hole.Resize(3);
        hole.MoveTo(Gm.SunBody.currentpos + new Double3(5, 0, 0));
        // The order of the list decides which of the two a pass over it meets first. The hole must
        // survive either way, even though the star is far larger.
        if (reversed)
            Array.Reverse(Gm.bodies);

        lab.Run("speed 0.03125");
        lab.Until(() => Gm.bodies.Length == 1, "the merge");

        Assert.Equal([hole], Gm.bodies);
        // The radius nearly doubles from 3 as the mass goes from one to two solar masses. Adding
        // volumes would have left a body bigger than the Sun.
        Assert.Equal(5.85, hole.radius, 0.01);
    }

    [Fact]
    public void ABodyClaimedByTwoOthersIsAbsorbedOnce()
    {
        GravityAmong("Earth", "Venus", "Mars");
        double mass = Totals().Mass;
        // Mars is claimed twice by Earth and once by Venus before a step runs. The claim of Earth
        // on Venus does not skip the distance, so those two stay apart: three bodies become two,
        // and the mass of Mars must be counted once.
        Body("Earth").startmerge(Body("Mars"), skipdistance: true);
        Body("Earth").startmerge(Body("Mars"), skipdistance: true);
        Body("Venus").startmerge(Body("Mars"), skipdistance: true);
        Body("Earth").startmerge(Body("Venus"), skipdistance: false);
        lab.Run("steps 4");

        Assert.Equal(2, Gm.bodies.Length);
        Assert.Equal(mass, Totals().Mass, 1e-6);
    }

    /// <summary>With break-up set to nothing the moon stays whole, and no message claims otherwise.</summary>
    [Theory]
    [InlineData(gamemanager.CrackStyle, "Moon torn apart by Earth's Roche limit")]
    [InlineData(1, null)]
    public void AMoonInsideTheRocheLimitIsTornApartOnlyWhenTheOptionIsOn(int style, string? message)
    {
        GravityAmong("Earth", "Moon");
        Body("Moon").MoveTo(Body("Earth").currentpos + new Double3(0.13, 0, 0));
        Gm.crackableplanets = style;
        // The Moon is already inside the limit during these two steps, but the option is off, so
        // no message may appear. The very low speed keeps it close to where it was placed.
        lab.Run("speed 0.0009765625\nsteps 2");
        Assert.DoesNotContain("Roche", Gm.collisiontext.Text);

        Gm.roche = true;
        lab.Run("steps 1");
        if (message == null)
        {
            Assert.DoesNotContain("Roche", Gm.collisiontext.Text);
            Assert.True(Body("Moon").IsIntact);
        }
        else
        {
            Assert.Equal(message, Gm.collisiontext.Text);
        }
    }

    [Fact]
    public void ASupernovaShellScorchesAPlanet()
    {
        GravityAmong("Earth");
        // The shell is centred on Earth with a radius of 50, so the planet lies inside the trigger
        // from the start and needs no approach.
        var shell = new SceneObject(ObjectNames.SupernovaShell) { Tag = Tags.Supernova, ExactPosition = Gm.earth.ExactPosition };
        shell.Add(new SphereCollider { Radius = 50, IsTrigger = true });
        shell.Add(new RigidBody());
        lab.Run("speed 1\nframes 30");

        Assert.False(Body("Earth").atmosfeer);
        Assert.StartsWith("deadplanet", Body("Earth").bs!.Material.Name);
    }

    /// <summary>
    /// Sums over the current list, so an absorbed body no longer counts and its share must turn up
    /// in the survivor. Starting from 0.0 makes the mass add up as a double.
    /// </summary>
    private static (double Mass, Double3 Momentum) Totals() => Gm.bodies.Aggregate(
        (Mass: 0.0, Momentum: Double3.Zero),
        (sum, body) => (sum.Mass + body.mass, sum.Momentum + body.currentvelocity * body.mass));
}
