namespace Apsis.Planets;

/// <summary>A camera as a terrain sees it, in the surface object's units.</summary>
/// <param name="Eye">Where the camera is.</param>
/// <param name="ToClip">Takes an offset from the eye to clip space.</param>
/// <param name="Zoom">How much larger things look than through a 60 degree lens.</param>
public readonly record struct TerrainView(Double3 Eye, Matrix4x4 ToClip, double Zoom)
{
    /// <summary>Whether any of a sphere lies between the four sides of the picture.</summary>
    public bool Sees(Double3 centre, double radius)
    {
        var offset = (Vector3)(centre - Eye);
        Vector3 across = new(ToClip.M11, ToClip.M21, ToClip.M31), up = new(ToClip.M12, ToClip.M22, ToClip.M32);
        Vector3 ahead = new(ToClip.M14, ToClip.M24, ToClip.M34);
        return Inside(ahead + across) && Inside(ahead - across) && Inside(ahead + up) && Inside(ahead - up);

        bool Inside(Vector3 side) => Vector3.Dot(side, offset) >= -radius * side.Length();
    }
}
