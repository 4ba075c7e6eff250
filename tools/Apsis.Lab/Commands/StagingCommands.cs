namespace Apsis.Lab;

/// <summary>Sets bodies up more exactly than a pointer can, for the scripts that make the scenarios.</summary>
internal static class StagingCommands
{
    /// <summary>Adds a body through the controls, then names it and gives it a mass in Earths and a radius in km.</summary>
    [Command("add")]
    private static void Add(LabSession lab, string type, string name, float mass, float radius)
    {
        lab.Run($"press Add\nclick 0.75 0.6\nclick 0.6 0.4\nchoose Type \"{type}\"\npress Launch\nspeed 0");
        var body = lab.Body(lab.World.va.target.Name);
        body.Rename(name);
        body.mass = mass;
        body.Resize(radius);
        body.UpdateDensity();
        float kelvin = BodyType.All[BodyType.IndexOf(type)].Temperature;
        if (kelvin > 0)
            body.luminosity = (float)Units.Luminosity(radius, kelvin);
    }

    /// <summary>Puts a body so many km along x, y and z from another, moving at so many km/s relative to it.</summary>
    [Command("place")]
    private static void Place(
        LabSession lab, string body, string from, double x, double y, double z, double vx, double vy, double vz)
    {
        var (placed, origin) = (lab.Body(body), lab.Body(from));
        placed.currentvelocity = origin.currentvelocity + new Double3(vx, vy, vz) * Units.KmPerSecond;
        placed.MoveTo(origin.currentpos + new Double3(x, y, z) / Units.Km);
        placed.tr.Clear();
    }

    /// <summary>Takes every control, name and trail out of the picture.</summary>
    [Command("bare")]
    private static void Bare(LabSession lab)
    {
        Array.ForEach(Scene.FindAll<Canvas>(), canvas => canvas.Object.On = false);
        Array.ForEach(Scene.FindAll<WorldLabel>(includeOff: true), label => label.Enabled = false);
        Array.ForEach(Scene.FindAll<TrailRenderer>(includeOff: true), trail => trail.Enabled = false);
    }

    /// <summary>Moves a body so many km back along its course relative to another.</summary>
    [Command("back")]
    private static void Back(LabSession lab, string body, string from, double distance)
    {
        var moved = lab.Body(body);
        moved.MoveTo(
            moved.currentpos - (moved.currentvelocity - lab.Body(from).currentvelocity).Normalized * (distance / Units.Km));
        moved.tr.Clear();
    }
}
