namespace Apsis;

/// <summary>Where the camera sits on each ship model, in the body's own units.</summary>
public static class ShipSeats
{
    /// <param name="atHelm">Whether the ship is boarded by the ship button rather than by the land button.</param>
    public static Vector3 Of(CelestialBody ship, bool atHelm) => ship.exploded switch
    {
        ModelStates.Ship1 => new(0, 0.1f, 0),
        ModelStates.Ship2 => atHelm ? new(0, 0.2f, -0.55f) : new(0, 0.25f, -0.3f),
        ModelStates.Ship3 => new(0, 0.11f, -0.18f),
        ModelStates.Ship4 or ModelStates.Ship5 => new(0, 0.11f, -0.55f),

        // Any other body is ridden from above its pole.
        _ => new(0, 0.6f, 0),
    };
}
