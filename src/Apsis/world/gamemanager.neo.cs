using System.Text.Json.Serialization;

namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The small-body catalogue; the rails rely on its order.</summary>
    public readonly List<neo> neolijst = [];

    /// <summary>One body of the catalogue, as data/bodies/catalogue.json gives it.</summary>
    public sealed record neo
    {
        /// <summary>The body's root, once it has been built.</summary>
        [JsonIgnore]
        public SceneObject go = null!;

        /// <summary>The root of the planet that it orbits; none when it orbits the Sun.</summary>
        [JsonIgnore]
        public SceneObject? parent;

        /// <summary>The body's name and key.</summary>
        public required string naam { get; init; }

        /// <summary>The name of <see cref="parent"/>.</summary>
        public string? orbits { get; init; }

        /// <summary>Diameter in km.</summary>
        public float diameter { get; init; }

        /// <summary>Rotation period in hours.</summary>
        public float dag { get; init; }

        /// <summary>Axial tilt in degrees.</summary>
        public float hoek { get; init; }

        /// <summary>The date at which the elements hold.</summary>
        public DateTime epoch { get; init; }

        /// <summary>Semi-major axis in AU.</summary>
        public float a { get; init; }

        /// <summary>Eccentricity.</summary>
        public float e { get; init; }

        /// <summary>Inclination in degrees.</summary>
        public float i { get; init; }

        /// <summary>Longitude of the ascending node in degrees.</summary>
        public float N { get; init; }

        /// <summary>Argument of periapsis in degrees.</summary>
        public float w { get; init; }

        /// <summary>Mean anomaly at the epoch in degrees.</summary>
        public float M { get; init; }

        /// <summary>The surface's tint; none when its alpha is 0.</summary>
        public Color tint { get; init; }

        /// <summary>Size of its ring relative to the body; 0 for none.</summary>
        public float ringfactor { get; init; }
    }
}
