using Apsis.Planets;

namespace Apsis;

/// <summary>
/// Fades the reference galaxy out as the camera nears the Sun, where the home sky shows it instead, and every galaxy's
/// single stars in as the camera leaves the bodies behind.
/// </summary>
public sealed class fademilkyway : Component
{
    /// <summary>The reference galaxy: the one that the Sun lies in, and whose sky is the background.</summary>
    public fademilkyway? fmw;

    /// <summary>The material of both halves.</summary>
    public Material melkweg = null!;

    /// <summary>
    /// The distances from the Sun, in light years, over which the reference galaxy's own sky takes over from the home sky:
    /// the home sky is the sky of the Sun's neighbourhood, and farther out its stars and its band would stand wrong.
    /// </summary>
    public const double HomeSkyLightYears = 1000, OwnSkyLightYears = 6000;

    /// <summary>Below 1 while the camera is inside, for the reference galaxy only near the Sun.</summary>
    public float alpha;

    /// <summary>The size relative to the reference galaxy.</summary>
    public float factor = 1;

    private volgaarde va = null!;
    private gamemanager? gm;
    private StarField[] starfields = [];

    /// <summary>The reference galaxy goes first, since the others read its result.</summary>
    public override int Order => fmw == this ? -1 : 0;

    /// <summary>Takes the galaxy's material and size afresh; to be called after either was changed.</summary>
    public void setup()
    {
        va = Scene.Require<volgaarde>();
        gm = Scene.Find<gamemanager>();
        starfields = [.. Object.AllBelow<StarField>(includeOff: true)];
        melkweg = Object.Children[1].Require<MeshRenderer>().Material = Object.Children[0].Require<MeshRenderer>().Material;
        melkweg.Set("_Lift", Math.Abs(Object.Children[0].LocalPosition.Y));
        Object.Require<SpiralStarField>().Picture = melkweg.GetTexture(LookValues.GalaxyPicture);
    }

    protected override void OnStart() => setup();

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        factor = Object.LocalScale.X / (fmw ?? this).Object.LocalScale.X;
        Double3 offset = camera.Object.ExactPosition - Object.ExactPosition;
        double planedist = Math.Max(Math.Abs(Double3.Dot(offset, Object.Up)) - 2e11 * factor, 0);
        alpha = (float)(planedist / (1e12 * factor) + Math.Max(offset.Length() - 3e12 * factor, 0) / (5e11 * factor));
        if (fmw == this)
        {
            alpha = Math.Max(alpha, AwayFromHome(camera.Object.ExactPosition));
            ShaderValues.Global.Set(RenderSettings.SkyFadeName, Math.Min(alpha, 1));
        }
        else
            // Another galaxy draws the sky within itself, so it fades only while the camera is within the reference one.
            alpha = fmw is { Active: true, alpha: < 1 } ? Math.Max(fmw.alpha, 0.3f) : 1;

        melkweg.Set(LookValues.GalaxyFade, Math.Min(alpha, 1));
        Object.Children[0].Require<MeshRenderer>().Enabled = Object.Children[1].Require<MeshRenderer>().Enabled = alpha > 0;
        foreach (var field in starfields)
            field.Brightness = Maths.Clamp01(va.dichtste / 1e11f - 0.1f);
    }

    /// <summary>How far the home sky has given way: 0 near the Sun, 1 some thousands of light years from it.</summary>
    public static float AwayFromHome(double lightYears) =>
        Maths.SmoothStep((float)((lightYears - HomeSkyLightYears) / (OwnSkyLightYears - HomeSkyLightYears)));

    /// <summary>The same for a place in the scene; near home wherever there is no Sun.</summary>
    private float AwayFromHome(Double3 place) =>
        gm?.builtIn.GetValueOrDefault(ObjectNames.Sun) is { } sun
            ? AwayFromHome(Double3.Distance(place, sun.ExactPosition) / Units.LightYear)
            : 0;

    protected override void OnSwitchedOff()
    {
        if (fmw == this)
            ShaderValues.Global.Set(RenderSettings.SkyFadeName, 0);
    }
}
