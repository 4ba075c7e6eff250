namespace Apsis.Engine;

/// <summary>Looks along its object's +z. Screen points are in pixels from the bottom left of the window.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public const float UsualFieldOfView = 60;

    private static readonly List<Camera> running = [];

    /// <summary>The running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>Every running camera, in the order they were switched on.</summary>
    public static IReadOnlyList<Camera> All => running;

    /// <summary>False for a camera that only measures and casts rays.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = UsualFieldOfView;

    /// <summary>Where pointer rays start, in scene units. The picture itself has no near or far limit.</summary>
    public float NearClip { get; set; } = 1e-6f;

    public float FarClip { get; set; } = 1e17f;

    /// <summary>The part of the window it fills, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>One bit for each layer it shows.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Whether the background is <see cref="RenderSettings.Sky"/> instead of <see cref="Background"/>.</summary>
    public bool ShowsSky { get; set; } = true;

    public Color Background { get; set; } = new(0.02f, 0.05f, 0.13f, 1);

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect =>
        new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width,
            Viewport.Height * Screen.Height);

    public Frustum Frustum => new(Object.ExactPosition, Object.Rotation, FieldOfView, PixelRect.Width / PixelRect.Height);

    /// <summary>Whether any camera that draws has the ball in view and shows its layer.</summary>
    public static bool AnySees(in Ball ball, int layer)
    {
        foreach (Camera camera in running)
        {
            if (camera.Draws && camera.Shows(layer) && camera.Frustum.Touches(ball))
                return true;
        }

        return false;
    }

    public bool Shows(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>Where a point appears: x and y in pixels, z its depth in scene units (negative behind the camera).</summary>
    public Vector3 WorldToScreen(Double3 point)
    {
        Vector3 inView = WorldToViewport(point);
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + inView.X * pixels.Width, pixels.Y + inView.Y * pixels.Height, inView.Z);
    }

    /// <summary>As <see cref="WorldToScreen"/>, with x and y in fractions of the viewport.</summary>
    public Vector3 WorldToViewport(Double3 point)
    {
        Frustum frustum = Frustum;
        Double3 seen = frustum.ToView(point);
        return new Vector3(
            (float)(0.5 + 0.5 * seen.X / (seen.Z * frustum.HalfWidth)),
            (float)(0.5 + 0.5 * seen.Y / (seen.Z * frustum.HalfHeight)),
            (float)seen.Z);
    }

    /// <summary>The point that appears at a pixel, <paramref name="depth"/> scene units in front of the camera.</summary>
    public Double3 ScreenToWorld(Vector2 pixel, double depth) => Object.ExactPosition + Towards(pixel) * depth;

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenRay(Vector2 pixel) => new(ScreenToWorld(pixel, NearClip), Towards(pixel).Direction);

    protected override void OnSwitchedOn() => running.Add(this);

    protected override void OnSwitchedOff() => running.Remove(this);

    private Double3 Towards(Vector2 pixel)
    {
        Frustum frustum = Frustum;
        Rect pixels = PixelRect;
        double x = 2.0 * (pixel.X - pixels.X) / pixels.Width - 1;
        double y = 2.0 * (pixel.Y - pixels.Y) / pixels.Height - 1;
        return frustum.Forward + frustum.Right * (x * frustum.HalfWidth) + frustum.Up * (y * frustum.HalfHeight);
    }
}
