namespace Apsis;

/// <summary>Builds a magnetosphere: shells of dipole field lines.</summary>
public static class MagnetosphereLook
{
    private const int LinesPerShell = 12, Pieces = 40;

    /// <summary>Lines start this far from the middle, which is about where a planet's surface lies.</summary>
    private const float Foot = 0.05f;

    /// <summary>Room for the shader to draw the lines out into a tail.</summary>
    private const float Slack = 10;

    private static Mesh Lines => field ??= MakeLines();

    /// <summary>Fills an object, meant to be a child of a body's root.</summary>
    public static SceneObject Build(SceneObject target)
    {
        target.Add(new MeshRenderer { Mesh = Lines, Material = Materials.Get("magnetosphere") });
        target.Add(new CalcMagField());
        return target;
    }

    private static Mesh MakeLines()
    {
        var builder = new MeshBuilder();

        // The object's scale is half the distance at which the wind stops the field.
        float[] shells = [0.3f, 0.65f, 1.2f, 2];
        for (int line = 0; line < shells.Length * LinesPerShell; line++)
        {
            int shell = line / LinesPerShell;
            float reach = shells[shell], longitude = (line + 0.5f * shell) * MathF.Tau / LinesPerShell;

            // Red holds the phase of the line's pulse.
            builder.Color = new Color(line * 0.618f % 1, 0, 0, 1.1f - 0.25f * reach);
            builder.Sheet(Pieces, 1, (u, _) =>
                (PointOn(reach, longitude, u), PointOn(reach, longitude, u + 0.01f) - PointOn(reach, longitude, u - 0.01f)));
        }

        var mesh = builder.Build("Field lines");
        mesh.Bounds = mesh.Bounds with { HalfSize = mesh.Bounds.HalfSize + new Vector3(Slack) };
        return mesh;
    }

    private static Vector3 PointOn(float reach, float longitude, float along)
    {
        var (sin, cos) = MathF.SinCos((2 * along - 1) * MathF.Acos(MathF.Sqrt(Foot / reach)));
        return new Vector3(cos * MathF.Cos(longitude), sin, cos * MathF.Sin(longitude)) * (reach * cos * cos);
    }
}
