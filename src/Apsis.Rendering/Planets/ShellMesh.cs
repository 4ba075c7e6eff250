namespace Apsis.Rendering;

/// <summary>A coarse mesh round a sphere, for shaders that find the sphere itself along each pixel's ray.</summary>
internal static class ShellMesh
{
    /// <summary>How much wider than the sphere the mesh must be for its facets to clear it.</summary>
    public const float Margin = 1.007f;

    private static readonly Mesh mesh = Meshes.MakeSphere(40);

    /// <summary>Draws round a sphere of some radius in a frame, which becomes the shader's local space.</summary>
    public static void Draw(View view, Shader shader, in Affine frame, float radius) =>
        DrawIn(view, shader, frame, mesh, frame * Affine.From(default, Quaternion.Identity, new Vector3(2 * radius * Margin)));

    /// <summary>Draws a mesh at its own place while the shader's local space is another frame.</summary>
    public static void DrawIn(View view, Shader shader, in Affine frame, Mesh drawn, in Affine toWorld)
    {
        view.Place(shader, frame);
        shader.Set("u_Model", toWorld.ToMatrix(view.Frustum.Position));
        view.Gpu.Meshes.Draw(drawn);
    }
}
