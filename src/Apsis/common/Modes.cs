/*
 * Gives shared names to the short strings that stand for modes, so that code setting a mode and
 * code testing it agree.
 */
namespace Apsis;

/// <summary>The values of <see cref="gamemanager.rekenmode"/> and <see cref="gamemanager.mode"/>.</summary>
public static class Modes
{
    public const string Rails = "banen";
    public const string Gravity = "grav";

    public const string Follow = "va";
    public const string LowOrbit = "po";
    public const string Surface = "ps";
    public const string NoView = "";

    public const string Landscape = "l";
    public const string Portrait = "p";
}
