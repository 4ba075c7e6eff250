/*
 * Binds three tabbed colour pickers and a column of sliders to properties of one cloud material.
 * Find takes that material from the renderer of the body's wolkenobject, and Build names the
 * property that each control edits.
 */
namespace Apsis;

/// <summary>Edits a cloud layer of the user's own making.</summary>
public sealed class panelwolken : MaterialEditor
{
    private Tabs slots = null!;

    protected override string Title => "editor.clouds";

    protected override void Build(Box body)
    {
        slots = body.AddTabs();
        AddColor(slots.AddPage("editor.clouds.day"), "fcp", CloudValues.DayColor);
        AddColor(slots.AddPage("editor.clouds.night"), "fcp", CloudValues.NightColor);
        AddColor(slots.AddPage("editor.clouds.twilight"), "fcp", CloudValues.TwilightColor);
        AddNumber(body, "opacity", "opacity", (0, 1), SurfaceValues.CloudAlpha).Showing(AsPercent);
        AddNumber(body, "coverage", "clouds.coverage", (0, 1), CloudValues.Coverage).Showing(AsPercent);
        AddNumber(body, "softness", "clouds.softness", (0.01f, 1), CloudValues.Softness).Showing(AsPercent);
        // On a logarithmic scale the neutral factor 1 lies midway, since 0.2 is 1/5.
        AddNumber(body, "contrast", "clouds.contrast", (0.2f, 5), CloudValues.Contrast).LogScale();
        AddNumber(body, "scale", "detail", (0.5f, 30), CloudValues.Scale).LogScale();
        AddNumber(body, "speed", "speed", (0, 1), CloudValues.Speed);
        AddNumber(body, "warpscale", "clouds.warp", (0, 10), CloudValues.WarpScale);
        AddNumber(body, "warpspeed", "clouds.warpspeed", (0, 1), CloudValues.WarpSpeed);
    }

    /// <summary>
    /// Take gets null when the body has no wolkenobject.
    /// </summary>
    protected override bool Find() => Take(cb.wolkenobject?.Get<MeshRenderer>());

    /// <summary>
    /// Starts on the day page, whichever tab was used last; Build must have made the tabs.
    /// </summary>
    protected override void OnOpened() => slots.Select(0);
}
