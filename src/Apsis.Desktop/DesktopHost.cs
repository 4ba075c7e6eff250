using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>The desktop's folders, clipboard, browser and file picker.</summary>
internal sealed unsafe class DesktopHost(GameWindow window) : Host
{
    // The picker reads its filter for as long as it is open, so the filter lives in native memory for good.
    private static readonly SDL_DialogFileFilter* ImageFilter = MakeFilter("Pictures", "jpg;jpeg;png;webp;bmp");

    private static Action<string?>? waitingForImage;

    private volatile bool quitAsked;

    public override string DataFolder { get; } =
        SDL_GetPrefPath("", Game.Name) ?? throw new WindowException($"{Game.Name} has no folder for its saves: {SDL_GetError()}");

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool QuitAsked => quitAsked;

    public override void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Error($"{address} could not be opened: {SDL_GetError()}");
    }

    public override void PickImage(Action<string?> chosen)
    {
        // A second request while the picker is open takes over its answer.
        if (Interlocked.Exchange(ref waitingForImage, chosen) is { } earlier)
            MainThread.Post(() => earlier(null));
        else
            SDL_ShowOpenFileDialog(&OnImagePicked, 0, window.Handle, ImageFilter, 1, (byte*)null, false);
    }

    /// <summary>May be called on any thread.</summary>
    public override void Quit() => quitAsked = true;

    private static SDL_DialogFileFilter* MakeFilter(string name, string pattern)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        return filter;
    }

    /// <summary>May be called on any thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnImagePicked(nint state, byte** files, int filter)
    {
        if (files == null)
            Log.Error($"The file picker could not be opened: {SDL_GetError()}");
        string? path = files == null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        if (Interlocked.Exchange(ref waitingForImage, null) is { } chosen)
            MainThread.Post(() => chosen(path));
    }
}
