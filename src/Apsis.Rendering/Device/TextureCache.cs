using System.Diagnostics;

namespace Apsis.Rendering;

/// <summary>The card's copies of textures: made on first use, refreshed after a change, freed when long unused.</summary>
public sealed class TextureCache(Gpu gpu)
{
    /// <summary>Half a minute: long enough to outlast a scene reload or a look the other way.</summary>
    private const int KeptFrames = 1800;

    /// <summary>Up to this size the driver makes the mip levels quickly enough to do it on the spot.</summary>
    private const int QuickBytes = 1 << 20;

    private static readonly TimeSpan uploadTimePerFrame = TimeSpan.FromMilliseconds(6);

    private readonly Dictionary<(PixelFormat, Wrap, bool), Texture> blanks = [];
    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly List<Entry> uploading = [];

    /// <summary>Whether something that was asked for is still on its way.</summary>
    public bool IsLoading => uploading.Count > 0 || StaleThumbnails.Count > 0;

    /// <summary>Thumbnails that were asked for and have yet to be drawn.</summary>
    internal Queue<Texture> StaleThumbnails { get; } = [];

    /// <summary>Counts the times that something else had to be bound for a texture still loading.</summary>
    internal long StandIns { get; private set; }

    /// <summary>The OpenGL name to bind for a texture: its own, or its preview's or a clear pixel's while it loads.</summary>
    public uint Handle(Texture texture, bool previewWillDo = false)
    {
        if (previewWillDo && texture.Preview is not null && entries.GetValueOrDefault(texture)?.Storage is null)
            return Handle(texture.Preview);
        if (Storage(texture) is { } storage)
            return storage.Handle;

        StandIns++;
        return Handle(texture.Preview ?? BlankLike(texture));
    }

    internal GlTexture? Storage(Texture texture)
    {
        if (!entries.TryGetValue(texture, out Entry? entry))
            entries[texture] = entry = new Entry();

        entry.LastUsed = gpu.Frame;
        if (entry.Version != texture.Version && entry.Upload is null)
            Refresh(texture, entry);
        return entry.Storage;
    }

    /// <summary>Carries the uploads a little further and frees what is no longer used. Call once a frame.</summary>
    internal void Maintain()
    {
        long start = Stopwatch.GetTimestamp();
        bool sent = false, shown = false;
        for (int i = uploading.Count - 1; i >= 0; i--)
        {
            TextureUpload upload = uploading[i].Upload!;

            // Making room for a large texture takes a software rasteriser some milliseconds by itself, so it starts a frame.
            if (sent && upload.Storage is null)
                continue;

            bool sending = true;
            while (sending && Stopwatch.GetElapsedTime(start) < uploadTimePerFrame)
                sent |= sending = upload.SendSlice();

            // The slowest frames were those that put several new textures to use at once, so one a frame is put to use.
            if (upload.IsDone && !shown)
            {
                shown = true;
                Entry entry = uploading[i];
                entry.Storage?.Dispose();
                (entry.Storage, entry.Upload) = (upload.Storage, null);
                uploading.RemoveAt(i);
            }
        }

        FreeUnused();
    }

    private Texture BlankLike(Texture texture)
    {
        var kind = (texture.Format, texture.Wrap, texture.Mipmaps);
        if (!blanks.TryGetValue(kind, out Texture? blank))
            blanks[kind] = blank = Texture.StandIn(Color.Clear, kind.Format, kind.Wrap, kind.Mipmaps);
        return blank;
    }

    private void FreeUnused()
    {
        foreach ((Texture texture, Entry entry) in entries)
        {
            // What a compute program wrote cannot be made again, so it stays until its owner lets go.
            bool replaceable = !texture.IsTarget || texture.Thumbnail is not null;
            bool unused = gpu.Frame - entry.LastUsed > (texture.IsReleased ? 1 : replaceable ? KeptFrames : long.MaxValue);
            if (unused && entry.Upload is null)
            {
                entry.Storage?.Dispose();
                entries.Remove(texture);
            }
        }
    }

    private void Refresh(Texture texture, Entry entry)
    {
        entry.Version = texture.Version;
        if (texture.IsFromFile || (!texture.IsTarget && texture.Mipmaps && texture.Pixels.Bytes.Length > QuickBytes))
        {
            entry.Upload = new TextureUpload(gpu, texture);
            uploading.Add(entry);
            return;
        }

        bool isNew = entry.Storage is null;
        entry.Storage ??=
            new GlTexture(gpu, texture.Width, texture.Height, GlFormat.Of(texture.Format), texture.Wrap, texture.Mipmaps);
        if (!texture.IsTarget)
        {
            entry.Storage.Write(0, texture.Pixels, 0, texture.Height);
            entry.Storage.BuildMipmaps();
        }
        else if (texture.Thumbnail is not null)
        {
            if (isNew)
                entry.Storage.Write(0, new Bitmap(texture.Width, texture.Height), 0, texture.Height);
            StaleThumbnails.Enqueue(texture);
        }
    }

    private sealed class Entry
    {
        public GlTexture? Storage { get; set; }
        public TextureUpload? Upload { get; set; }
        public int Version { get; set; } = -1;
        public long LastUsed { get; set; }
    }
}
