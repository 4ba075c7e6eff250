namespace Apsis.Bake;

/// <summary>One crater as a recipe places it: how deep it is dug, and how far and how strongly its ejecta reach if any.</summary>
public readonly record struct Strike(Crater Crater, float Depth, float SplashReach = 0, float SplashStrength = 0)
{
    /// <summary>The degrees around its centre within which digging it reads or writes the height map.</summary>
    public float DugReach => Crater.Radius * Crater.BlanketReach;

    public void Hit(Canvas canvas, Field ejecta)
    {
        Crater.Dig(canvas, Depth);
        if (SplashReach > 0)
            Crater.Splash(canvas.Grid, ejecta, SplashReach, SplashStrength);
    }
}
