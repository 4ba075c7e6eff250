namespace Apsis.Lab;

/// <summary>What a script may expect of the bodies and the view.</summary>
internal static class WorldExpectations
{
    [Command("expect body")]
    private static void Present(LabSession lab, string body) => lab.Body(body);

    [Command("expect no body")]
    private static void Absent(LabSession lab, string body) =>
        LabFailure.Unless(lab.FindBody(body) == null, $"'{body}' is still there");

    [Command("expect bodies")]
    private static void Count(LabSession lab, int least, int most) => Within(lab.World.bodies.Length, least, most);

    /// <summary>
    /// Every body has moved against the Sun within so many frames, but for the galaxies and the stars that have no orbit
    /// of their own; a body left without one stands still.
    /// </summary>
    [Command("expect moving")]
    private static void Moving(LabSession lab, int frames)
    {
        HashSet<string> orbiting = [.. RailTables.BuiltIn.Select(row => row.Body)];
        CelestialBody[] bodies =
            [.. lab.World.bodies.Where(body => !body.IsGalaxy && (body.Root.Tag != Tags.Star || orbiting.Contains(body.naam)))];
        Double3[] before = [.. bodies.Select(body => body.Root.ExactPosition - lab.World.sun.ExactPosition)];
        lab.Frames(frames);
        string[] still =
        [
            .. bodies.Where((body, i) => body.Root.ExactPosition - lab.World.sun.ExactPosition == before[i])
                .Select(body => body.naam),
        ];
        LabFailure.Unless(still.Length == 0, $"{string.Join(", ", still)} stand still");
    }

    [Command("expect selected")]
    private static void Selected(LabSession lab, string body) =>
        LabFailure.Unless(lab.World.Selected == lab.Body(body), $"the selection is '{lab.World.objecttofollow}'");

    [Command("expect following")]
    private static void Following(LabSession lab, string body) =>
        LabFailure.Unless(lab.World.va.target == lab.Body(body).Root, $"the camera follows '{lab.World.va.target}'");

    [Command("expect mode")]
    private static void Mode(LabSession lab, string mode) =>
        LabFailure.Unless(lab.World.rekenmode == mode, $"it is '{lab.World.rekenmode}'");

    /// <summary>Earth masses.</summary>
    [Command("expect speed")]
    private static void Speed(LabSession lab, float speed) => Within(Clock.StandsStill ? 0 : Clock.Scale, speed, speed);

    [Command("expect mass")]
    private static void Mass(LabSession lab, string body, double least, double most) => Within(lab.Body(body).mass, least, most);

    /// <summary>Kilometres.</summary>
    [Command("expect radius")]
    private static void Radius(LabSession lab, string body, double least, double most) =>
        Within(lab.Body(body).radius, least, most);

    /// <summary>Scene units between two centres.</summary>
    [Command("expect apart")]
    private static void Apart(LabSession lab, string body, string other, double least, double most) =>
        Within(Double3.Distance(lab.Body(body).currentpos, lab.Body(other).currentpos), least, most);

    [Command("expect year")]
    private static void Year(LabSession lab, int earliest, int latest) => Within(lab.World.simtijd.Year, earliest, latest);

    /// <summary>The followed body stays within a twentieth of a pixel of the window's centre in each of so many frames.</summary>
    [Command("expect steady")]
    private static void Steady(LabSession lab, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            lab.Frames();
            var point = lab.World.selectcamera.WorldToScreen(lab.World.va.target.ExactPosition);
            Within(Vector2.Distance(new Vector2(point.X, point.Y), Screen.Size / 2), 0, 0.05);
        }
    }

    internal static void Within(double value, double least, double most) =>
        LabFailure.Unless(value >= least && value <= most, $"it is {value}");
}
