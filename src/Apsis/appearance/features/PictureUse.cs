namespace Apsis;

/// <summary>What a picture of the user's is used for, which sets the size it is kept at and the name of its file.</summary>
public sealed record PictureUse(int Width, int Height, Func<string, string> FileName, PixelFormat Format, Wrap Wrap)
{
    private const int LongestSide = 2048, JpegQuality = 100;

    public static PictureUse Surface { get; } = new(2048, 1024, SaveStore.SurfaceImage, PixelFormat.Color, Wrap.Globe);

    public static PictureUse Relief { get; } = new(1024, 512, SaveStore.ReliefImage, PixelFormat.Grey, Wrap.Globe);

    public static PictureUse Galaxy { get; } = new(1024, 1024, SaveStore.SurfaceImage, PixelFormat.Color, Wrap.Clamp);

    /// <summary>Resamples at the lower left corner of each new pixel, without regard for the picture's proportions.</summary>
    public static Bitmap ResizeTexture(Bitmap original, int targetWidth, int targetHeight)
    {
        var resized = new Bitmap(targetWidth, targetHeight, original.Format);
        Parallel.For(0, targetHeight, y =>
        {
            for (int x = 0; x < targetWidth; x++)
                resized[x, y] = original.Sample((float)x / targetWidth, (float)y / targetHeight, Wrap.Clamp);
        });
        return resized;
    }

    /// <summary>Keeps a copy of a picture file under a body's name and returns it, or logs why it cannot.</summary>
    public Texture? Import(string path, string bodyName)
    {
        try
        {
            byte[] jpeg = Images.EncodeJpeg(ResizeTexture(Images.Load(path, Format, LongestSide), Width, Height), JpegQuality);
            string name = FileName(bodyName);
            SafeFile.Write($"{Folders.User}/textures/{name}", jpeg);
            return new Texture(name, Images.Decode(jpeg, Format)) { Wrap = Wrap };
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsRefusal(error))
        {
            Log.Warning($"Couldn't load texture from {path}: {error.Message}");
            return null;
        }
    }
}
