/*
 * Edits a star through two objects: StarColors holds its colour and flares, and the body holds its
 * luminosity and wind. Changes show at once, and those of colour, flares or temperature are also
 * passed to a ditiseendyson under the same root. Prepare records the state to go back to, and
 * OnApplied writes the chosen colour to the body.
 */
namespace Apsis;

/// <summary>Edits a star's colour, flares, temperature and wind.</summary>
public sealed class starcolorpanel : FeatureEditor
{
    private const float Coolest = 500, Hottest = 70_000, HottestNeutronStar = 1_000_000;

    private StarColors star = null!;
    private ColorPicker colorpicker = null!;
    private Slider temperature = null!;
    /// <summary>
    /// Whether colour or flares were changed since Prepare; OnApplied reads it.
    /// </summary>
    private bool colorchanged;

    protected override string Title => "editor.star";

    protected override float Reach => 1.4f * Surface;

    public void veranderkleur()
    {
        star.Paint(colorpicker.Color);
        colorchanged = true;
        LightDyson();
    }

    public void verandertemperature()
    {
        // Temperature is not stored: it is turned into a luminosity for the present radius, and
        // Kelvin derives it again from the two.
        cb.luminosity = (float)Units.Luminosity(cb.radius, temperature.Value);
        LightDyson();
    }

    /// <summary>
    /// Unlike the flare handlers, this does not mark the star as recoloured.
    /// </summary>
    public void veranderstellarwind(float wind) => cb.magFieldStrength = wind;

    /// <summary>A change of the flares counts as recolouring: a save holds them only for a star coloured by the user.</summary>
    public void verandergrootte(float size)
    {
        star.FlareSize = size;
        // Only a new size restarts the flares; speed and brightness are set without it.
        star.Flares.Restart();
        veranderkleur();
    }

    public void veranderspeed(float speed)
    {
        star.FlareSpeed = speed;
        veranderkleur();
    }

    public void veranderbrightness(float gain)
    {
        star.FlareBrightness = gain;
        veranderkleur();
    }

    protected override void Build(Box body)
    {
        colorpicker = AddPicker(body, nameof(colorpicker), () => star.Color, veranderkleur);
        temperature = AddSlider(body, nameof(temperature), "star.temperature", Fitted, Kelvin, verandertemperature).LogScale();
        AddSlider(body, "stellarwind", "wind", panelmagfield.Winds, () => cb.magFieldStrength, veranderstellarwind)
            .LogScale().Unit(" %");
        body.AddSection("editor.star.flares");
        AddSlider(body, "size", "size", (0.02f, 1), () => star.FlareSize, verandergrootte).LogScale().Showing(InRadii);
        AddSlider(body, "speed", "speed", (0.1f, 20), () => star.FlareSpeed, veranderspeed).LogScale();
        AddSlider(body, "intensity", "brightness", (0.1f, 10), () => star.FlareBrightness, veranderbrightness).LogScale();
    }

    protected override bool Find() => (star = cb.Object.Get<StarColors>()!) is not null;

    protected override void Prepare()
    {
        FrameNear();
        colorchanged = false;
        // The upper limit depends on the kind of star, so it is set anew here and not in Build.
        temperature.SetRange(Coolest, cb.Object.Name == Kinds.NeutronStar ? HottestNeutronStar : Hottest);
        temperature.Showing(kelvin => Reading.Temperature(gm.InChosenDegrees(kelvin), gm.IsMetric).ToString());
        // The light's colour is kept beside the star's, so that both can be painted back as they
        // were.
        Keep((cb.luminosity, star.Color, Light: star.Light.Color), kept =>
        {
            cb.luminosity = kept.luminosity;
            star.Paint(kept.Color, kept.Light);
            LightDyson();
        });
    }

    /// <summary>
    /// A star already marked as recoloured stays so, even if nothing was changed this time.
    /// </summary>
    protected override void OnApplied() => (cb.customkleur, cb.sterkleur) = (cb.customkleur || colorchanged, colorpicker.Color);

    /// <summary>
    /// Does nothing when the root has no ditiseendyson below it.
    /// </summary>
    private void LightDyson() => cb.Root.FindBelow<ditiseendyson>()?.TakeLightOf(cb);

    private float Kelvin() => (float)Units.Temperature(cb.radius, cb.luminosity);
}
