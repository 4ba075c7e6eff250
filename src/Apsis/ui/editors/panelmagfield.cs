/*
 * Edits the field's material and strength on the body, while the wind slider writes to another
 * body, the nearest star. OnFrame looks for that star anew and refills the slider when it changes.
 * Until then closeststar is null and a wind change goes nowhere.
 */
namespace Apsis;

/// <summary>Edits a body's magnetosphere, and the wind of the nearest star. Cancel leaves the wind as it has been set.</summary>
public sealed class panelmagfield : MaterialEditor
{
    /// <summary>The range of a stellar wind; the Sun's is 100.</summary>
    public static readonly (float Min, float Max) Winds = (0, 5000);

    private CelestialBody? closeststar;
    private Slider stellarwind = null!;

    protected override string Title => "editor.field";

    public void strengthchanged(float field) => cb.magFieldStrength = field;

    public void stellarwindchanged(float wind) => closeststar?.magFieldStrength = wind;

    protected override void Build(Box body)
    {
        AddColor(body, "fcp", Material.ColorName);
        AddSlider(body, "magfieldstrength", "field.strength", (1, 2000), () => cb.magFieldStrength, strengthchanged)
            .LogScale().Showing(field => $"{Figure.Of(field)} μT");
        AddNumber(body, "colorIntensity", "brightness", (0.1f, 10), LookValues.FieldBrightness).LogScale();
        AddNumber(body, "cuspSize", "field.cusp", (0, 1), LookValues.FieldCusps).Showing(AsPercent);
        // The getter gives a mere 0, because the star is not known yet; OnFrame supplies the real
        // wind.
        stellarwind = AddSlider(body, nameof(stellarwind), "wind", Winds, () => 0, stellarwindchanged)
            .LogScale().Unit(" %");
        // The label is later given finished text with the star's name in it, not a key to look up.
        stellarwind.Label!.Verbatim();
        Exempt(stellarwind);
    }

    protected override bool Find() => Take(cb.Root.FindBelow<CalcMagField>()?.Object.Get<MeshRenderer>());

    protected override void Prepare()
    {
        FrameNear();
        StandOff(gm.va.minDistance * 50);
        // Forgetting the star makes the next OnFrame fill in the label and wind again, even if the
        // same star is still nearest.
        closeststar = null;
    }

    /// <summary>Bodies move while the panel is open, so the nearest star may become another.</summary>
    protected override void OnFrame()
    {
        var nearest = NearestStar()?.FindBelow<CelestialBody>();
        stellarwind.On = nearest is not null;
        // Stops here while the star is unchanged, so the slider is not overwritten as the user
        // drags it.
        if (nearest is null || nearest == closeststar)
            return;

        closeststar = nearest;
        stellarwind.Label!.Text = $"{Strings.Get("editor.wind")} ({nearest.schrijfnaam})";
        // Set silently, as this only shows the star's own wind and is not a change by the user.
        stellarwind.SetSilently(nearest.magFieldStrength);
    }

    private SceneObject? NearestStar()
    {
        (SceneObject? Star, double Distance) nearest = (null, double.PositiveInfinity);
        foreach (var star in gm.stars)
        {
            double distance = Double3.Distance(star.ExactPosition, cb.Root.ExactPosition);
            // The first star always beats the infinite starting distance, and on a tie the earlier
            // one stays. With no stars the result is null, which hides the slider.
            if (distance < nearest.Distance)
                nearest = (star, distance);
        }

        return nearest.Star;
    }
}
