namespace Apsis;

/// <summary>A body's wide ring. Children 0 and 1 draw its upper and lower face with one material.</summary>
public sealed class WideRing : Component
{
    /// <summary>The outer radius, in the object's own units.</summary>
    public const float MeshRadius = 1.5f;

    public Material Material => Object.Children[0].Require<MeshRenderer>().Material;

    /// <summary>The object's scale.</summary>
    public float Outer
    {
        get => Object.LocalScale.X;
        set => Object.LocalScale = new Vector3(value, 1, value);
    }

    /// <summary>The inner edge as a fraction of the diameter: 0.5 would be the outer edge.</summary>
    public float Inner
    {
        get => Material.GetFloat(LookValues.RingInner);
        set
        {
            Material.Set(LookValues.RingInner, value);
            Material.Set(LookValues.RingFadedIn, Math.Max(1.5f * value, 0.1f));
        }
    }

    /// <summary>How often the pattern of bands repeats.</summary>
    public float Tiling
    {
        get => Material.GetVector(LookValues.RingTiling).Y;
        set => Material.Set(LookValues.RingTiling, new Vector2(1, value));
    }

    public float Brightness
    {
        get => Material.GetFloat(LookValues.Intensity);
        set => Material.Set(LookValues.Intensity, value);
    }

    protected override void OnAfterFrame()
    {
        Object.Children[1].Require<MeshRenderer>().Material = Material;
        Material.Set(ShadowRing.EdgesName, new Vector3(2 * Inner * MeshRadius, MeshRadius, Tiling));
    }
}
