/*
 * Draws a prominence layer as one ring mesh, with its radii, seed and softened brightness packed
 * into a vector for the shader.
 */
namespace Apsis.Rendering;

internal sealed class ProminenceDrawer() : GlowDrawer<Prominence>(smallestRadius: 3)
{
    /// <summary>The brightness that a layer approaches however high it is set.</summary>
    private const float Brightest = 5;

    private static readonly Mesh ring = Meshes.MakeRing(0.5f, 1);

    protected override void Draw(View view, Shader shader, Prominence layer)
    {
        float brightness = Math.Max(layer.Brightness, 0);
        // Brightness 1 stays 1, 4 becomes 4 * 5 / 8 = 2.5 and 16 becomes 4. The clamp above keeps
        // the divisor at 4 or more.
        brightness *= Brightest / (Brightest - 1 + brightness);
        shader.Set("u_Tint", layer.Color);
        shader.Set("u_Tongues", new Vector4(layer.RadiusMin, layer.RadiusMax, brightness, layer.Seed));
        view.Gpu.Meshes.Draw(ring);
    }
}
