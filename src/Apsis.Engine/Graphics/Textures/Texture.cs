namespace Apsis.Engine;

/// <summary>A picture that shaders read: a bitmap in memory, an image decoded on first need, or one the card writes.</summary>
public sealed class Texture
{
    private readonly Func<Bitmap>? make;
    private readonly (int Width, int Height) targetSize;
    private readonly Lock loadLock = new();
    private volatile Bitmap? pixels;
    private volatile bool keepPixels;

    /// <summary>A texture over a bitmap; call <see cref="Changed"/> after writing to it.</summary>
    public Texture(string name, Bitmap bitmap) => (Name, pixels, Format) = (name, bitmap, bitmap.Format);

    /// <summary>A blank texture to be filled through <see cref="Pixels"/>.</summary>
    public Texture(string name, int width, int height, PixelFormat format = PixelFormat.Color)
        : this(name, new Bitmap(width, height, format))
    {
    }

    /// <summary>A texture whose JPEG or PNG file is read, on any thread, only when it is needed.</summary>
    public Texture(string name, Func<byte[]> readFile, PixelFormat format = PixelFormat.Color)
        : this(name, () => Images.Decode(readFile(), format), format)
    {
    }

    /// <summary>
    /// A texture whose pixels are worked out, on any thread, only when they are needed; it loads as a file does.
    /// </summary>
    public Texture(string name, Func<Bitmap> make, PixelFormat format) => (Name, this.make, Format) = (name, make, format);

    private Texture(string name, (int, int) size, PixelFormat format) =>
        (Name, targetSize, Format, IsTarget, Mipmaps) = (name, size, format, true, false);

    public static Texture White { get; } = Plain("white", Color.White);
    public static Texture Black { get; } = Plain("black", Color.Black);

    public string Name { get; set; }
    public PixelFormat Format { get; }
    public Wrap Wrap { get; set; }
    public bool Mipmaps { get; set; } = true;

    /// <summary>A small version that is shown until this one has loaded, and on things that are small on screen.</summary>
    public Texture? Preview { get; init; }

    /// <summary>Whether the texture exists only on the graphics card.</summary>
    public bool IsTarget { get; }

    /// <summary>Whether the pixels come from a file, so that fetching them may take long.</summary>
    public bool IsFromFile => make is not null;

    /// <summary>Whether <see cref="Pixels"/> can be had without waiting.</summary>
    public bool IsLoaded => pixels is not null;

    /// <summary>The scene that a thumbnail shows.</summary>
    public Thumbnail? Thumbnail { get; internal set; }

    /// <summary>Counts the changes, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }
    public int Width => IsTarget ? targetSize.Width : Pixels.Width;
    public int Height => IsTarget ? targetSize.Height : Pixels.Height;

    /// <summary>The pixels, decoded now if need be and kept from then on. For a rough look, prefer the preview's.</summary>
    public Bitmap Pixels
    {
        get
        {
            keepPixels = true;
            return pixels ?? Fetch();
        }
    }

    /// <summary>A texture that compute programs write. It lives until <see cref="Release"/>.</summary>
    public static Texture Target(string name, int width, int height, PixelFormat format) => new(name, (width, height), format);

    /// <summary>One pixel of one colour.</summary>
    public static Texture Plain(string name, Color color, PixelFormat format = PixelFormat.Color) =>
        new(name, new Bitmap(1, 1, format) { [0, 0] = color });

    /// <summary>
    /// One colour, stored and filtered just as the texture it stands in for. Some drivers compile a shader anew, in the middle
    /// of a frame, for every other kind of texture that it meets.
    /// </summary>
    public static Texture StandIn(Color color, PixelFormat format, Wrap wrap, bool mipmaps = true) =>
        new("stand-in", new Bitmap(2, 2, format) { [0, 0] = color, [0, 1] = color, [1, 0] = color, [1, 1] = color })
        {
            Wrap = wrap,
            Mipmaps = mipmaps,
        };

    /// <summary>The stored value at a texture coordinate (v = 0 is the bottom row).</summary>
    public Color Sample(float u, float v) => Pixels.Sample(u, v, Wrap);

    /// <summary>Tells the renderer that the pixels were written to.</summary>
    public void Changed() => Version++;

    /// <summary>Lets the renderer free its copy now instead of when it has gone unused for a while.</summary>
    public void Release() => IsReleased = true;

    /// <summary>The pixels for one use: unlike <see cref="Pixels"/>, a file's are not kept in memory.</summary>
    public Bitmap Fetch()
    {
        lock (loadLock)
        {
            Bitmap bitmap = pixels ?? Decode();
            if (keepPixels)
                pixels = bitmap;
            return bitmap;
        }
    }

    public override string ToString() => Name;

    private Bitmap Decode()
    {
        if (make is null)
            throw new InvalidOperationException($"The pixels of \"{Name}\" are on the graphics card only.");

        try
        {
            return make();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The texture \"{Name}\" is drawn plain: {error.Message}");
            float level = Format == PixelFormat.Color ? 0.5f : 0;
            return pixels = new Bitmap(1, 1, Format) { [0, 0] = new Color(level, level, level, 1) };
        }
    }
}
