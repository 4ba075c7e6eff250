namespace Apsis;

/// <summary>Builds the Dyson structure: a half-finished shell of collectors.</summary>
public static class DysonLook
{
    /// <summary>The shell's diameter in the structure's own units, in which its body's is 0.02.</summary>
    public const float Diameter = 0.034f;

    public static SceneObject Build(SceneObject structure)
    {
        var shell = new SceneObject("Shell", structure) { LocalScale = new Vector3(Diameter) };
        structure.Add(new ditiseendyson
        {
            Shell = shell.Add(new MeshRenderer { Mesh = Meshes.Sphere, Material = Materials.Get("lit") }),
            Light = new SceneObject("Light", structure).Add(new Light()),
        });
        return structure;
    }
}
