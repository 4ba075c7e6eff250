namespace Apsis;

// The walker is a direction from the centre and a clearance above whatever lies there, in the body's own frame, where the
// radius is 0.5. So it can neither sink nor tremble, even while the ground is cratered or flooded under it.
public sealed partial class planetsurface
{
    /// <summary>The least clearance: a few of the finest squares of the terrain.</summary>
    public const double EyeHeight = 0.0004;

    /// <summary>A landing starts this many times the ground's distance from the centre.</summary>
    private const double Lift = 1.02;

    /// <summary>The share of what is left of a stride, and of a landing, that each frame covers.</summary>
    private const double Glide = 0.15, Descent = 0.06;

    private const float pinchmovespeed = 3;

    private Double3 direction;
    private double clearance, stride;
    private bool landing;

    /// <summary>The height of the eye above the ground, in body radii.</summary>
    public float height => (float)(clearance / TerrainShape.BaseRadius);

    /// <summary>The walking speed in scene units; it grows with the height.</summary>
    public float speed => Maths.Clamp(height * 5, 2e-5f, 1) * radius / Units.Km;

    /// <summary>
    /// Sets off along the ground the way the view faces, as far as this speed in scene units goes in one frame. Where the
    /// view looks up or down does not matter: a walker keeps their feet on the ground, and one still above it comes down.
    /// </summary>
    public void MoveCameraForward(float input)
    {
        stride += input / Runtime.FramesPerSecond / (radius / Units.KmPerScale);
        landing |= input != 0;
    }

    private void StandAt(Double3 place)
    {
        direction = place.IsFinite && place != Double3.Zero ? place.Direction : new Double3(0, 1, 0);
        clearance = place.IsFinite ? place.Length() - Footing.Of(cb).RadiusAt(direction) : 0;
        (stride, landing) = (0, false);
        PlaceAnchor();
    }

    private void Walk()
    {
        if (landing)
            clearance += (EyeHeight * (1 - Descent) - clearance) * Descent;
        landing &= clearance > EyeHeight;

        const double Arrived = 1e-8;
        double step = stride * Glide;
        stride = Math.Abs(stride) < Arrived ? 0 : stride - step;
        if (step != 0)
            Step(step);
        PlaceAnchor();
    }

    private void Step(double length)
    {
        var ahead = surfaceloc.LocalRotation * Quaternion.Euler(0, xDeg, 0) * new Double3(0, 0, 1);
        direction = (direction * surfaceloc.ExactLocalPosition.Length() + ahead * length).Direction;
        PlaceAnchor();
        xDeg = BearingOf(ahead);
    }

    /// <summary>The anchor's turn depends on its place alone, so that a saved place and look give back the same view.</summary>
    private void PlaceAnchor()
    {
        clearance = Math.Max(clearance, EyeHeight);
        surfaceloc.ExactLocalPosition = direction * (Footing.Of(cb).RadiusAt(direction) + clearance);
        surfaceloc.LocalRotation = Quaternion.Between(Vector3.Up, (Vector3)direction);
    }

    /// <summary>The yaw on the anchor that faces a direction of the body's own frame.</summary>
    private float BearingOf(Double3 way)
    {
        var level = Quaternion.Conjugate(surfaceloc.LocalRotation) * way;
        return (float)double.RadiansToDegrees(Math.Atan2(level.X, level.Z));
    }
}
