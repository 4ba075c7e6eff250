namespace Apsis.Lab;

/// <summary>Stages break-ups, and states what is expected of them and of supernovae.</summary>
public static class BreakUpCommands
{
    /// <summary>Puts a body on a circular orbit, starting on the sunny side of another.</summary>
    /// <param name="radii">The orbit's radius in radii of the other.</param>
    /// <param name="tilt">Degrees from the ecliptic.</param>
    [Command("circle")]
    private static void Circle(LabSession lab, string body, string about, float radii, float tilt)
    {
        (CelestialBody moon, CelestialBody planet) = (lab.Body(body), lab.Body(about));
        Vector3 outward = (Vector3)(lab.World.SunBody.currentpos - planet.currentpos).Direction;
        Double3 heading = Quaternion.About(outward, tilt) * Vector3.Cross(outward, Vector3.Up).Normalized;
        double distance = radii * planet.radius / Units.Km;
        moon.MoveTo(planet.currentpos + (Double3)outward * distance);
        moon.currentvelocity = planet.currentvelocity + heading * Math.Sqrt(Units.Gravity * planet.mass / distance);
    }

    /// <summary>The mean distance of a broken body's fragments or particles from their middle, in its own radii.</summary>
    [Command("expect spread")]
    private static void Spread(LabSession lab, string body, float least, float most)
    {
        particleplanet? ball = Array.Find(Scene.FindAll<particleplanet>(), found => found.cb.naam == body);
        CelestialBody broken = ball?.cb ?? lab.Body(body);
        double distance = ball?.nasteroidpos.Average(position => Double3.Distance(position, ball.Object.ExactPosition))
            ?? broken.ep?.centerdist ?? throw new LabFailure($"'{body}' is whole");
        double radii = distance * Units.Km / broken.radius;
        LabFailure.Unless(radii >= least && radii <= most, $"it is {radii}");
    }

    [Command("expect shells")]
    private static void Shells(LabSession lab, int count) =>
        LabFailure.Unless(OriginShiftRegistry.Supernovas.Count == count, $"there are {OriginShiftRegistry.Supernovas.Count}");

    [Command("expect scorched")]
    private static void Scorched(LabSession lab, string body) =>
        LabFailure.Unless(lab.Body(body).bs?.Material.Name == lab.World.deadplanet.Name, $"'{body}' is unharmed");
}
