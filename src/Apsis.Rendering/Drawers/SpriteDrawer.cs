/*
 * Queues sprites that are in view and large enough on screen, then draws each as a quad whose axes
 * come from its object or, when it faces the camera, from the view.
 */
namespace Apsis.Rendering;

/// <summary>Sprites are unlit; the light they are given is that at the camera, by which glare knows of an eclipse.</summary>
internal sealed class SpriteDrawer : ComponentDrawer<SpriteRenderer>
{
    private const double SmallestRadius = 0.5;

    protected override void Collect(View view, SpriteRenderer sprite)
    {
        Ball reach = sprite.Reach;
        if (view.PixelRadius(reach) >= SmallestRadius && view.Sees(reach))
            view.Queue(this, sprite, sprite.DrawnMaterial.Queue, view.DistanceTo(reach.Centre), sprite.SortOrder);
    }

    protected override void Draw(View view, SpriteRenderer sprite, int part)
    {
        Affine frame = sprite.Object.ToWorld;
        // Facing the camera replaces the object's rotation but keeps its scale, taken from the
        // length of each axis: a scale of 3 and a size of 2 give a width of 6 either way.
        Double3 right = sprite.FacesCamera ? view.Frustum.Right * frame.AxisX.Length() : frame.AxisX;
        Double3 up = sprite.FacesCamera ? view.Frustum.Up * frame.AxisY.Length() : frame.AxisY;
        Double3 away = sprite.FacesCamera ? view.Frustum.Forward * frame.AxisZ.Length() : frame.AxisZ;

        Material material = sprite.DrawnMaterial;
        Shader shader = view.Use(material);
        // Set after view.Use, so that the sprite's tint, multiplied in linear light, replaces the
        // material's plain colour.
        shader.Set(Material.ColorName, material.Color.ToLinear() * sprite.Color.ToLinear());
        if (sprite.Texture is not null)
            shader.Set(Material.MainTextureName, sprite.Texture);
        view.Place(shader, new Affine(right * sprite.Size.X, up * sprite.Size.Y, away, frame.Origin));
        view.Light(shader, new Ball(view.Frustum.Position, 0), null);
        view.Gpu.Meshes.Draw(Meshes.Quad);
    }
}
