using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Cloud;

/// <summary>What the HTTP client and the server agree on: routes, relative to the service's address, and JSON.</summary>
public static class Wire
{
    public const string Session = "v1/session";
    public const string Browse = "v1/user_saves";
    public const string Saves = "v1/saved_games/{owner}/user_saves";
    public const string Save = Saves + "/{title}";
    public const string Vote = Save + "/vote";
    public const string Flag = Save + "/flag";
    public const string Downloads = Save + "/downloads";
    public const string Textures = "v1/texture_metadata/{owner}/user_saves/{title}";
    public const string LegacyLoads = "v1/stats/legacy_binary_loads";
    public const string Objects = "v1/objects";
    public const string Scheme = "Bearer";

    /// <summary>The most a JSON document may take either way, in bytes.</summary>
    public const int DocumentBytes = 1 << 20;

    /// <summary>For answers: a newer server may add fields.</summary>
    public static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>For requests: a field that a client may not set, such as a count, is refused rather than ignored.</summary>
    public static JsonSerializerOptions StrictJson { get; } = new(Json)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };
}
