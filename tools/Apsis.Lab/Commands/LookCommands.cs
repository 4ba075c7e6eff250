namespace Apsis.Lab;

internal static class LookCommands
{
    /// <summary>Follows a body from so many of its radii, some degrees above the plane of its equator or disc.</summary>
    [Command("above")]
    private static void Above(LabSession lab, string body, double radii, float latitude, float longitude = 0)
    {
        var record = lab.Body(body);
        Vector3 angles =
            Quaternion.Facing(record.hoekrotation * Quaternion.Euler(latitude, longitude, 0) * Vector3.Forward).EulerAngles;
        float pitch = Maths.AngleBetween(0, angles.X);
        lab.Run(FormattableString.Invariant($"follow \"{body}\" {radii * record.radius / Units.Km} {angles.Y} {pitch}"));
    }

    /// <summary>
    /// Fails unless the brightness of a shot, 0 to 255, lies in a range at a place given in fractions from the top left.
    /// </summary>
    [Command("expect brightness")]
    private static void ExpectBrightness(LabSession lab, string file, float x, float y, int least, int most)
    {
        float level = 255 * Images.Decode(File.ReadAllBytes(lab.PathOf(file)), PixelFormat.Grey).Sample(x, 1 - y).R;
        LabFailure.Unless(level >= least && level <= most, $"the brightness there is {level:0}");
    }
}
