/*
 * Draws a spawner's flashes one by one as quads with a single shader, whose flash vector is
 * replaced before each draw.
 */
namespace Apsis.Rendering;

internal sealed class LightningDrawer() : GlowDrawer<LightningSpawner>(smallestRadius: 20)
{
    protected override void Draw(View view, Shader shader, LightningSpawner spawner)
    {
        shader.Set("u_Radius", spawner.Radius);
        foreach (Vector4 flash in spawner.Flashes)
        {
            // Slots with W at or below zero are passed over.
            if (flash.W <= 0)
                continue;

            shader.Set("u_Flash", flash);
            view.Gpu.Meshes.Draw(Meshes.Quad);
        }
    }
}
