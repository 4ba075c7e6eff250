namespace Apsis.Engine.Controls;

/// <summary>The one look of the interface. Colours are sRGB; sizes are canvas units.</summary>
public static class Theme
{
    public const float TinyText = 21;
    public const float SmallText = 24;
    public const float BodyText = 27;
    public const float HeadingText = 36;
    public const float DisplayText = 64;

    public const float ControlHeight = 58;
    public const float IconSize = 30;
    public const float ControlRadius = 12;
    public const float PanelRadius = 22;
    public const float Gap = 12;
    public const float PanelPadding = 26;
    public const float ScreenMargin = 24;
    public const float SidePanelWidth = 560;

    /// <summary>How much of a locked control still shows.</summary>
    public const float LockedOpacity = 0.36f;

    public static readonly Color Text = new(0.93f, 0.95f, 0.99f, 1);
    public static readonly Color MutedText = new(0.62f, 0.68f, 0.78f, 1);
    public static readonly Color TextOnAccent = new(0.02f, 0.07f, 0.14f, 1);
    public static readonly Color TextShadow = new(0, 0, 0, 0.7f);
    public static readonly Color Accent = new(0.40f, 0.74f, 1, 1);
    public static readonly Color Danger = new(1, 0.42f, 0.42f, 1);

    /// <summary>Marks the chosen slot or item.</summary>
    public static readonly Color Orange = new(0.99215686f, 0.38039216f, 0, 1);

    /// <summary>Marks the active tab or a feature that is on.</summary>
    public static readonly Color Green = new(0, 1, 0.274f, 1);

    public static readonly Color Panel = new(0.045f, 0.06f, 0.10f, 0.90f);
    public static readonly Color Popup = new(0.075f, 0.095f, 0.145f, 1);
    public static readonly Color Backdrop = new(0, 0.005f, 0.02f, 0.5f);
    public static readonly Color Card = new(0.6f, 0.72f, 1, 0.055f);
    public static readonly Color ButtonFace = new(0.125f, 0.155f, 0.225f, 0.88f);
    public static readonly Color Well = new(0.01f, 0.02f, 0.045f, 0.75f);
    public static readonly Color Track = new(0.65f, 0.75f, 1, 0.18f);
    public static readonly Color Outline = new(0.65f, 0.77f, 1, 0.15f);
    public static readonly Color Shadow = new(0, 0, 0, 0.45f);

    /// <summary>The colour with its opacity multiplied.</summary>
    public static Color Faded(this Color color, float opacity) => new(color.R, color.G, color.B, color.A * opacity);
}
