namespace Apsis.Rendering;

/// <summary>Planet shaders work in the planet's own frame, whatever mesh carries them.</summary>
internal static class PlanetFrames
{
    /// <summary>The camera's place in an object's own space.</summary>
    public static Double3 EyeIn(this View view, in Affine toWorld) => toWorld.InversePoint(view.Frustum.Position);

    /// <summary>Draws a mesh at its own place while the shader's local space is another frame.</summary>
    public static void DrawInFrame(this View view, Shader shader, in Affine frame, Mesh mesh, in Affine toWorld)
    {
        view.Place(shader, frame);
        shader.Set("u_Model", toWorld.ToMatrix(view.Frustum.Position));
        view.Gpu.Meshes.Draw(mesh);
    }
}
