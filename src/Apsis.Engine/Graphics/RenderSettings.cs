namespace Apsis.Engine;

/// <summary>How the scene as a whole is drawn.</summary>
public static class RenderSettings
{
    public const int LowQuality = 0;
    public const int MediumQuality = 2;
    public const int HighQuality = 5;

    /// <summary>The global shader value, 0 to 1, by which the sky of the Sun's neighbourhood has been left behind.</summary>
    public const string SkyFadeName = "_SkyFade";

    static RenderSettings()
    {
        Reset();
        Runtime.Stopped += Reset;
    }

    /// <summary>The background of every camera that shows the sky.</summary>
    public static Material? Sky { get; set; }

    /// <summary>Turns the sky out of its true place, for a backdrop.</summary>
    public static Quaternion SkyTurn { get; set; }

    /// <summary>The scene's resolution as a fraction of the window's. Controls are always drawn at full resolution.</summary>
    public static float Scale { get; set; }

    /// <summary>0 to 5. Bloom starts at <see cref="MediumQuality"/>.</summary>
    public static int Quality { get; set; }

    /// <summary>Whether to draw the costly touches: smooth edges, cloud shadows, far hills, faint stars, sharp smoke.</summary>
    public static bool IsFine => Quality >= HighQuality;

    /// <summary>How strongly light brighter than white bleeds into its surroundings; 0 for not at all.</summary>
    public static float Bloom { get; set; }

    /// <summary>Multiplies the whole picture before tone mapping.</summary>
    public static float Exposure { get; set; }

    /// <summary>The faint light on the night side of things.</summary>
    public static Color Ambient { get; set; }

    private static void Reset()
    {
        Sky = null;
        SkyTurn = Quaternion.Identity;
        Scale = 1;
        Quality = HighQuality;
        Bloom = 1;
        Exposure = 1;
        Ambient = new Color(0.115f, 0.13f, 0.17f, 1);
    }
}
