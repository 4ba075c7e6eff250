namespace Apsis;

/// <summary>
/// One of the types that a new body can have, as data/bodies/types.json gives them in the order of the dropdown.
/// </summary>
public sealed record BodyType
{
    public const string BlackHole = "Black Hole", Comet = "Comet", Asteroid = "Asteroid", Planet = "Planet", Moon = "Moon";
    public const string Spaceship = "Spaceship", Star = "Star";

    public static BodyType[] All => DataFiles.Read<BodyType[]>("bodies/types.json");

    public required string Name { get; init; }

    /// <summary>The kind of model that shows it.</summary>
    public required string Model { get; init; }

    /// <summary>Solar masses.</summary>
    public float MinMass { get; init; }

    public float MaxMass { get; init; } = float.PositiveInfinity;

    /// <summary>Kilometres.</summary>
    public float MinRadius { get; init; }

    public float MaxRadius { get; init; } = float.PositiveInfinity;

    /// <summary>Kilograms per cubic metre.</summary>
    public float MinDensity { get; init; }

    public float MaxDensity { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// The surface temperature in kelvin from which a star's luminosity follows; 0 for what does not shine by heat.
    /// </summary>
    public float Temperature { get; init; }

    public static int IndexOf(string name) => Array.FindIndex(All, type => type.Name == name);

    /// <summary>
    /// The type that an existing body was made as or, for a built-in one, the type that fits its tag and model.
    /// </summary>
    public static string Of(CelestialBody body) => body switch
    {
        { type.Length: > 0 } => body.type,
        { Root.Tag: Tags.Moon } => Moon,
        { Root.Tag: Tags.Asteroid } => Asteroid,
        { Object.Name: Kinds.Planet } => Planet,
        _ => Array.Find(All, type => type.Model == body.Object.Name && body.radius <= type.MaxRadius)?.Name ?? Star,
    };
}
