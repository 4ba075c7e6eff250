/*
 * Drains SDL's event queue and passes what it finds to Input, the host or the window. Pump first
 * matches SDL's text entry to what the engine wants and updates the screen size, then hands each
 * waiting event to Report, which sorts it by type. Positions are converted on the way, since SDL
 * measures y downwards from the top and the engine upwards from the bottom.
 */
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Turns the window's events into the engine's input.</summary>
public sealed unsafe class EventPump(GameWindow window, Host host)
{
    /// <summary>
    /// These keys act with or without a modifier held. Both Enter keys mean the same.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> EditingKeys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
    };

    /// <summary>
    /// These letters count only while the command key is held; otherwise they arrive as text input.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    /// <summary>
    /// Whether SDL was last told to take text, kept so that it is told again only on a change.
    /// </summary>
    private bool takingText;

    public void Pump()
    {
        FollowTextEntry();
        var (width, height) = window.PixelSize;
        // The size must be current before events are read, because touches and mouse positions are
        // worked out from it.
        Screen.Resize(width, height);
        for (SDL_Event happening; SDL_PollEvent(&happening);)
            Report(happening);
    }

    private static void ReportKey(in SDL_KeyboardEvent key)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // The word modifier is Alt on macOS and Ctrl elsewhere, where Ctrl is the command key too:
        // Ctrl+Left gives Key.Left with the last flag set.
        var byWord = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_ALT : SDL_Keymod.SDL_KMOD_CTRL;
        if (EditingKeys.TryGetValue(key.key, out var meaning)
            || ((key.mod & command) != 0 && Shortcuts.TryGetValue(key.key, out meaning)))
            Input.ReportStroke(new KeyStroke(null, meaning, (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, (key.mod & byWord) != 0));
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window. On a screen of 800 by 600, (0.25,
    /// 0.25) becomes (0.25, 0.75) and then (200, 450).
    /// </summary>
    private static void ReportFinger(in SDL_TouchFingerEvent finger, TouchPhase phase) =>
        Input.ReportTouch(new Touch((long)finger.fingerID, phase, new Vector2(finger.x, 1f - finger.y) * Screen.Size));

    private void Report(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                ReportMove(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ReportMove(happening.button.x, happening.button.y);
                // The position is reported before the button, so that the press or release lands
                // where it happened even without a motion event.
                Input.ReportButton(happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.ReportWheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                ReportFinger(happening.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ReportFinger(happening.tfinger, TouchPhase.Moved);
                break;
            // A cancelled touch ends like a lifted one, so that no finger stays down in the
            // engine.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(happening.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                ReportKey(happening.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                Input.ReportStroke(new KeyStroke(text));
                break;
            // Any window or display event may have spoilt the picture on show; the mark makes
            // Display.Refresh draw again even if the scene is unchanged.
            case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST
                or >= SDL_EventType.SDL_EVENT_DISPLAY_FIRST and <= SDL_EventType.SDL_EVENT_DISPLAY_LAST:
                window.IsDisturbed = true;
                break;
        }
    }

    private void ReportMove(float x, float y)
    {
        // Mouse positions come in window units, which density turns into pixels. At density 2 and
        // a height of 1200, (50, 100) becomes (100, 1200 - 1 - 200) = (100, 999).
        float density = SDL_GetWindowPixelDensity(window.Handle);
        Input.ReportMove(new Vector2(x * density, Screen.Height - 1 - y * density));
    }

    private void FollowTextEntry()
    {
        if (takingText == Input.WantsText)
            return;

        takingText = Input.WantsText;
        if (takingText)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }
}
