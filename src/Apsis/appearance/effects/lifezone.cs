namespace Apsis;

/// <summary>A star's habitable zone, shown in the plane of the grid while a new body is placed.</summary>
public sealed class lifezone : Component
{
    /// <summary>The watts that a planet takes up, of a star's one solar luminosity.</summary>
    private const double Absorbed = 0.7 * Units.SunWatts;

    /// <summary>Absorbed watts per scene unit of distance squared at which water freezes, and at which it boils.</summary>
    private const double Freezing = 5.757002e19, Boiling = 2.7006688e20;

    private const float SizeOverOuterEdge = 5, Blur = 0.025f;

    protected override void OnSwitchedOn()
    {
        if (Object.FindAbove<CelestialBody>() is not { } star)
            return;

        double size = SizeOverOuterEdge * Math.Sqrt(Absorbed * star.luminosity / Freezing);
        Object.LocalScale = new Vector3((float)(size / star.Object.LocalScale.X));

        float outer = 1 / SizeOverOuterEdge, inner = outer * (float)Math.Sqrt(Freezing / Boiling);
        Material material = Object.Require<MeshRenderer>().Material;
        material.Set("_edgelower", inner - Blur);
        material.Set("_edgeupper", inner + Blur);
        material.Set("_edgeupper2", outer - Blur);
        material.Set("_edgelower2", outer + Blur);
    }

    protected override void OnFrame() =>
        Object.Rotation = Scene.Require<gamemanager>().gridplane.Rotation * Quaternion.Euler(90, 0, 0);
}
