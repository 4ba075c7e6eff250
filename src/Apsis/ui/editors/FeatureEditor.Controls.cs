namespace Apsis;

public abstract partial class FeatureEditor
{
    /// <summary>Stands for the range of a slider that is fitted to the body at each opening.</summary>
    protected static readonly (float Min, float Max) Fitted = (1, 2);

    private readonly List<Binding> bindings = [];
    private Slider?[] exempt = [];

    /// <summary>An angle in degrees, brought into -180 to 180.</summary>
    protected static float Signed(float degrees) => Maths.Wrap(degrees + 180, 360) - 180;

    /// <summary>Words a length in a body's own units, in which its radius is a half.</summary>
    protected static string InRadii(float length) => $"{Slider.Brief(2 * length)} {Strings.Get("editor.radii")}";

    protected static string InKm(float sceneUnits) => Reading.Distance(sceneUnits / Units.Au).ToString();

    protected static string AsPercent(float share) => $"{Figure.Of(share * 100)} %";

    protected static string InDegrees(float angle) => $"{Figure.Of(angle)}°";

    /// <summary>
    /// Adds a slider that is loaded from <paramref name="read"/> at each opening. Its caption is the string "editor." + caption.
    /// Its range gives way to a value outside it, so that opening a panel never changes anything.
    /// </summary>
    protected Slider AddSlider(
        Box page, string name, string caption, (float Min, float Max) range, Func<float> read, Action changed)
    {
        var slider = page.AddSlider($"editor.{caption}", range.Min, range.Max, Guarded(changed)).Named(name);
        float kept = 0;
        bindings.Add(new Binding(Load, () => slider.Value = kept, () => slider.SetRange(range.Min, range.Max), slider));
        return slider;

        void Load()
        {
            kept = read() is var found && float.IsFinite(found) ? found : slider.Min;
            slider.SetRange(MathF.Min(slider.Min, kept), MathF.Max(slider.Max, kept));
            slider.Value = kept;
        }
    }

    /// <summary>Adds a slider that alone decides one number of the feature.</summary>
    protected Slider AddSlider(Box page, string name, string caption, (float, float) range, Func<float> read, Action<float> write)
    {
        Slider slider = null!;
        return slider = AddSlider(page, name, caption, range, read, () => write(slider.Value));
    }

    protected ColorPicker AddPicker(Box page, string name, Func<Color> read, Action changed)
    {
        var picker = page.AddColorPicker(name, Guarded(changed));
        Color kept = default;
        bindings.Add(new Binding(() => picker.Color = kept = read(), PutBack));
        return picker;

        void PutBack()
        {
            if (picker.Color != kept)
                picker.Color = kept;
        }
    }

    /// <summary>Adds a picker that alone decides one colour of the feature.</summary>
    protected ColorPicker AddPicker(Box page, string name, Func<Color> read, Action<Color> write)
    {
        ColorPicker picker = null!;
        return picker = AddPicker(page, name, read, () => write(picker.Color));
    }

    protected Toggle AddToggle(Box page, string name, string caption, Func<bool> read, Action changed)
    {
        var toggle = page.AddToggle($"editor.{caption}", Guarded(changed)).Named(name);
        bool kept = false;
        bindings.Add(new Binding(() => toggle.Value = kept = read(), () => toggle.Value = kept));
        return toggle;
    }

    /// <summary>Has cancel pass these sliders by.</summary>
    protected void Exempt(params Slider[] sliders) => exempt = sliders;

    private Action Guarded(Action handler) => () =>
    {
        if (!initialising)
            handler();
    };

    /// <summary>
    /// What the frame does with one control: load it and keep its value, put that back, and forget a fitted range.
    /// </summary>
    private sealed record Binding(Action Load, Action PutBack, Action? ResetRange = null, Slider? Slider = null);
}
