/*
 * Draws one picture for a camera or a thumbnail. Aim must come first, since gathering light,
 * clearing and drawing work from the view it sets. DrawAll then lets the drawers fill the shared
 * item list, sorts it and draws it in two ranges split at the Glare queue, with the scene's custom
 * passes in between. Those passes call back through IPassCommands, to draw layers or to grab the
 * screen for later materials.
 */
using System.Runtime.InteropServices;

namespace Apsis.Rendering;

public sealed partial class View : IPassCommands
{
    private const float ReferenceSide = 1080;

    private static readonly Comparison<DrawItem> drawingOrder = DrawItem.Compare;

    /// <summary>
    /// The name stays null until a pass grabs the screen in this view; Aim resets it.
    /// </summary>
    private (string Name, uint Texture) grabbed;

    void IPassCommands.GrabScreen(string textureName) => grabbed = (textureName, Gpu.Scene.CopyColor());

    void IPassCommands.DrawLayers(int layerMask)
    {
        // Queue and held-back layers are ignored here, so a pass can draw what DrawQueues left
        // out.
        foreach (ref readonly DrawItem item in CollectionsMarshal.AsSpan(items))
        {
            if ((item.LayerBit & layerMask) != 0)
                item.Drawer.Draw(this, item);
        }
    }

    /// <summary>Draws what a camera sees into its part of the scene target.</summary>
    internal void Draw(Camera camera, Drawer[] drawers)
    {
        RenderTarget target = Gpu.Scene.Target;
        Rect part = camera.Viewport;
        // Edges are rounded, not sizes, so neighbouring parts meet exactly: halves of 1001 pixels
        // become 0 to 500 and 500 to 1001.
        float left = MathF.Round(part.X * target.Width);
        float bottom = MathF.Round(part.Y * target.Height);
        float right = MathF.Round((part.X + part.Width) * target.Width);
        float top = MathF.Round((part.Y + part.Height) * target.Height);
        var pixels = new Rect(left, bottom, right - left, top - bottom);

        (Camera, Subject) = (camera, null);
        float aspect = pixels.Width / pixels.Height;
        Aim(new Frustum(camera.Object.ExactPosition, camera.Object.Rotation, camera.FieldOfView, aspect), pixels);
        lighting.Gather(this);
        Clear(camera.ShowsSky ? Vector4.UnitW : camera.Background.ToLinear());
        DrawAll(drawers);
    }

    /// <summary>Draws a thumbnail's subject over the whole scene target.</summary>
    internal void Draw(Thumbnail thumbnail, Drawer[] drawers)
    {
        const float fieldOfView = 16;
        const float margin = 1.04f;
        // The sphere touches a cone of half angle 8° at radius / sin 8°; with the margin that is
        // about 7.47 radii.
        double distance = margin * thumbnail.Radius / float.Sin(float.DegreesToRadians(fieldOfView / 2));
        Double3 eye = thumbnail.Subject.ExactPosition - new Double3(0, 0, distance);

        (Camera, Subject) = (null, thumbnail.Subject);
        Aim(new Frustum(eye, Quaternion.Identity, fieldOfView, 1),
            new Rect(0, 0, Gpu.Scene.Target.Width, Gpu.Scene.Target.Height));
        lighting.Gather(this);
        Clear(Vector4.Zero);
        DrawAll(drawers);
    }

    /// <summary>
    /// The new stamp makes each shader take the camera uniforms again on its next use.
    /// </summary>
    private void Aim(Frustum frustum, Rect pixels)
    {
        (Frustum, Pixels) = (frustum, pixels);
        (stamp, depthCopy, grabbed) = (++lastStamp, 0, default);
        PixelsPerUnit = pixels.Height / (2 * frustum.HalfHeight);
        PixelScale = Math.Min(Gpu.Scene.Target.Width, Gpu.Scene.Target.Height) / ReferenceSide;
        // Transposed for row vectors: w becomes the distance along Forward and z stays Near, so
        // depth is Near / w, 1 at Near and falling towards 0 far away.
        ViewProjection = Matrix4x4.Transpose(Matrix4x4.Create(
            new Vector4((Vector3)(frustum.Right / frustum.HalfWidth), 0),
            new Vector4((Vector3)(frustum.Up / frustum.HalfHeight), 0),
            new Vector4(0, 0, 0, (float)Near),
            new Vector4((Vector3)frustum.Forward, 0)));
    }

    private void Clear(Vector4 color)
    {
        Gpu.Viewport((int)Pixels.X, (int)Pixels.Y, (int)Pixels.Width, (int)Pixels.Height);
        // A clear ignores the viewport; the scissor keeps it off other cameras' parts.
        Gpu.Scissor(Pixels);
        Gpu.Clear(color, depth: true);
        Gpu.Scissor(null);
    }

    private void DrawAll(Drawer[] drawers)
    {
        items.Clear();
        // Reset before collecting, which may lower it.
        Darkness = 1;
        foreach (Drawer drawer in drawers)
            drawer.Collect(this);
        items.Sort(drawingOrder);

        // Layers that a running pass claims are left out of both ranges.
        int heldBack = 0;
        foreach (CustomPass pass in Scene.Running<CustomPass>())
            heldBack |= pass.LayerMask;

        // The result also counts held-back and later items, so a pass runs only if one of its
        // layers has an item.
        int layersInView = DrawQueues(int.MinValue, DrawQueue.Glare, heldBack);
        foreach (CustomPass pass in Scene.Running<CustomPass>())
        {
            if ((pass.LayerMask & layersInView) != 0)
                pass.Execute(this);
        }

        DrawQueues(DrawQueue.Glare, int.MaxValue, heldBack);
    }

    /// <summary>Draws the items of some queues, except those held back, and returns the layers of all items.</summary>
    private int DrawQueues(int from, int until, int heldBack)
    {
        int layers = 0;
        // The span reads the list in place, so nothing may be queued while items draw.
        foreach (ref readonly DrawItem item in CollectionsMarshal.AsSpan(items))
        {
            layers |= item.LayerBit;
            if (item.Queue >= from && item.Queue < until && (item.LayerBit & heldBack) == 0)
                item.Drawer.Draw(this, item);
        }

        return layers;
    }

    private void BindGrabbedScreen(Shader shader)
    {
        if (grabbed.Name is not null)
            shader.SetTexture(grabbed.Name, grabbed.Texture);
    }
}
