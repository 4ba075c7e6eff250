/*
 * Checks the craters that cratercontrol carves into the terrain of Europa. Dig sets the current
 * crater's place, width and height and then calls updatecrater, which carves it; HeightAt reads
 * the ground back along the equator. A u of 0.5 corresponds to longitude 0, so tests that dig
 * there measure around that point.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Planets;

public class CraterTests : RunningSystem
{
    /// <summary>A body without relief of its own.</summary>
    private static cratercontrol Craters => Body("Europa").Object.Require<cratercontrol>();

    private static TerrainPlanet Terrain => Body("Europa").stp!;

    /// <summary>
    /// The bowl is round: at 0.6 of the radius the depth is 0.1 times the root of 1 - 0.36, which
    /// is 0.08. Just beyond the rim, at 1.01, the ground is exactly level.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0, -0.1, 1e-6)]
    [InlineData(-0.1f, 0.6, -0.08, 1e-6)]
    [InlineData(-0.1f, 1.01, 0, 0)]
    [InlineData(0.1f, 0.5, 0.0656, 0.0101)]
    public void TheGroundFollowsTheCratersProfile(float depth, double shareOfRadius, double height, double tolerance)
    {
        Dig(0.5f, 0.2f, depth);
        Assert.Equal(height, HeightAt(0.2 * shareOfRadius), tolerance);
    }

    [Fact]
    public void CratersAddUpButNeverDigThroughAndCanAllBeRemoved()
    {
        Dig(0.5f, 0.2f, -0.3f);
        Dig(0.5f, 0.2f, -0.3f);
        Assert.Equal(-0.6, HeightAt(0), 5);
        Assert.True(Terrain.RadiusAt(new Double3(1, 0, 0)) > 0);
        Assert.True(Terrain.Overlay!.Enabled);

        Craters.Clear();
        Assert.Equal(0, HeightAt(0));
    }

    [Fact]
    public void ACraterLiesUnderThePointItWasAimedAt()
    {
        var toward = new Double3(-0.3, 0.7, -0.5).Direction;
        // The point lies three times as far out along the direction, so only the direction may
        // decide where the crater lands.
        Craters.crateruv = Craters.GetUVCoordinates(Craters.Object, Terrain.Object.ToWorld.Point(toward * 3));
        (Craters.craterwidth, Craters.craterheight) = (0.01f, -0.02f);
        Craters.updatecrater();
        Assert.Equal(-0.02, Terrain.Shape.HeightAt(toward), 5);
    }

    [Fact]
    public void ListsReplacedByLongerOnesAreCarvedWhole()
    {
        Dig(0.1f, 0.1f, -0.01f);
        (Craters.cratercoord, Craters.craterradius) = ([(0.5, 0.5), (0.5, 0.5), (0.1, 0.5)], [0.1f, 0.1f, 0.1f]);
        Craters.craterdepth = [-0.01f, -0.02f, -0.01f];
        (Craters.crateruv, Craters.craterheight) = (new Vector2(0.5f, 0.5f), -0.04f);
        // Replaces the last of the three craters with the current one, moving it from u 0.1 to
        // 0.5. The depths there add up: 0.01 + 0.02 + 0.04 = 0.07.
        Craters.updatelast();
        Assert.Equal(-0.07, HeightAt(0), 5);
    }

    [Fact]
    public void TheNumberAskedForIsHeldWithTheCurrentCraterLast()
    {
        Dig(0.25f, 0.3f, -0.1f);
        // The amounts grow, shrink and reach zero, where one crater still remains. The radius of
        // 0.3 marks the current crater, which must stay last each time.
        foreach (int amount in (int[])[4, 5, 2, 0])
        {
            Craters.createrandomcraters(amount);
            Assert.Equal(Math.Max(amount, 1), Terrain.Shape.Craters.Length);
            Assert.Equal(Craters.craterradius.Count - 1, Craters.craterradius.IndexOf(0.3f));
        }
    }

    private static void Dig(float u, float radius, float depth)
    {
        (Craters.crateruv, Craters.craterwidth, Craters.craterheight) = (new Vector2(u, 0.5f), radius, depth);
        Craters.updatecrater();
    }

    private static double HeightAt(double longitude) => Terrain.Shape.HeightAt(SphereMap.FromAngles(0, longitude));
}
