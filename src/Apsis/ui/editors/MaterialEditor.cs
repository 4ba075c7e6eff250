namespace Apsis;

/// <summary>An editor whose sliders mostly write numbers of one material.</summary>
public abstract class MaterialEditor : FeatureEditor
{
    /// <summary>The feature's own copy of its material, taken at each opening.</summary>
    protected Material mat = null!;

    /// <summary>Adds a slider that reads and writes one number of <see cref="mat"/>.</summary>
    protected Slider AddNumber(Box page, string name, string caption, (float Min, float Max) range, string property)
    {
        Slider slider = null!;
        return slider = AddSlider(page, name, caption, range, () => mat.GetFloat(property), () => mat.Set(property, slider.Value));
    }

    protected ColorPicker AddColor(Box page, string name, string property)
    {
        ColorPicker picker = null!;
        return picker = AddPicker(page, name, () => mat.GetColor(property), () => mat.Set(property, picker.Color));
    }

    /// <summary>Takes the material of the feature's renderer; false when there is none.</summary>
    protected bool Take(Renderer? renderer)
    {
        mat = renderer?.Material!;
        return renderer is not null;
    }

    /// <summary>Takes one material for both halves of a ring or a galaxy.</summary>
    protected bool TakeHalves(SceneObject? feature)
    {
        var halves = feature?.AllBelow<MeshRenderer>(includeOff: true) ?? [];
        if (!Take(halves.FirstOrDefault()))
            return false;
        foreach (var half in halves.Take(2))
            half.Material = mat;
        return true;
    }
}
