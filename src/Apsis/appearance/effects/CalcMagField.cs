namespace Apsis;

/// <summary>Sizes a body's magnetosphere by its field strength and tells its shader how the stars' winds press on it.</summary>
public sealed class CalcMagField : Component
{
    /// <summary>The pressure of the solar wind, in the units of a field in µT squared.</summary>
    private const double WindPressure = 2.33e-6;

    public float falloffExponent = 1, facingIntensity = -0.2f, tailIntensity = 1, maxDisplacement = 0.5f;

    private gamemanager gm = null!;
    private CelestialBody? cb;

    public Material magFieldMat => Object.Require<MeshRenderer>().Material;

    protected override void OnStart()
    {
        gm = Scene.Require<gamemanager>();
        cb = Object.Parent?.FindBelow<CelestialBody>();
    }

    protected override void OnFrame()
    {
        Double3 wind = Double3.Zero;
        foreach (var star in gm.stars)
        {
            Double3 toStar = star.ExactPosition - Object.ExactPosition;
            float strength = star.FindBelow<CelestialBody>()?.magFieldStrength ?? 0;
            wind += toStar.Normalized * (strength / Math.Pow(toStar.Length() + 0.01, falloffExponent));
        }

        Material material = magFieldMat;
        material.Set("_CombinedStarDirection", (Vector3)wind.Normalized);
        material.Set("_CombinedStarIntensity", (float)wind.Length());
        material.Set("_IntensityFacing", facingIntensity);
        material.Set("_IntensityTail", tailIntensity);
        material.Set("_MaxDisplacement", maxDisplacement);
        if (cb == null)
            return;

        double standOffKm = cb.radius * Math.Pow((double)cb.magFieldStrength * cb.magFieldStrength / WindPressure, 1.0 / 6);
        Object.LocalScale = new Vector3((float)(standOffKm / Units.Km / 2));
        Object.LocalRotation = Quaternion.Euler(cb.hoek, 0, 0);
    }
}
