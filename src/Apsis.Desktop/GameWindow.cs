using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestSide = 360;

    // 4.3 brings compute; 4.1 is the most that some systems offer.
    private static readonly int[] MinorVersions = [3, 1];

    private readonly SDL_GLContextState* context;

    /// <param name="forScript">The size is in pixels exactly and frames do not wait for the display.</param>
    public GameWindow(int width, int height, bool forScript)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (forScript)
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"{Game.Name} cannot open a window: {SDL_GetError()}");

        Handle = Create(width, height, forScript);
        context = Handle == null ? null : CreateContext();
        if (context == null)
            throw new WindowException(
                $"{Game.Name} needs OpenGL 4.1 or later. Try updating the graphics driver. ({SDL_GetError()})");

        SDL_GL_SetSwapInterval(forScript ? 0 : 1);
        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SetIcon();
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Whether the window or its display has changed since the picture on show was presented: shown, exposed, resized, moved,
    /// rescaled, restored, focused or left. The window system may then have lost or stretched the picture.
    /// </summary>
    public bool IsDisturbed { get; set; } = true;

    internal SDL_Window* Handle { get; }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
        SDL_PumpEvents();

        // Some drivers give the back buffer its new size only at a swap.
        Present();
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(int width, int height, bool forScript)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        SDL_Rect room;
        if (!forScript && SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            float wanted = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1f);
            float scale = Math.Min(wanted, 0.92f * Math.Min((float)room.w / width, (float)room.h / height));
            (width, height) = ((int)(width * scale), (int)(height * scale));
        }

        // The scene is drawn into targets of its own; the window needs no depth.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        return SDL_CreateWindow(Game.Name, width, height, flags);
    }

    private SDL_GLContextState* CreateContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 4);
        foreach (int minor in MinorVersions)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, minor);
            var made = SDL_GL_CreateContext(Handle);
            if (made != null)
                return made;
        }

        return null;
    }

    private void SetIcon()
    {
        using var decoded = SKBitmap.Decode(Path.Combine(Folders.Assets, "icon.png"));
        if (decoded == null)
            return;

        // An SKColor is one 32-bit ARGB word with straight alpha.
        fixed (SKColor* pixels = decoded.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                decoded.Width, decoded.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels,
                decoded.Width * sizeof(SKColor));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
