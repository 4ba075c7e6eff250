using System.Text.Json.Serialization;

namespace Apsis.Cloud;

/// <summary>The save document. Counts and time stamps are the service's own; counts are 64-bit and may be negative.</summary>
public sealed record SharedSave(
    string UserId,
    string UserName,
    string SaveTitle,
    string Description,
    long Votes,
    long Flags,
    DateTimeOffset Timestamp,
    DateTimeOffset LastActivity,
    string FileStoragePath,
    long Downloads)
{
    [JsonIgnore]
    public SaveKey Key => new(UserId, SaveTitle);
}
