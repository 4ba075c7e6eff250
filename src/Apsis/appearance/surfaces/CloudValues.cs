namespace Apsis;

/// <summary>The names of the values of clouds of the user's own making.</summary>
public static class CloudValues
{
    public const string DayColor = "_Cloudcolor", NightColor = "_NightColor", TwilightColor = "_SunTint";
    public const string Coverage = "_Coverage", Softness = "_Softness", Contrast = "_Cloudpower";
    public const string Scale = "_Cloudscale", Speed = "_Cloudspeed", WarpScale = "_Distortscale", WarpSpeed = "_Distortspeed";
}
