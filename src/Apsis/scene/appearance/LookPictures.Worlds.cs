namespace Apsis;

// The thumbnails of what is done to the ground itself.
public sealed partial class LookPictures
{
    /// <summary>One of the worlds that the button can give; the seed picks a telling one.</summary>
    private static float Generated(SceneObject body, int kind, int seed)
    {
        var planet = body.Add(new Planet { resolution = 49 });
        Rng.WithSeed(seed, () =>
        {
            var record = new CelestialBody { customtype = kind, turbulence = 2 };
            texturespanel.DrawShape(record, kind);
            planet.Build(record);
        });
        return Math.Max(BallReach, planet.Faces.Max(face => face.Mesh!.Positions.Max(point => point.Length())));
    }

    private static TerrainPlanet Ground(SceneObject body, Material material)
    {
        var ground = new SceneObject("Ground", body);
        PlanetLook.AddGround(ground);
        var surface = ground.Add(new ditiseenbs());
        PlanetLook.Resurface(surface, material);
        surface.ShowTerrain(false);
        return surface.Terrain;
    }

    private float Flooded(SceneObject body)
    {
        body.Turn(0, 60, 0);
        var sea = Ground(body, panel.mars).Ocean = PlanetLook.AddOcean(body);
        sea.Object.On = true;
        return BallReach;
    }

    private float Cratered(SceneObject body)
    {
        var terrain = Ground(body, panel.mars);
        var craters = body.Add(new cratercontrol { craterwidth = 0.5f, craterheight = -0.12f });
        craters.crateruv = craters.GetUVCoordinates(terrain.Object, new Double3(0.2, -0.1, -1));
        craters.updatecrater();
        return BallReach;
    }

    /// <summary>The Earth under a heat map that runs from the coldest in the north to the hottest in the south.</summary>
    private float Climate(SceneObject body)
    {
        const int Rows = 32;
        var heat = new Texture("climate thumbnail", 1, Rows) { Mipmaps = false };
        for (int row = 0; row < Rows; row++)
            heat.Pixels[0, row] = PlanetTemperatureMapGenerator.temperatureGradient.At(1.55f - 1.5f * row / Rows);

        var material = panel.customtemptext.Copy();
        material.Set(TemperatureValues.Uniform, 0);
        material.Set(TemperatureValues.HeatMap, heat);
        return Globe(body, material);
    }
}
