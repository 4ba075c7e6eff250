using Apsis.Bake;

namespace Apsis.Engine.Tests;

public class WaveTests
{
    private const int Width = 256;

    /// <summary>
    /// Craters of every size, many of them at the poles and on the date line, some throwing ejecta far. What a crater touches
    /// is taken a texel and a half wider than it digs, for the ground level that it samples.
    /// </summary>
    [Fact]
    public void CratersThatTouchAreDugInTheirOrderAndNoneOfAWaveTouch()
    {
        var random = new Random(7);
        var strikes = Enumerable.Range(0, 400).Select(i =>
        {
            var centre = (i % 4) switch
            {
                0 => Sphere.Place(random.Between(-180, 180), random.Between(84, 90) * (i % 8 == 0 ? 1 : -1)),
                1 => Sphere.Place(180 + random.Between(-3, 3), random.Between(-60, 60)),
                _ => Sphere.Anywhere(random),
            };
            var crater = new Crater(centre, 0.5f + 12 * MathF.Pow(random.NextSingle(), 6), random);
            return i % 5 == 0 ? new Strike(crater, 1, crater.Radius * random.Between(3, 12), 1) : new Strike(crater, 1);
        }).ToList();
        var grid = new Grid(Width);
        var widening = 1.5f * grid.Texel;
        var dug = strikes.Select(strike => Texels(grid, strike.Crater.Centre, strike.DugReach + widening)).ToList();
        var splashed = strikes.Select(strike => strike.SplashReach > 0
            ? Texels(grid, strike.Crater.Centre, strike.SplashReach + widening)
            : []).ToList();

        var waves = Waves.Of(strikes, Width);
        var wave = new Dictionary<Strike, int>();
        foreach (var (number, members) in waves.Index())
            members.ForEach(strike => wave.Add(strike, number));

        Assert.Equal(strikes.Count, wave.Count);
        for (var later = 0; later < strikes.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (dug[earlier].Overlaps(dug[later]) || splashed[earlier].Overlaps(splashed[later]))
                    Assert.True(wave[strikes[earlier]] < wave[strikes[later]], $"{earlier} and {later}");
            }
        }
    }

    private static HashSet<int> Texels(Grid grid, Vector3 centre, float reach)
    {
        var texels = new HashSet<int>();
        grid.Around(centre, reach, (texel, _) => texels.Add(texel));
        return texels;
    }
}
