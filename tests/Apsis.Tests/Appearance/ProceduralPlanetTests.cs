/*
 * Checks the generated planets that can stand in for a body's normal surface: their shape, zones
 * and colours, craters, repair of bad parameters, and the noise function. Most checks read the
 * mesh faces and the colour texture of body.planet. Tests that compare looks take a copy with
 * LookOf, change or regenerate the planet, and compare through AssertLooksLike. The planet must
 * exist before LookOf is called, because its meshes and material are read without null checks.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Appearance;

public sealed class ProceduralPlanetTests : RunningSystem
{
    private static Vector3[] Vertices(CelestialBody body) => [.. body.planet!.Faces.SelectMany(face => face.Mesh!.Positions)];

    /// <summary>
    /// The spreads copy everything into new arrays, so the result keeps the look of this moment
    /// even when the planet is generated again.
    /// </summary>
    private static (Vector3[] Shape, Vector2[] Rows, byte[] Colours) LookOf(CelestialBody body) =>
    (
        Vertices(body),
        [.. body.planet!.Faces.SelectMany(face => face.Mesh!.UVs)],
        [.. body.planet.Material.GetTexture(PlanetValues.Colours)!.Pixels.Bytes]
    );

    /// <summary>
    /// Positions and rows are compared exactly, without tolerance, so generating from the same
    /// record has to be fully repeatable.
    /// </summary>
    private static void AssertLooksLike((Vector3[] Shape, Vector2[] Rows, byte[] Colours) expected, CelestialBody body)
    {
        var (shape, rows, colours) = LookOf(body);
        Assert.True(expected.Shape.SequenceEqual(shape), "The shape differs.");
        Assert.True(expected.Rows.SequenceEqual(rows), "The zones differ.");
        Assert.Equal(expected.Colours, colours);
    }

    [Theory]
    [InlineData(PlanetKind.Rocky, 4, 0.4919f, 0.54f)]
    [InlineData(PlanetKind.Asteroid, 4, 0.3f, 0.7f)]
    [InlineData(PlanetKind.GasGiant, 8, 0.4919f, 0.4921f)]
    public void APlanetReplacesTheSurfaceAndComesBackTheSameFromItsRecord(int kind, int rows, float least, float most)
    {
        var mars = Body("Mars");
        // The call works as a switch: this one puts the planet in place of the surface, and the
        // same call with the same kind further down brings the surface back.
        Gm.tp.verandercustom(mars.Root, kind);
        Assert.False(mars.bs!.Object.On);
        Assert.Equal(kind != PlanetKind.Asteroid, mars.bs.Terrain.Air!.Enabled);
        Assert.Equal(rows, mars.planet!.Material.GetTexture(PlanetValues.Colours)!.Height);
        Assert.InRange(Vertices(mars).Min(vertex => vertex.Length()), least, most);
        Assert.InRange(Vertices(mars).Max(vertex => vertex.Length()), least, most);
        // Changing one parameter and generating again makes the expected look depend on the body's
        // recorded values, not just on the defaults of its kind.
        mars.turbulence = 7;
        mars.planet.GeneratePlanet();
        var look = LookOf(mars);

        // Another body's planet must leave nothing behind in this one.
        Gm.tp.verandercustom(Body("Venus").Root, kind % 3 + 1);
        // Venus got kind % 3 + 1, which always differs from the kind of Mars: 1 gives 2, 2 gives 3
        // and 3 gives 1. Mars must now be rebuilt from its own record alone.
        texturespanel.ShowProceduralPlanet(mars, kind);
        AssertLooksLike(look, mars);
        Assert.Equal(6, mars.planet.Object.Children.Length);

        Gm.tp.verandercustom(mars.Root, kind);
        Assert.Equal((true, false, PlanetKind.None), (mars.bs.Object.On, mars.customplanet, mars.customtype));
        Assert.Empty(mars.planet.Faces);
        Assert.True(mars.bs.Terrain.Air.Enabled);
    }

    [Fact]
    public void ACraterIsDugWhereItWasMeasuredAndOnItsOwnBodyOnly()
    {
        var (mars, venus) = (Body("Mars"), Body("Venus"));
        Gm.tp.verandercustom(mars.Root, PlanetKind.GasGiant);
        var craters = mars.Object.Require<cratercontrol>();
        var toward = Vector3.Normalize(new Vector3(0.3f, 0.5f, -0.8f));
        // The crater is placed by map coordinates, so the local direction is first turned into a
        // world point and measured there. Position, width and height must all be set before
        // updatecrater digs.
        craters.crateruv = craters.GetUVCoordinates(mars.Object, mars.planet!.Object.ToWorld.Point(toward));
        (craters.craterwidth, craters.craterheight) = (0.2f, -0.12f);
        craters.updatecrater();

        var deepest = Vertices(mars).MinBy(vertex => vertex.Length());
        Assert.InRange(Vector3.Angle(deepest, toward), 0, 1);
        // A height of -0.12 lowers the ground to 1 - 0.12 = 0.88 of the radius, so 0.492 becomes
        // about 0.433.
        Assert.Equal(0.492f * 0.88f, deepest.Length(), 0.001f);
        Gm.tp.verandercustom(venus.Root, PlanetKind.GasGiant);
        // Venus is generated after the crater was dug, and its lowest point still lies at the full
        // 0.492.
        Assert.Equal(0.492f, Vertices(venus).Min(vertex => vertex.Length()), 0.001f);
    }

    [Fact]
    public void DamagedParametersStillGiveAWholePlanet()
    {
        var mars = Body("Mars");
        (mars.planet!.random, mars.oceaankleur, mars.strength0, mars.roughness1) = (false, null, float.NaN, 1e30f);
        texturespanel.ShowProceduralPlanet(mars, PlanetKind.Rocky);
        // One NaN or overflowing coordinate makes the length of its vertex non-finite, so this
        // covers all three coordinates at once.
        Assert.True(Vertices(mars).All(vertex => float.IsFinite(vertex.Length())));
        Assert.Equal(3, mars.oceaankleur!.ColorKeys.Count);
    }

    [Fact]
    public void CancelTakesBackShapeZonesAndOcean()
    {
        lab.Run("follow Mars 2000 0 0\nframes 30\npick Mars\nfeature Mars planet");
        var look = LookOf(Body("Mars"));
        lab.Run("""
            press slidersknop
            press customplanetknop
            slide strength 0.4
            press Colours
            color cpzone1 ff0000
            slide colorblend 0.9
            press Ocean
            color cpoceandeep 00ff00
            """);
        Assert.Equal(0, Clock.Scale);
        // Without this check the test would also pass if the edits had done nothing and cancel had
        // nothing to undo.
        Assert.NotEqual(look.Colours, LookOf(Body("Mars")).Colours);
        lab.Run("press cancel");
        AssertLooksLike(look, Body("Mars"));
        Assert.NotEqual(0, Clock.Scale);
    }

    [Fact]
    public void NoiseIsContinuousAndFillsItsRange()
    {
        var points = Enumerable.Range(0, 5000).Select(_ => 20 * Rng.InSphere).ToArray();
        Assert.InRange(points.Max(point => MathF.Abs(SpaceNoise.Evaluate(point))), 0.85f, 1);
        // Each point is compared with one a step of 0.005 away in a random direction. A change of
        // at most 0.05 over that step bounds the slope at about 10. The query is lazy and draws
        // new steps whenever it is enumerated.
        var jumps = points.Select(point => SpaceNoise.Evaluate(point) - SpaceNoise.Evaluate(point + 0.005f * Rng.OnSphere));
        Assert.InRange(jumps.Max(MathF.Abs), 0, 0.05f);
    }
}
