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
}
