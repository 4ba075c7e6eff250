using System.Text.Json.Serialization;

namespace Apsis.Cloud;

/// <summary>The save document. Counts and time stamps are the service's own.</summary>
public sealed record SharedSave(
    string UserId,
    string UserName,
    string SaveTitle,
    string Description,
    int Votes,
    int Flags,
    DateTimeOffset Timestamp,
    DateTimeOffset LastActivity,
    string FileStoragePath,
    int Downloads)
{
    [JsonIgnore]
    public SaveKey Key => new(UserId, SaveTitle);
}
