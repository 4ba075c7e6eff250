namespace Apsis;

/// <summary>
/// The events of one dropdown, with the followed body, camera distance and time scale that they have in common.
/// </summary>
public sealed record SkyEventList(SkyEvent[] Entries, string? Target, float Distance, float TimeScale)
{
    /// <summary>The lists by the names of their dropdowns.</summary>
    public static Dictionary<string, SkyEventList> All => DataFiles.Read<Dictionary<string, SkyEventList>>("events.json");
}
