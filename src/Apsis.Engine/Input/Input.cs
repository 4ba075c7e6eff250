using System.Runtime.InteropServices;

namespace Apsis.Engine;

/// <summary>
/// What the user is doing in this frame. Positions are pixels from the window's bottom-left corner.
/// The pointer is the mouse with its left button, or the first finger.
/// </summary>
public static partial class Input
{
    public const float AxisPerPixel = 0.1f;
    public const float AxisPerNotch = 0.1f;

    private static readonly List<Touch> TouchList = [];
    private static readonly List<KeyStroke> StrokeList = [];

    public static Vector2 Pointer { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    public static bool Held { get; private set; }

    /// <summary>The pointer went up in this frame; never the frame it went down in.</summary>
    public static bool Released { get; private set; }

    /// <summary>The mouse's movement in this frame as axis values, y up.</summary>
    public static Vector2 Drag { get; private set; }

    /// <summary>The wheel's turn in this frame as an axis value, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>False while the pointer last used is a finger.</summary>
    public static bool MousePresent { get; private set; } = true;

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    /// <summary>This frame's typing, in order.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(StrokeList);

    /// <summary>Set while a text field has the caret, so that the host turns on text entry.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Hides this frame's turn of the wheel from whoever reads it later.</summary>
    public static void ConsumeWheel() => Wheel = 0f;
}
