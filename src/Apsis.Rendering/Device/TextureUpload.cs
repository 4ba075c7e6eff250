namespace Apsis.Rendering;

/// <summary>Brings a large texture to the card without a stall: decoded and reduced on another thread, sent in slices.</summary>
internal sealed class TextureUpload(Gpu gpu, Texture texture)
{
    private const int SliceBytes = 1 << 20;

    private readonly Task<List<Bitmap>> decoding = Task.Run(() => MakeLevels(texture));
    private int level;
    private int row;

    /// <summary>Where the pixels go; whole once <see cref="IsDone"/>.</summary>
    public GlTexture? Storage { get; private set; }

    public bool IsDone => level == Storage?.Levels;

    /// <summary>Sends the next slice; false when there is nothing to send yet, or nothing left.</summary>
    public bool SendSlice()
    {
        if (!decoding.IsCompleted || IsDone)
            return false;

        Bitmap bitmap = decoding.Result[level];
        Storage ??=
            new GlTexture(gpu, bitmap.Width, bitmap.Height, GlFormat.Of(bitmap.Format), texture.Wrap, decoding.Result.Count > 1);
        int rows = Math.Min(SliceBytes / bitmap.Row(0).Length, bitmap.Height - row);
        Storage.Write(level, bitmap, row, rows);
        row += rows;
        if (row == bitmap.Height)
            (level, row) = (level + 1, 0);
        return true;
    }

    private static List<Bitmap> MakeLevels(Texture texture)
    {
        List<Bitmap> levels = [texture.Fetch()];
        while (texture.Mipmaps && levels[^1] is not { Width: 1, Height: 1 })
            levels.Add(levels[^1].Halved());
        return levels;
    }
}
