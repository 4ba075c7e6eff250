/*
 * Hurls bodies at Earth and follows the impact effect from contact through settling and merging to
 * its end. The constructor prepares a slow system of five bodies, and Strike starts an impact and
 * returns the planetcrash that Earth holds at contact. From there the tests change the speed to
 * reach the phase they want, then check the fire, clouds, rocks or sea rings.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

public sealed class ImpactTests : RunningSystem
{
    /// <summary>The most speed that the fall to Earth can add.</summary>
    private const float EscapeKmPerSecond = 11.2f;

    /// <summary>
    /// xUnit builds a new instance for every test, so each starts from this state. The speed is
    /// 1/1024, slow enough to catch an impact at contact.
    /// </summary>
    public ImpactTests()
    {
        GravityAmong("Sun", "Earth", "Moon", "Vesta", "Pallas");
        lab.Run("speed 0.0009765625\noverlook Earth 0.2 0 -150\nsteps 2");
    }

    /// <summary>
    /// Looked up at each use and not stored, so that after a load the asserts read the body that
    /// was loaded.
    /// </summary>
    private static CelestialBody Earth => Body("Earth");

    /// <summary>
    /// Takes the first active shell whose material has a cloud intensity, and throws if there is
    /// none.
    /// </summary>
    private static float Clouds => Earth.Object.AllBelow<Renderer>(includeOff: true)
        .First(shell => shell.Active
            && shell.DrawnMaterial.Has(SurfaceValues.CloudIntensity)).DrawnMaterial.GetFloat(SurfaceValues.CloudIntensity);

    [Fact]
    public void AnImpactSettlesWhenItsVictimIsSwallowedAndHidesWhenAllIsOver()
    {
        planetcrash impact = Strike("Moon");
        lab.Until(() => impact.settled, "settling");
        // Settling means that the victim is almost wholly inside, at 0.95 or more of its way in.
        Assert.InRange(impact.penetratie, 0.95f, 1);
        Assert.False(impact.aborted);
        Assert.Equal(0, Earth.citylightintens);

        lab.Run("await merge Moon\nspeed 16");
        // Single also proves that the one impact dug one crater.
        Assert.True(Assert.Single(Earth.Object.Require<cratercontrol>().craterdepth) < 0);
        lab.Until(() => !impact.Active, "the end of the effect", 2000);
        lab.Run("expect no effects");
    }

    [Theory]
    [InlineData("0.0009765625", "Vesta", 25)]
    [InlineData("0.0625", "Vesta", 25)]
    [InlineData("4", "Vesta", 25)]
    [InlineData("4", "Moon", 11)]
    [InlineData("4", "Moon", 3)]
    public void TheFireStandsWhereTheVictimCameInAtAnySpeed(string speed, string victim, int kmPerSecond)
    {
        lab.Run($"speed {speed}\nsteps 2\nhurl {victim} Earth 40 -30 {kmPerSecond}");
        // The direction has to be noted before contact, while the victim is still on its way in.
        Double3 approach = (Body(victim).currentpos - Earth.currentpos).Direction;

        // The pattern also covers the time before contact, when Earth has no impact yet.
        lab.Until(() => Earth.pc is { settled: true }, "settling");
        lab.Frames(8);

        Assert.False(Earth.pc!.aborted);
        // At 11 km/s the speed on contact may run from 10 to 22.2, since gravity adds to the
        // throw.
        Assert.InRange(Earth.pc.inirelspeed / Units.KmPerSecond, kmPerSecond - 1, kmPerSecond + EscapeKmPerSecond);
        // A dot product of 0.9 allows the plume to lean about 26 degrees from the approach, and
        // 1.001 leaves room for rounding.
        Assert.InRange(Double3.Dot(approach, Earth.pc.plume.Up), 0.9, 1.001);
    }

    [Fact]
    public void CloudsThatTwoImpactsBlewAwayGrowBackInFull()
    {
        float before = Clouds;
        planetcrash first = Strike("Vesta");
        lab.Run("await merge Vesta\nspeed 0.25\nframes 60\nspeed 0.0009765625\nsteps 2");
        Assert.Equal(0, Clouds);

        planetcrash second = Strike("Pallas");
        lab.Frames(5);
        // The first impact must give up the clouds, or both effects would work on the same value.
        Assert.True(first.cloudOwnershipLost);
        Assert.Equal(0, Clouds);

        lab.Run("await merge Pallas\nspeed 8");
        lab.Until(() => second.cloudsregrown, "the clouds");
        // The second impact found the clouds at 0, so they must return to the value from before
        // the first one and not to what the second one saw.
        Assert.Equal(before, Clouds);
    }

    [Fact]
    public void ASaveKeepsCloudsAsTheyWereBeforeTheBlast()
    {
        lab.Run("feature Earth clouds\nfeature Earth clouds");
        float before = OwnClouds();
        Strike("Vesta");
        lab.Run("await merge Vesta\nspeed 0.25\nframes 60");
        Assert.Equal(0, OwnClouds());

        // The save is made while the clouds are blown away, when writing the current value would
        // lose them for good.
        lab.Run("save blast.dat\nload blast.dat");

        // Without this, a planet that had no visible clouds to begin with would pass as 0 equal to
        // 0.
        Assert.True(before > 0);
        Assert.Equal(before, OwnClouds());

        static float OwnClouds() => Earth.wolkenobject!.Require<Renderer>().Material.GetFloat(SurfaceValues.CloudAlpha);
    }

    [Fact]
    public void RocksFollowAnOriginShiftAndMarkWhereTheyLand()
    {
        planetcrash impact = Strike("Moon");
        lab.Run("await merge Moon\nframes 20\nspeed 0");
        // Speed 0 holds the rock still, so its offset from Earth may change only by rounding when
        // the origin shifts.
        Double3 offset = impact.nasteroidpos[0] - Earth.currentpos;

        lab.Run("shift origin 500");
        Assert.InRange(Double3.Distance(impact.nasteroidpos[0] - Earth.currentpos, offset), 0, 1e-9);

        lab.Run("speed 0.0078125\nframes 300\nexpect marks Earth");
    }

    [Fact]
    public void WithoutComputeTheSeaShowsRingsThatRunOutAndNoPanel()
    {
        planetcrash impact = Strike("Vesta");
        var shell = impact.tsunamishell!.Require<MeshRenderer>();
        lab.Run("expect log \"using analytic rings\"\nawait merge Vesta\nspeed 1\nframes 60");
        Assert.InRange(impact.tsunamifront, 0.11f, 0.13f);
        Assert.True(shell.Active);
        // The rings are drawn, yet the sea must not report itself active.
        Assert.False(impact.tsunamiactief());

        lab.Until(() => !shell.Active, "the end of the rings", 2000);
    }

    /// <summary>At the higher speeds the effect's clock outruns the rings, which keep real time.</summary>
    [Fact]
    public void RingsDoNotOutliveTheirEffect()
    {
        planetcrash impact = Strike("Vesta");
        lab.Run("await merge Vesta\nspeed 64");

        lab.Until(() => !impact.Active, "the end of the effect", 2500);

        Assert.False(impact.tsunamishell!.Require<MeshRenderer>().Active);
    }

    private planetcrash Strike(string victim)
    {
        lab.Run($"hurl {victim} Earth 0 -150 11");
        // Waiting for the victim's name keeps a second strike from returning the earlier impact,
        // which Earth may still hold.
        lab.Until(() => Earth.pc?.cbother.naam == victim, "contact");
        return Earth.pc!;
    }
}
