namespace Apsis;

/// <summary>Tells a disk's shader how large the hole is that bends its light.</summary>
public sealed class BentDisk : Component
{
    public MeshRenderer Hole = null!;

    protected override void OnAfterFrame()
    {
        float shadow = Hole.Object.Scale.X / 2 * Hole.DrawnMaterial.GetFloat(LookValues.HoleSize);
        Object.Require<MeshRenderer>().Material.Set("_Shadow", shadow);
    }
}
