/*
 * Tests the terrain mostly through the Moon of a running simulation: patches of different levels
 * must join without a visible gap, rays must hit the ground as drawn, and an unreadable height map
 * must leave a plain ball. The geometric tests call SeenFrom for a patch tree and the eye it was
 * chosen for, then Drawn, which repeats in double precision the shift the vertex shader gives each
 * point. The two tests of the hills sample the height functions directly along a line, with no
 * patches involved.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Planets;

public class TerrainTests : RunningSystem
{
    /// <summary>A tenth of a pixel, in radians.</summary>
    private const double Unseen = 0.00016;

    private static TerrainPlanet Moon => Body("Moon").stp!;

    /// <summary>Over the middle of a face of the cube, over an edge and over a corner.</summary>
    [Theory]
    [InlineData(1, 0.03, 0.02, 0.0004)]
    [InlineData(1, 1, 0.2, 0.003)]
    [InlineData(-1, 1, 1, 0.0004)]
    public void NeighbouringPatchesMeetWhateverTheirLevels(double x, double y, double z, double altitude)
    {
        var (tree, eye) = SeenFrom(new Double3(x, y, z).Direction, altitude);
        // Each rim is taken as displayed, after morphing, because two patches of unequal level
        // agree only once their points have slid.
        var rims = tree.Chosen.ToDictionary(
            patch => patch, patch => Array.ConvertAll(GridOf(patch).Rim, at => Drawn(tree, patch, at, eye)));
        // Guards the setup: with few levels in view there would be hardly any unequal neighbours
        // to compare.
        Assert.True(tree.Chosen.DistinctBy(patch => patch.Cell.Level).Count() >= 4);

        // Elsewhere a neighbour may have been left out for lying behind the viewer or the horizon.
        double widest = (
            from patch in tree.Chosen
            from point in rims[patch]
            where point.Z < eye.Z && Double3.Distance(point, eye) < 0.08
            let neighbours = tree.Chosen.Where(other => other != patch && (other.Centre - point).Length() < 1.5 * other.Reach)
            select neighbours.Min(other => DistanceTo(rims[other], point)) / Double3.Distance(point, eye)).Max();
        // A gap divided by its distance from the eye is an angle in radians, so at 0.08 away a gap
        // of about 1.3e-5 is still allowed. A rim point with no neighbour in reach makes Min
        // throw, which fails the test as well.
        Assert.InRange(widest, 0, Unseen);
    }

    /// <summary>The shader is handed the craters' share of the height at each corner, and the hills' would show as facets.</summary>
    [Fact]
    public void OnlyTheCratersShareOfTheGroundIsCarried()
    {
        var shape = new TerrainShape(null, 0, []) { Grain = GroundGrain.Weathered, Hills = 1 };
        var heights = new List<double>();
        for (int step = 0; step < 64; step++)
        {
            heights.Add(shape.GroundAt(new Double3(1, step * 0.01, 0.3).Direction, out double carved));
            Assert.Equal(0, carved);
        }

        // Shows that the ground did vary along the walk, so the zeros above cannot come from a
        // flat shape.
        Assert.True(heights.Max() - heights.Min() > 1e-5, "the hills raise the ground");
    }

    /// <summary>Walked across several of the stored heights, the hills' slope never jumps, as it would at a crease.</summary>
    [Theory]
    [InlineData(0.21, 0.13)]
    [InlineData(-0.37, 0.52)]
    public void TheHillsHaveNoCreases(double y, double z)
    {
        const double Step = 1e-3 / 4096; // about a thousandth of a stored height's spacing
        // 4000 samples span about four stored spacings in z and nearly three in y, so the walk
        // crosses several cell borders.
        double[] heights = new double[4000];
        for (int i = 0; i < heights.Length; i++)
            heights[i] = GroundGrain.Pitted.HeightAt(new Double3(1, y + 0.7 * i * Step, z + i * Step).Direction);

        double steepest = 0, bend = 0;
        for (int i = 1; i < heights.Length - 1; i++)
        {
            steepest = Math.Max(steepest, Math.Abs(heights[i + 1] - heights[i]));
            // The second difference is the change of slope from one sample to the next. On smooth
            // ground it is tiny beside the slope itself, while a crease would put a large part of
            // the slope into a single sample.
            bend = Math.Max(bend, Math.Abs(heights[i + 1] - 2 * heights[i] + heights[i - 1]));
        }

        // Comes before the division, which on flat ground would be 0 / 0.
        Assert.True(steepest > 0, "the hills rise and fall");
        Assert.InRange(bend / steepest, 0, 0.02);
    }

    [Fact]
    public void ARayMeetsTheGroundWhereItIsDrawnAlsoInACrater()
    {
        // Speed 0 holds the Moon still, so the frame read below stays valid for all the rays.
        lab.Run("speed 0\nsunlit Moon 3 0 0");
        var craters = Body("Moon").Object.Require<cratercontrol>();
        (craters.crateruv, craters.craterwidth, craters.craterheight) = (new Vector2(0.5f, 0.5f), 0.2f, -0.05f);
        craters.updatecrater();

        var (tree, eye) = SeenFrom(new Double3(1, 0.02, 0.03).Direction, 0.001);
        var (patch, frame) = (tree.Chosen[0], Moon.Object.ToWorld);
        for (int at = 0; at < GridOf(patch).GridPoints; at += 7)
        {
            var drawn = Drawn(tree, patch, at, eye);
            // Drawn points are in the Moon's own frame. The ray starts half as far out again and
            // aims at the centre, so it must cross the ground at the drawn point.
            var downward = new Ray(frame.Point(drawn * 1.5), frame.Vector(-drawn).Direction);
            Assert.True(Footing.Of(Body("Moon")).Raycast(downward, out var hit));
            Assert.InRange(Double3.Distance(frame.InversePoint(hit.Point), drawn), 0, 2e-5);
            // Checks the depth too, so that ray and drawing cannot agree merely by both leaving
            // the crater out.
            Assert.InRange(drawn.Length(), 0.45, 0.47);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    public void AMapThatCannotBeReadIsLoggedAndLeavesAPlainBall(string fault)
    {
        byte[] whole = File.ReadAllBytes(Path.Combine(Folders.Assets, "textures", "moon_height.png"));
        // The three faults are a name with no texture behind it, a file of no bytes, and the first
        // half of a real picture.
        var map = fault == "missing" ? Textures.Get("nowhere_height")
            : new Texture(fault, () => whole[..(fault == "empty" ? 0 : whole.Length / 2)], PixelFormat.Grey);
        Moon.Object.Require<TerrainHeightmap>().Heightmap = map;

        Assert.Equal(TerrainShape.BaseRadius, Moon.RadiusAt(new Double3(1, 2, 3)), 6);
        Assert.Contains(lab.LogLines, line => line.Contains($"\"{map.Name}\" is drawn plain"));
    }

    private static (PatchTree Tree, Double3 Eye) SeenFrom(Double3 direction, double altitude)
    {
        // The altitude is counted from the ground in that direction, not from the base radius.
        var eye = direction * (Moon.RadiusAt(direction) + altitude);
        // With this matrix x and y come out as 0 and w as -z, so the sides of the view exclude
        // nothing and just what lies behind the eye, towards plus z, drops out.
        var allTowardsMinusZ = new Matrix4x4 { M34 = -1 };
        return (Moon.PatchesFor(new TerrainView(eye, allTowardsMinusZ, Zoom: 1)), eye);
    }

    /// <summary>
    /// Finds the grid size n from a vertex count of (n + 3)² - 8, which is (n + 1)² grid points
    /// plus 4n more, one for each point of the rim. For 353 vertices the root of 361 is 19, which
    /// gives n = 16.
    /// </summary>
    private static PatchGrid GridOf(TerrainPatch patch) => PatchGrid.Of((int)Math.Sqrt(patch.Mesh.Positions.Length + 8) - 3);

    /// <summary>Where the vertex shader puts a point.</summary>
    private static Double3 Drawn(PatchTree tree, TerrainPatch patch, int at, Double3 eye)
    {
        var point = patch.Centre + (Double3)patch.Mesh.Positions[at];
        var morph = tree.Morph(patch.Cell.Level);
        // The share is 0 at distance morph.X and 1 at morph.Y; with 2 and 4, a point 3 away slides
        // half way. The normals channel carries the whole offset of the slide, not a unit normal.
        double slid = (Double3.Distance(point, eye) - morph.X) / (morph.Y - morph.X);
        return point + (Double3)patch.Mesh.Normals[at] * Math.Clamp(slid, 0, 1);
    }

    /// <summary>
    /// Shortest distance from a point to a closed loop, the last point being joined to the first.
    /// Neighbouring loop points must differ, since the side's squared length is a divisor.
    /// </summary>
    private static double DistanceTo(Double3[] loop, Double3 point)
    {
        double least = double.MaxValue;
        for (int i = 0; i < loop.Length; i++)
        {
            var side = loop[(i + 1) % loop.Length] - loop[i];
            // Clamping keeps the foot of the perpendicular on the side; beyond either end the
            // nearest place is the corner.
            double along = Math.Clamp(Double3.Dot(point - loop[i], side) / side.LengthSquared(), 0, 1);
            least = Math.Min(least, Double3.Distance(loop[i] + side * along, point));
        }

        return least;
    }
}
