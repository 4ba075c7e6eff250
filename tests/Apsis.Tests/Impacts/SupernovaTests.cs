/*
 * Sets off a supernova by script and checks what it leaves: the remnant in the star's place, and
 * the shell that spreads over the planets. The tests count in single steps or frames, because
 * growth, fading and scorching are measured against how far the simulation has run. The last test
 * sends a growing shell through a save and a load.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

public sealed class SupernovaTests : RunningSystem
{
    [Theory]
    [InlineData(1_000_000, "Black Hole1", Kinds.BlackHole, 0.5215)]
    [InlineData(11_220_000, "Neutron Star1", Kinds.NeutronStar, 12.352)]
    [InlineData(16_830_000, "Black Hole1", Kinds.BlackHole, 8.777)]
    public void TheRemnantTakesTheStarsPlace(float mass, string name, string kind, double radius)
    {
        // Taken before the explosion, because afterwards no body named Sun can be looked up, while
        // its last position and velocity are still needed for the comparison.
        CelestialBody sun = Gm.SunBody;
        lab.Run("speed 0\nfollow Sun 100 0 0\nframes 2");
        (sun.mass, sun.currentvelocity) = (mass, new Double3(1, 2, 3));
        lab.Run($"press supernovaknop\nframes 2\nexpect no body Sun\nexpect following \"{name}\"\nexpect mode grav");

        CelestialBody remnant = lab.Body(name);
        Assert.Equal((kind, true, 1e6f), (remnant.Object.Name, remnant.snprogenitor, remnant.luminosity));
        Assert.Equal((sun.Root.ExactPosition, sun.currentvelocity), (remnant.currentpos, remnant.currentvelocity));
        // The remnant keeps a seventeenth of the mass: 11,220,000 leaves 660,000.
        Assert.Equal(mass / 17, remnant.mass, 0.1);
        Assert.Equal(radius, remnant.radius, 0.002);
        Assert.Contains(remnant.Root, Gm.stars);
        Assert.Contains(Scene.FindNamed("Andromeda"), Gm.stars);
        Assert.True(Gm.oortcloud.Active);
    }

    [Fact]
    public void TheShellGrowsAndFadesAndScorchesThePlanetsThatItHasReached()
    {
        // Ten steps bring the shell close to Earth, and the single step below both scorches it and
        // gives the growth and dimming of one step.
        lab.Run("speed 1\nfollow Sun 100 0 0\nframes 2\npress supernovaknop\nsteps 10");
        var shell = Assert.Single(Scene.FindAll<realsupernova>());
        (float size, float light) = (shell.Object.LocalScale.X, shell.light.Intensity);
        lab.Run("steps 1\nexpect scorched Earth");

        Assert.Equal(629.8, shell.Object.LocalScale.X - size, 0.1);
        Assert.Equal(1 - 0.000874763, shell.light.Intensity / light, 1e-6);
        Assert.All(shell.Object.AllBelow<supernova>(), lobe => Assert.InRange(lobe.Extent, 0.9, 1.3));
        Assert.False(Body("Earth").atmosfeer);
        // Neptune lies farther out, so it must still have its own material when Earth is already
        // scorched.
        Assert.NotEqual(Gm.deadplanet.Name, Body("Neptune").bs!.Material.Name);
    }

    [Fact]
    public void AShellComesBackFromASaveAndGoesOnGrowing()
    {
        string file = Path.Combine(Folders.User, "nova.dat");
        // The origin is shifted before saving, so the shell's record must also hold for a scene
        // whose origin has moved.
        lab.Run($"follow Sun 100 0 0\nframes 2\npress supernovaknop\nsteps 10\nshift origin 300\nsave \"{file}\"");
        gamemanager.savesn before = Assert.Single(Scene.FindAll<realsupernova>()).Record();
        lab.Run($"load \"{file}\"\nexpect shells 1");

        var shell = Assert.Single(Scene.FindAll<realsupernova>());
        Assert.Equivalent(before, shell.Record());
        lab.Run("steps 2");
        Assert.True(shell.Object.LocalScale.X > before.currentscale);
    }
}
