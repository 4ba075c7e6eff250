namespace Apsis;

/// <summary>Gives the ocean on the same object a material of its own, so that editing one sea leaves the others alone.</summary>
public sealed class colortest : Component
{
    [NotCopied]
    public Material? material;

    public void setup() => material ??= Object.Require<OceanMaterial>().Material = Object.Require<MeshRenderer>().Material;

    protected override void OnStart() => setup();
}
