namespace Apsis.Cloud;

/// <summary>The bounds the service enforces; lengths are in characters.</summary>
public static class Limits
{
    public const int UploadsPerUser = 3;

    /// <summary>The objects of one user that a server takes in at the same time; a client sends no more at once.</summary>
    public const int UploadsAtOnce = 2;

    public const int BrowseRows = 100;
    public const int TitleLength = 60;
    public const int AuthorLength = 40;
    public const int DescriptionLength = 500;
    public const int FileNameLength = 200;
    public const int ImagesPerSave = 200;
    public const int ObjectBytes = 16 << 20;
    public const int UploadBytes = 96 << 20;
    public const int PackBytes = 512 << 20;
}
