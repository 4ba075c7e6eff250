namespace Apsis.Engine;

/// <summary>Paints its material, along the local z axis, on whatever solid thing lies inside a box.</summary>
public sealed class DecalProjector : Renderer
{
    /// <summary>Width, height and depth of the box.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The centre of the box, from the object's position along its axes.</summary>
    public Vector3 Pivot { get; set; }

    /// <summary>Opacity, 0 to 1.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>Whether size and pivot are in the object's own units instead of scene units.</summary>
    public bool ScalesWithObject { get; set; }

    /// <summary>Leads from a unit cube about the origin to the box in the scene.</summary>
    public Affine Box
    {
        get
        {
            Affine frame = ScalesWithObject ? Object.ToWorld : Affine.From(Object.ExactPosition, Object.Rotation, Vector3.One);
            return frame * Affine.From(Pivot, Quaternion.Identity, Size);
        }
    }

    public override Ball Reach => Ball.Around(Box, Vector3.Zero, Math.Sqrt(0.75));

    protected override string DefaultMaterial => "decal";
}
