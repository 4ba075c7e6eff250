namespace Apsis.Lab;

/// <summary>Stages collisions, and states what is expected of them.</summary>
public static class ImpactCommands
{
    /// <summary>Sets a body on its way to a place on another's map, just short of touching it.</summary>
    /// <param name="speed">Kilometres a second.</param>
    /// <param name="slant">Degrees from straight down, towards the east.</param>
    [Command("hurl")]
    private static void Hurl(LabSession lab, string body, string target, float latitude, float longitude, float speed,
        float slant = 0)
    {
        (CelestialBody thrown, CelestialBody struck) = (lab.Body(body), lab.Body(target));
        Vector3 up = Above(struck, latitude, longitude), east = Vector3.Cross(up, struck.Object.Up).Normalized;
        Double3 heading = east * MathF.Sin(slant * Maths.DegreesToRadians) - up * MathF.Cos(slant * Maths.DegreesToRadians);

        // Contacts are looked for after each substep, so the first must not carry the body through.
        double runUp = Math.Max(thrown.radius / 5 / Units.Km, 1.5 * speed * Units.KmPerSecond * lab.World.ss.dt);
        thrown.MoveTo(struck.currentpos + (Double3)up * (struck.radius + thrown.radius) / Units.Km - heading * runUp);
        thrown.currentvelocity = struck.currentvelocity + heading * (speed * Units.KmPerSecond);
        thrown.Review();
    }

    /// <summary>Until the next reload, tsunamis start as they do on a graphics card that cannot compute.</summary>
    [Command("without compute")]
    private static void WithoutCompute(LabSession lab) => lab.World.pctempl.Require<planetcrash>().tsunamicompute = null;

    /// <summary>Follows a body from above a place on its map.</summary>
    [Command("overlook")]
    private static void Overlook(LabSession lab, string body, float distance, float latitude, float longitude)
    {
        // A body far from the camera is not turned, so go there before asking which way it faces.
        lab.Run(FormattableString.Invariant($"follow \"{body}\" {distance} 0 0"));
        lab.Body(body).Object.Require<afstand>().Spin();
        Vector3 angles = Quaternion.Facing(-Above(lab.Body(body), latitude, longitude)).EulerAngles;
        lab.Run(FormattableString.Invariant($"follow \"{body}\" {distance} {angles.Y} {Maths.AngleBetween(0, angles.X)}"));
    }

    /// <summary>Lets frames pass until a body has been absorbed.</summary>
    [Command("await merge")]
    private static void AwaitMerge(LabSession lab, string body) =>
        lab.Until(() => lab.FindBody(body) == null, $"the end of '{body}'", 2000);

    [Command("expect impacts")]
    private static void Impacts(LabSession lab, string body, int count) =>
        LabFailure.Unless(lab.Body(body).Root.AllBelow<planetcrash>().Count == count, "another number of impacts is running");

    [Command("await marks")]
    private static void AwaitMarks(LabSession lab, string body, int count) =>
        lab.Until(() => lab.Body(body).dppool.Count(mark => mark.Active) >= count, $"{count} marks on '{body}'");

    [Command("expect marks")]
    private static void Marks(LabSession lab, string body) =>
        LabFailure.Unless(lab.Body(body).dppool.Exists(mark => mark.Active), $"nothing has marked '{body}'");

    /// <summary>How high the sea swings at a place on a body's map, as the graphics card has it.</summary>
    [Command("expect wave")]
    private static void Wave(LabSession lab, string body, float latitude, float longitude, float least, float most)
    {
        tsunamisim sea = lab.Body(body).Root.FindBelow<tsunamisim>() ?? throw new LabFailure($"'{body}' has no tsunami");
        float? height = null;
        Vector3 direction = Quaternion.Conjugate(sea.Object.Rotation) * Above(lab.Body(body), latitude, longitude);
        sea.Field!.Probe(sea.CellOf(direction), value => height = value.X);
        lab.Until(() => height != null, "the wave's height");
        LabFailure.Unless(height >= least && height <= most, $"it is {height}");
    }

    private static Vector3 Above(CelestialBody body, float latitude, float longitude)
    {
        SceneObject surface = body.Root.FindBelow<ditiseenbs>(includeOff: true)?.Object ?? body.Object;
        return (Vector3)(surface.Rotation
            * SphereMap.FromAngles(double.DegreesToRadians(latitude), double.DegreesToRadians(longitude + 180)));
    }
}
