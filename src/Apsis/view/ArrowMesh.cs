namespace Apsis;

/// <summary>A flat arrow along its object's +z that keeps its size on screen.</summary>
public sealed class ArrowMesh : Component
{
    private const float shaftHalfWidth = 0.06f, shaftLength = 0.7f, headHalfWidth = 0.16f, headLength = 0.3f;

    /// <summary>Its length as a share of its distance from the camera.</summary>
    private const float screenSize = 0.16f;

    /// <summary>
    /// The body about which the new body's orbit was worked out, or none. Its path is drawn as seen from that body, which
    /// the view follows, so the arrow shows the launch velocity as seen from there too.
    /// </summary>
    public CelestialBody? Against { get; set; }

    /// <summary>Builds the arrow with a face on either side.</summary>
    public static Mesh Build()
    {
        const float length = shaftLength + headLength;
        Vector3[] outline =
        [
            new(-shaftHalfWidth, 0, 0), new(shaftHalfWidth, 0, 0), new(shaftHalfWidth, 0, shaftLength),
            new(-shaftHalfWidth, 0, shaftLength),
            new(-headHalfWidth, 0, shaftLength), new(headHalfWidth, 0, shaftLength), new(0, 0, length),
        ];
        Vector3[] corners = [.. outline, .. outline];
        var mesh = new Mesh("FlatArrow")
        {
            Positions = corners,
            UVs = Array.ConvertAll(corners, corner => new Vector2(corner.X / headHalfWidth / 2 + 0.5f, corner.Z / length)),
            Colors = Array.ConvertAll(corners, corner => Color.White with { A = 0.15f + 0.85f * corner.Z / length }),
            Triangles = [0, 3, 2, 0, 2, 1, 4, 6, 5, 7, 9, 10, 7, 8, 9, 11, 12, 13],
        };
        mesh.RecomputeNormals();
        return mesh;
    }

    protected override void OnAfterFrame()
    {
        PointAlongLaunch();
        if (Camera.Main is { } cam)
            Object.LocalScale = new Vector3(
                MathF.Max((float)Double3.Distance(Object.ExactPosition, cam.Object.ExactPosition) * screenSize, 1e-6f));
    }

    /// <summary>The new body's root faces along its launch, and <see cref="CelestialBody.initialvelocity"/> is its speed.</summary>
    private void PointAlongLaunch()
    {
        if (Object.Parent is not { } root || root.FindBelow<CelestialBody>() is not { } body)
            return;

        var launch = (Double3)root.Forward * (body.initialvelocity * Units.KmPerSecond);
        var seen = Against is { } centre ? launch - centre.currentvelocity : launch;
        if (seen.LengthSquared() > 0)
            Object.Rotation = Quaternion.Facing((Vector3)seen.Direction);
    }
}
