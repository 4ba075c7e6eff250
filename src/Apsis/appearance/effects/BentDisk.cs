namespace Apsis;

/// <summary>Tells a disk's shader how large and how sharp the hole is that bends its light.</summary>
public sealed class BentDisk : Component
{
    public MeshRenderer Hole = null!;

    protected override void OnAfterFrame()
    {
        float shadow = Hole.Object.Scale.X / 2 * Hole.DrawnMaterial.GetFloat(LookValues.HoleSize);
        Material disk = Object.Require<MeshRenderer>().Material;
        disk.Set("_Shadow", shadow);
        disk.Set(LookValues.HoleEdge, Hole.DrawnMaterial.GetFloat(LookValues.HoleEdge));
    }
}
