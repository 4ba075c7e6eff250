namespace Apsis;

/// <summary>Edits a body's ocean.</summary>
public sealed class waterknop : MaterialEditor
{
    /// <summary>The sea's least radius and how far it may rise, in the body's units.</summary>
    private const float Lowest = 0.5f, Rise = 0.02f;

    private Ocean ocean = null!;
    private ColorPicker colorpicker = null!;
    private Slider level = null!;

    protected override string Title => "editor.water";

    protected override bool Pauses => true;

    /// <summary>Gives a sea a colour, and its depths one to match.</summary>
    public static void Paint(Material sea, Color color)
    {
        var (hue, saturation, value) = color.ToHsv();
        sea.Color = color;
        sea.Set(SurfaceValues.DeepColor, Color.FromHsv(hue, saturation, MathF.Min(2.5f * value, 1)));
    }

    public void changelevel() => ocean.Radius = level.Value;

    public void changecolor() => Paint(mat, colorpicker.Color);

    protected override void Build(Box body)
    {
        colorpicker = AddPicker(body, nameof(colorpicker), () => mat.Color, changecolor);
        level = AddSlider(body, nameof(level), "water.level", (Lowest, Lowest + Rise), () => (float)ocean.Radius, changelevel)
            .Showing(radius => AsPercent((radius - Lowest) / Rise));
        AddNumber(body, "luminescence", "water.glow", (0, 2), SurfaceValues.SeaGlow);
        AddNumber(body, "transparence", "water.clearness", (0, 1), SurfaceValues.SeaClearness);
    }

    protected override bool Find()
    {
        // A distant body's ocean is switched off until the camera has come near.
        if (cb.water != Flags.Yes || cb.oceanobj is not { } sea)
            return false;
        sea.Require<colortest>().setup();
        (ocean, mat) = (sea.Require<Ocean>(), sea.Require<OceanMaterial>().Material);
        Keep((ocean.Radius, Deep: mat.GetColor(SurfaceValues.DeepColor)), kept =>
        {
            ocean.Radius = kept.Radius;
            mat.Set(SurfaceValues.DeepColor, kept.Deep);
        });
        return true;
    }
}
