/*
 * Draws an aurora's curtains as a glow a little above its planet's ground, once the base class has
 * taken the material's shader into use and placed it in the aurora's frame.
 */
namespace Apsis.Rendering;

internal sealed class AuroraDrawer() : GlowDrawer<Aurora>(smallestRadius: 30)
{
    private const float Hem = 0.011f, Height = 0.03f;

    protected override void Draw(View view, Shader shader, Aurora aurora)
    {
        // Without air or terrain, the base radius serves as ground.
        double ground = aurora.Object.Get<Atmosphere>()?.Terrain?.MeanRadius ?? TerrainShape.BaseRadius;

        // Many curtains overlap, so each is fainter.
        float brightness = 0.9f / MathF.Sqrt(Math.Max(aurora.PathCount, 6));
        shader.Set("u_Curtain", new Vector3((float)ground + Hem, Height, brightness));
        view.Light(shader, aurora.Reach, aurora.Object);
        view.Gpu.Meshes.Draw(aurora.Curtains);
    }
}
