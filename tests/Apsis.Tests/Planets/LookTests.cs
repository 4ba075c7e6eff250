/*
 * Checks how bodies look: the shape of small rocks, relief, surface maps, seas and city lights,
 * trails, scattered spheres and the camera after the menu. The tests either call the game's
 * methods directly on a body or drive the lab by script, and then read the resulting mesh,
 * material, opacity or log.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Planets;

public class LookTests : RunningSystem
{
    [Fact]
    public void ASmallBodyAlwaysGetsTheShapeOfItsName()
    {
        // Pins the hash to a fixed number, because shapes are tied to names: string.GetHashCode
        // may differ from one run to the next, which would give Bennu a new shape each time.
        Assert.Equal(177670, gamemanager.stablehash("a"));
        Assert.Equal(ShapeOf("Bennu", 1), ShapeOf("Bennu", 1));
        Assert.NotEqual(ShapeOf("Bennu", 1), ShapeOf("Ryugu", 1));
        // The limit lies at a diameter of 400: at 399 the mesh is reshaped, at 400 it stays the
        // plain sphere. Comparing with the shared sphere also shows that the reshaping did not
        // alter that sphere itself.
        Assert.NotEqual(Meshes.Sphere.Positions, ShapeOf("Bennu", 399));
        Assert.Equal(Meshes.Sphere.Positions, ShapeOf("Bennu", 400));

        static Vector3[] ShapeOf(string name, float diameter)
        {
            var rock = new SceneObject(PlanetLook.SurfaceName).Add(new MeshRenderer { Mesh = Meshes.Sphere });
            Gm.maakonregelmatig(rock.Object, name, diameter);
            return rock.Mesh!.Positions;
        }
    }

    [Fact]
    public void OnlyABodyWithoutReliefGetsALumpyTerrain()
    {
        // The Moon has a height map of its own and keeps it. Europa has none and gets one whose
        // name starts with the given seed.
        foreach (var (name, map) in new[] { ("Moon", "moon_height"), ("Europa", "seed_potatoheight") })
        {
            Gm.maakonregelmatigterrein(Body(name), "seed");
            Assert.Equal(map, Body(name).bs!.Relief.Heightmap!.Name);
        }
    }

    [Theory]
    [InlineData("terraMoon", "ja", "nee")]
    [InlineData("Earthmetheight", "nee", "earth")]
    [InlineData("Terrain Mercury", "nee", "nee")]
    public void SeasAndCityLightsFollowTheSurface(string material, string water, string lights)
    {
        lab.Run($"surface Earth \"{material}\"");
        var earth = Body("Earth");
        Assert.Equal((material, water, lights), (earth.bs!.Material.Name, earth.water, earth.citylights));
        // City lights and membership of mataardes must go together: a surface outside that list
        // has none.
        Assert.Equal(lights != Flags.No, Gm.tp.mataardes.Contains(earth.bs.Material));
    }

    [Fact]
    public void EveryBodyWearsTheMapThatWasBakedForIt()
    {
        Assert.Equal("trappiste", Body("TRAPPIST-1e").bs!.Material.MainTexture!.Name);
        // Surfaces that are switched off are included, so a missing map is found even on a body
        // that is not drawn at the moment.
        var maps = Scene.FindAll<ditiseenbs>(includeOff: true).Select(surface => surface.Material.MainTexture!.Name);
        Assert.All(maps, map => Assert.True(Textures.Exists(map), map));
    }

    [Fact]
    public void AMoonWhoseMapIsMissingIsPlainAndSaysSo()
    {
        SurfaceCatalogue.Known.MaterialOf(new BodyFacts { Name = "Unbaked" }).MainTexture!.Fetch();
        lab.Run("expect log \"is drawn plain\"");
    }

    /// <summary>
    /// From 4 radii neither trail shows, from 80 only that of the moon Titan, and from 50,000 that
    /// of Jupiter too.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(80, true, false)]
    [InlineData(50_000, true, true)]
    public void OtherTrailsComeBackAsTheCameraLeavesAPlanet(double radii, bool moon, bool planet)
    {
        lab.Run($"above Saturn {radii} 20\nframes 2");
        Assert.Equal((moon, planet), (Body("Titan").tr.Opacity > 0, Body("Jupiter").tr.Opacity > 0));
    }

    [Fact]
    public void SpheresThatCannotAllFitAreGivenUpOn()
    {
        // With the default settings the spheres do not all fit. One frame must be enough to place
        // some and then stop, instead of searching for room without end.
        var cluster = new SceneObject("Cluster").Add(new smallspheres { objectToPlace = new SceneObject("Sphere") });
        lab.Frames();
        Assert.InRange(cluster.placedPositions.Count, 1, cluster.numberOfObjects - 1);
    }

    [Fact]
    public void TheMenusLensAndBackdropDoNotOutlastIt()
    {
        // Goes from the menu into the solar system; the field of view and the turn of the sky must
        // then be back at their usual values.
        lab.Run("start\nframes 5\npress Play\npress \"Solar system\"");
        Assert.Equal((Camera.UsualFieldOfView, Quaternion.Identity), (Camera.Main!.FieldOfView, RenderSettings.SkyTurn));
    }
}
