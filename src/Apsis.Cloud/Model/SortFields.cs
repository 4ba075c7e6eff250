namespace Apsis.Cloud;

/// <summary>The fields of the save document that the community list can be ordered by.</summary>
public static class SortFields
{
    public const string Downloads = "downloads";
    public const string Votes = "votes";
    public const string Timestamp = "timestamp";
}
