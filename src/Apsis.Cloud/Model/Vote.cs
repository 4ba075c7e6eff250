namespace Apsis.Cloud;

/// <summary>One user's vote and flag on one save.</summary>
public sealed record Vote(bool HasVoted, bool HasFlagged);
