namespace Apsis;

/// <summary>The names of the shader values that an impact writes on its decals and on the clouds.</summary>
internal static class ImpactValues
{
    public const string Opacity = "_alphafactor", Heat = "_Heat", Glow = "_EmissionColor", Seed = "_Seed", Time = "_FireTime";

    /// <summary>Angles from the impact, in radians.</summary>
    public const string CraterAngle = "_CraterAngle", Front = "_Front", FrontTail = "_FrontTail";

    /// <summary>
    /// How far a decal's box lies from the absorber's centre, and the angle from the impact at which the decal ends.
    /// </summary>
    public const string Lift = "_Lift", Reach = "_Reach";

    /// <summary>As long as the absorber's radius; and across it, as long as the crater's angle for the firestorm.</summary>
    public const string Direction = "_ImpactDir", Tangent = "_ImpactTangent";
}
