namespace Apsis;

/// <summary>Tells the surface view when another body stands before the star by day.</summary>
public sealed class EclipseShadowChecker : Component
{
    public gamemanager gm = null!;

    /// <summary>The root of the brightest star.</summary>
    public SceneObject? sun;

    private Double3 ToSun => sun == null ? Double3.Zero : sun.ExactPosition - Object.ExactPosition;

    /// <summary>Whether the star is above the horizon of the camera's anchor.</summary>
    public bool IsDaytime() => Object.Parent is { } anchor && Double3.Dot(ToSun, anchor.Up) > 0;

    /// <summary>
    /// Whether a body covers the star's middle. The pick colliders are far larger than their bodies and would not do.
    /// </summary>
    public bool IsCameraInEclipseShadow()
    {
        var sight = new Ray(Object.ExactPosition, ToSun.Direction);
        foreach (var body in gm.bodies)
        {
            var globe = new Ball(body.Root.ExactPosition, body.radius / Units.Km);
            bool between = globe.Crossing(sight, out double enters, out _) && enters > 0 && enters < ToSun.Length();
            if (between && body.Root != sun && !body.surfacevisit)
                return true;
        }

        return false;
    }

    protected override void OnFrame()
    {
        if (gm.ps.Enabled)
            gm.ps.eclipse = IsDaytime() && IsCameraInEclipseShadow();
    }
}
