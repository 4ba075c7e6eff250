namespace Apsis.Lab;

/// <summary>Moves the floating origin, and states what must be left of the effects that follow it.</summary>
internal static class OriginCommands
{
    /// <summary>Moves the whole world by so many scene units along each axis.</summary>
    [Command("shift origin")]
    private static void Shift(LabSession lab, double units)
    {
        Scene.Require<originshift>().shift(new Double3(units, units, units));
        lab.Frames();
    }

    /// <summary>No impact, break-up or supernova is registered, of this scene or of an earlier one.</summary>
    [Command("expect no effects")]
    private static void NoEffects(LabSession lab)
    {
        int left = OriginShiftRegistry.PlanetCrashes.Count + OriginShiftRegistry.ExplodePlanets.Count
            + OriginShiftRegistry.ParticlePlanets.Count + OriginShiftRegistry.Supernovas.Count;
        LabFailure.Unless(left == 0, $"{left} are left");
    }
}
