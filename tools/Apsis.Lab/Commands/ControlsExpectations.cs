namespace Apsis.Lab;

/// <summary>What a script may expect of the aim of a new body.</summary>
internal static class ControlsExpectations
{
    /// <summary>
    /// The arrow on the new body points, within so many degrees, along the velocity that Launch will give it as seen from
    /// a body; "-" for the system's own frame.
    /// </summary>
    [Command("expect arrow")]
    private static void Arrow(LabSession lab, string from, float degrees)
    {
        var gm = lab.World;
        LabFailure.Unless(gm.np is { Active: true } && gm.Placed is not null, "no new body is being aimed");
        var body = gm.Placed!;
        var launch = (Double3)body.Root.Forward * (body.initialvelocity * Units.KmPerSecond);
        var seen = from == "-" ? launch : launch - lab.Body(from).currentvelocity;
        float cosine = Vector3.Dot(gm.np!.Forward, (Vector3)seen.Direction);
        WorldExpectations.Within(float.RadiansToDegrees(MathF.Acos(Math.Clamp(cosine, -1, 1))), 0, degrees);
    }
}
