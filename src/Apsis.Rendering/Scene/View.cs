namespace Apsis.Rendering;

/// <summary>One camera's picture in the making. Shaders work in scene axes with the camera at the origin.</summary>
public sealed partial class View(Gpu gpu)
{
    /// <summary>
    /// The nearest depth drawn, in scene units. Depth is stored as this over the distance; common.glsl has the same.
    /// </summary>
    public const double Near = 1e-8;

    /// <summary>Up to this radius on screen, in pixels, a thing looks the same with preview textures.</summary>
    private const double PreviewRadius = 24;

    private const string SceneDepthName = "u_SceneDepth";

    /// <summary>The shaders' clock starts over before a float can no longer tell frames apart.</summary>
    private const double TimePeriod = 8192;

    private static long lastStamp;

    private readonly List<DrawItem> items = [];
    private readonly SceneLighting lighting = new();
    private long stamp;
    private uint depthCopy;

    public Gpu Gpu { get; } = gpu;

    /// <summary>The camera; none for a thumbnail.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The only objects shown, for a thumbnail.</summary>
    public SceneObject? Subject { get; private set; }

    public Frustum Frustum { get; private set; }

    /// <summary>The view's place in the scene target, in its pixels.</summary>
    public Rect Pixels { get; private set; }

    /// <summary>How many pixels one scene unit covers at depth 1.</summary>
    public double PixelsPerUnit { get; private set; }

    /// <summary>Pixels of the target for one pixel of a window whose shorter side is 1080.</summary>
    public float PixelScale { get; private set; }

    /// <summary>Leads from camera-relative space to clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The unit vector from the camera to the strongest star.</summary>
    public Double3 ToMainStar => (lighting.MainStar - Frustum.Position).Direction;

    /// <summary>How much of the starry sky shows: 1 in space, 0 in daylight. Air lowers it while it is collected.</summary>
    public float Darkness { get; set; } = 1;

    public bool Shows(int layer) => Camera?.Shows(layer) ?? true;

    public bool Sees(in Ball ball) => Frustum.Touches(ball);

    /// <summary>A scene point as shaders want it.</summary>
    public Vector3 Relative(Double3 point) => (Vector3)(point - Frustum.Position);

    public double DistanceTo(Double3 point) => (point - Frustum.Position).Length();

    /// <summary>About how large the ball's radius is on screen, in pixels.</summary>
    public double PixelRadius(in Ball ball) => PixelsPerUnit * ball.Radius / Math.Max(DistanceTo(ball.Centre), Near);

    public void Queue(Drawer drawer, Component? component, int queue, double distance = 0, int sortOrder = 0, int part = 0) =>
        items.Add(new DrawItem(drawer, component, queue, sortOrder, distance, part) { Serial = items.Count });

    /// <summary>Makes a shader the current one, with the uniforms of common.glsl set. The drawing state is left alone.</summary>
    public Shader Use(string name, string keywords = "")
    {
        Shader shader = Gpu.Shaders.Use(name, keywords);
        if (shader.ViewStamp != stamp)
            SetCamera(shader);
        if (shader.Reads(SceneDepthName))
            shader.SetTexture(SceneDepthName, depthCopy != 0 ? depthCopy : depthCopy = Gpu.Scene.CopyDepth());
        return shader;
    }

    /// <summary>Makes a material's shader, values and drawing state the current ones.</summary>
    /// <param name="pixelRadius">The size on screen of what is drawn; small things do not load full-size textures.</param>
    /// <param name="keywords">In place of the material's own.</param>
    public Shader Use(Material material, double pixelRadius = double.MaxValue, string? keywords = null)
    {
        Shader shader = Use(material.Shader, keywords ?? material.Keywords);
        shader.Apply(material, pixelRadius < PreviewRadius || Subject is not null);
        BindGrabbedScreen(shader);
        if (material.DepthWrite)
            depthCopy = 0;
        Gpu.SetState(material.Blend, material.Cull, material.DepthTest, material.DepthWrite);
        return shader;
    }

    /// <summary>Sets <c>u_Model</c>, and <c>u_LocalCamera</c> and <c>u_ToLocal</c> for a shader that reads them.</summary>
    public void Place(Shader shader, in Affine toWorld)
    {
        shader.Set("u_Model", toWorld.ToMatrix(Frustum.Position));
        if (!shader.Reads("u_ToLocal") && !shader.Reads("u_LocalCamera"))
            return;

        Matrix4x4 toLocal = (toWorld with { Origin = toWorld.Origin - Frustum.Position }).Inverse().ToMatrix();
        shader.Set("u_ToLocal", toLocal);
        shader.Set("u_LocalCamera", toLocal.Translation);
    }

    /// <summary>Sets the uniforms of lighting.glsl: the stars, and the lamps and shadows that reach the ball.</summary>
    /// <param name="owner">What is lit: spheres under its root do not shade it, rings there do. None for no such
    /// exception.</param>
    public void Light(Shader shader, in Ball reach, SceneObject? owner) => lighting.Apply(this, shader, reach, owner);

    /// <summary>The features of the cheapest planet shader that shows all the light and shade on the ball.</summary>
    internal SurfaceFeatures LightingOf(in Ball reach, SceneObject owner) => lighting.FeaturesOf(reach, owner);

    /// <summary>Draws a mesh: material, place, light and level of detail in one.</summary>
    public void DrawMesh(Mesh mesh, Material material, in Affine toWorld, SceneObject? owner)
    {
        Ball reach = Ball.Around(toWorld, mesh.Bounds.Centre, mesh.Radius);
        double pixelRadius = PixelRadius(reach);
        Shader shader = Use(material, pixelRadius);
        Place(shader, toWorld);
        Light(shader, reach, owner);
        if (material.Cull != Cull.None && Double3.Dot(toWorld.AxisX, Double3.Cross(toWorld.AxisY, toWorld.AxisZ)) < 0)
            Gpu.SetState(
                material.Blend, material.Cull == Cull.Back ? Cull.Front : Cull.Back, material.DepthTest, material.DepthWrite);
        Gpu.Meshes.Draw(mesh.DetailFor?.Invoke(pixelRadius) ?? mesh);
    }

    private void SetCamera(Shader shader)
    {
        shader.ViewStamp = stamp;
        shader.Set("u_ViewProjection", ViewProjection);
        shader.Set("u_CameraPosition", (Vector3)Frustum.Position);
        shader.Set("u_CameraRight", (Vector3)Frustum.Right);
        shader.Set("u_CameraUp", (Vector3)Frustum.Up);
        shader.Set("u_CameraForward", (Vector3)Frustum.Forward);
        shader.Set("u_Viewport", new Vector4(Pixels.X, Pixels.Y, Pixels.Width, Pixels.Height));
        shader.Set("u_TexelSize", Gpu.Scene.Target.TexelSize);
        shader.Set("u_PixelsPerUnit", (float)PixelsPerUnit);
        shader.Set("u_PixelScale", PixelScale);
        shader.Set("u_Time", (float)(Clock.ExactRealTime % TimePeriod));
    }
}
