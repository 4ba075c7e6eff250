namespace Apsis.Engine;

/// <summary>A component that is drawn with a material.</summary>
public abstract class Renderer : Component
{
    private Material? material;

    /// <summary>The material as assigned, possibly shared with others: for reading.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>The material for changing: one from the library is copied on first use, any other is used as it is.</summary>
    public Material Material
    {
        get
        {
            material ??= Materials.Get(DefaultMaterial);
            return material = material.IsAsset ? material.Copy() : material;
        }

        set => material = value;
    }

    /// <summary>The material that is drawn.</summary>
    public Material DrawnMaterial => material ?? Materials.Get(DefaultMaterial);

    /// <summary>Among things of one draw queue, lower numbers are drawn first whatever their distance.</summary>
    public int SortOrder { get; set; }

    /// <summary>A sphere in scene space around all that is drawn.</summary>
    public virtual Ball Reach => Ball.Around(Object.ToWorld, Vector3.Zero, 0.5);

    protected virtual string DefaultMaterial => Materials.Unlit;
}
