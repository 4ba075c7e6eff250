namespace Apsis;

/// <summary>Builds the shells of cloud and storm that lie over a body.</summary>
public static class WeatherShells
{
    public const string CloudName = "wolken", StormName = "hurricane";

    private const float EarthsClouds = 0.51f;

    /// <summary>Makes the appearance service and gives it its two templates.</summary>
    public static void Build(gamemanager gm)
    {
        var panel = gm.tp = new SceneObject(nameof(texturespanel)).Add(new texturespanel());
        panel.wolken = Clouds(SceneObject.Template(CloudName));
        panel.hurricane =
            Shell(SceneObject.Template(StormName), "storm", EarthsClouds + texturespanel.StormLift, castsShadows: false);
        panel.hurricane.Add(new rotate3());
    }

    /// <summary>Makes an object a drifting shell of cloud.</summary>
    public static SceneObject Clouds(SceneObject shell)
    {
        Shell(shell, "clouds", EarthsClouds, castsShadows: true).Add(new rotate2());
        return shell;
    }

    private static SceneObject Shell(SceneObject shell, string material, float scale, bool castsShadows)
    {
        shell.LocalScale = new Vector3(scale);
        shell.Add(new MeshRenderer { Material = Materials.Get(material) });
        shell.Add(new CloudLayer { CastsShadows = castsShadows });
        return shell;
    }
}
