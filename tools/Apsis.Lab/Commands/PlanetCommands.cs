namespace Apsis.Lab;

/// <summary>Commands that frame and change a planet's surface.</summary>
internal static class PlanetCommands
{
    /// <summary>Follows a body from so many of its radii, turned so many degrees from its fully lit side.</summary>
    [Command("sunlit")]
    private static void Sunlit(LabSession lab, string body, float radii, float phase, float pitch)
    {
        var record = lab.Body(body);
        var fromSun = record.Root.ExactPosition - lab.World.sun.ExactPosition;
        double yaw = double.RadiansToDegrees(Math.Atan2(fromSun.X, fromSun.Z)) + phase;
        lab.Run(FormattableString.Invariant($"follow \"{body}\" {radii * record.radius / Units.Km} {yaw} {pitch}"));
    }

    /// <summary>Puts the surface of a material's name on a body, as loading a save does.</summary>
    [Command("surface")]
    private static void Surface(LabSession lab, string body, string material) =>
        lab.World.tp.selecteer2(lab.Body(body).Root, Materials.Get(material));
}
