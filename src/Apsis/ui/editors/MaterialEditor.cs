namespace Apsis;

/// <summary>An editor whose sliders mostly write numbers of one material.</summary>
public abstract class MaterialEditor : FeatureEditor
{
    /// <summary>The feature's own copy of its material, taken at each opening.</summary>
    protected Material mat = null!;

    /// <summary>Adds a slider that reads and writes one number of <see cref="mat"/>.</summary>
    protected Slider AddNumber(Box page, string name, string caption, (float Min, float Max) range, string property) =>
        AddSlider(page, name, caption, range, () => mat.GetFloat(property), value => mat.Set(property, value));

    protected ColorPicker AddColor(Box page, string name, string property) =>
        AddPicker(page, name, () => mat.GetColor(property), color => mat.Set(property, color));

    /// <summary>Takes the material of the feature's renderer; false when there is none.</summary>
    protected bool Take(Renderer? renderer)
    {
        mat = renderer?.Material!;
        return renderer is not null;
    }
}
