/*
 * Checks the temperature map of a body, both as numbers in actualTemps and as colours in the heat
 * map texture, and the editor that chooses surface textures. The first and third tests call
 * GenerateTemperatureMaps directly with a time step, while the second lets running frames drive
 * the map. The last works the panel through lab commands and compares the recorded texture choice
 * with what the material really holds.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Appearance;

public sealed class TemperatureTests : RunningSystem
{
    private static PlanetTemperatureMapGenerator MapOf(string body) =>
        Body(body).bs!.Object.Require<PlanetTemperatureMapGenerator>();

    [Theory]
    [InlineData(0.02f, 1, -270 + 0.02f * 391)]
    [InlineData(50f, 9, 121)]
    public void TheDaySideWarmsTowardsItsTargetAndNeverPastIt(float dt, int steps, float hottest)
    {
        // The gap from -270 to 121 is 391. One step of 0.02 closes that share of it and gives
        // -262.18, while nine steps of 50 must stop at 121.
        var map = MapOf("Earth");
        for (int i = 0; i < steps; i++)
            map.GenerateTemperatureMaps(dt);
        Assert.Equal(hottest, map.actualTemps.Max(), 0.01f);
        Assert.Equal(-270, map.actualTemps.Min());
    }

    [Theory]
    [InlineData(24, 0.12f)]
    [InlineData(24, 2)]
    [InlineData(-24, 2)]
    public void AMapStartsAsRunningTimeWouldHaveLeftIt(float day, float coolDownRate)
    {
        var map = MapOf("Mars");
        (Body("Mars").dag, map.coolDownRate, map.maxHeat) = (day, coolDownRate, 6);
        lab.Run("speed 1\nsunlit Mars 4 0 0\nframes 30\nspeed 0");
        // The map is switched on while the clock stands still, so what the next two frames produce
        // is its starting state and not the result of elapsed time.
        map.Enabled = true;
        lab.Run("frames 2");
        float[] first = [.. map.actualTemps];

        // Two days later the Sun stands where it stood.
        lab.Run("speed 1\nframes 132");
        // The lower bound shows that the map did go on changing; the upper one allows an average
        // difference of 4 from the starting guess.
        Assert.InRange(first.Zip(map.actualTemps, (a, b) => Math.Abs(a - b)).Average(), 0.001f, 4);
    }

    [Fact]
    public void TheMapIsReddestUnderTheSunUnlessThickAirEvensItOut()
    {
        var (mars, map) = (Body("Mars"), MapOf("Mars"));
        (mars.atmosfeer, map.maxHeat) = (false, 5);
        map.GenerateTemperatureMaps(1);
        Double3 noon = map.Object.ToWorld.InversePoint(Gm.sun.ExactPosition).Direction;
        // Warmth is red minus blue, so it runs from 1 for pure red to -1 for pure blue.
        Assert.True(Warmth(noon) > 0.7f && Warmth(-noon) < -0.9f, $"{Warmth(noon)} at noon, {Warmth(-noon)} at midnight");

        (mars.atmosfeer, mars.atmodens) = (true, 1.2f);
        map.GenerateTemperatureMaps(1);
        Assert.Equal(Warmth(noon), Warmth(-noon), 0.01f);

        float Warmth(Double3 toward)
        {
            // The direction is in the body's local space and is turned into map coordinates, so
            // the colour is read where that direction meets the surface.
            var (u, v) = SphereMap.ToMap(toward);
            var colour = mars.bs!.Material.GetTexture(TemperatureValues.HeatMap)!.Sample((float)u, (float)v);
            return colour.R - colour.B;
        }
    }

    [Fact]
    public void ChosenTexturesAreRecordedAndCancelTakesThemBack()
    {
        lab.Run("follow Earth 3000 0 0\nframes 30\npick Earth\nsurface Earth CustomTemp");
        var (earth, material) = (Body("Earth"), Body("Earth").bs!.Material);
        var (collection, lights) = (earth.textureCollection, material.GetTexture(SurfaceValues.NightMap));
        Assert.Equal((4, SurfaceNames.Earth), (collection.Y, earth.orimat));

        // The same edit is run twice, first cancelled and then applied, so both endings start from
        // the same state.
        const string edit = "press slidersknop\npress customtempknop\nchoose normalTexture Desert\npress globalLocal\n";
        lab.Run(edit + "press cancel");
        Assert.Equal((collection, collection), (earth.textureCollection, TextureSelector.IdentifyTextures(material)));
        // Cancel has to put back the very same texture object, not merely one that looks alike.
        Assert.Same(lights, material.GetTexture(SurfaceValues.NightMap));
        Assert.False(MapOf("Earth").Enabled);

        lab.Run(edit + "press apply");
        Assert.Equal("desert", material.MainTexture!.Name);
        Assert.Equal("desert", TextureSelector.texturesList[earth.textureCollection.Y].Map);
        Assert.Same(Texture.Black, material.GetTexture(SurfaceValues.NightMap));
        Assert.True(MapOf("Earth").Enabled);
    }
}
