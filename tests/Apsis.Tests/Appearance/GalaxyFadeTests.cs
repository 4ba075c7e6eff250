/*
 * Checks how strongly a galaxy's own sky shows as the camera moves, read from the alpha of its
 * fademilkyway component. Each step moves the camera with a lab command and runs frames before
 * alpha is read, since the value follows the camera only as frames pass. Andromeda keeps a faint
 * 0.3 from home, while the Milky Way starts at 0 there.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Appearance;

public class GalaxyFadeTests : RunningSystem
{
    [Fact]
    public void AnotherGalaxyIsFaintSeenFromHomeAndLightsItsOwnSkyFromWithin()
    {
        var andromeda = Body("Andromeda").galaxyobject!.Require<fademilkyway>();
        lab.Frames();
        Assert.Equal(0.3f, andromeda.alpha, 3);

        foreach (string place in (string[])["19 10 0", "1.69e8 0.5 0", "2.4e8 89 0"])
        {
            lab.Run($"above Andromeda {place}");
            lab.Frames();
            Assert.Equal(1f, andromeda.alpha);
        }
    }

    [Fact]
    public void TheHomeSkyGivesWayToTheMilkyWaysOwnSkySmoothlyAwayFromTheSun()
    {
        var milkyWay = Body("Sagittarius-A").galaxyobject!.Require<fademilkyway>();
        lab.Frames();
        Assert.Equal(0f, milkyWay.alpha);

        // Out from the Sun the home sky gives way over some thousands of light years, then the galaxy's middle lies deep within it.
        foreach (var (lightYears, least, most) in (ReadOnlySpan<(double, float, float)>)[(500, 0, 0), (2000, 0.02f, 0.3f), (3500, 0.3f, 0.7f), (7000, 1, 1)])
        {
            // Where least equals most, as at 500 and 7000 light years, alpha must be exactly 0 or
            // 1; the distances between allow a band. The invariant format keeps a decimal point in
            // the command under any culture.
            lab.Run(FormattableString.Invariant($"follow Sun {lightYears * Units.LightYear} 30 0"));
            lab.Frames();
            Assert.InRange(milkyWay.alpha, least, most);
        }

        lab.Run("follow Sagittarius-A 6.58e4 30 20");
        lab.Frames();
        Assert.Equal(1f, milkyWay.alpha);
        Assert.Equal(1f, ShaderValues.Global.GetFloat(RenderSettings.SkyFadeName));
    }
}
