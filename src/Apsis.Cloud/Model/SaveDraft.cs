namespace Apsis.Cloud;

/// <summary>What an uploader may say about a save. <paramref name="Replaces"/> is the title of an own save to give up.</summary>
public sealed record SaveDraft(string UserName, string Description, string FileStoragePath, string? Replaces = null);
