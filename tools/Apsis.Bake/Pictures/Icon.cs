/*
 * Draws the icon with vector shapes on a transparent square and saves it as a PNG. The product's
 * delegate paints the rounded background and moves the origin to its middle, and DrawSystem then
 * works in those shifted, tilted coordinates.
 */
using SkiaSharp;

namespace Apsis.Bake;

/// <summary>The program's icon: a blue world at the focus of an orbit, with a moon at the far apsis.</summary>
public static class Icon
{
    private const int Side = 256;

    /// <summary>
    /// Changing the drawing does not change the product's key, so raise GeneratorVersion in Product
    /// or BakeChanged keeps the installed icon.
    /// </summary>
    public static Product Product => new("icon", "", folder =>
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        using (var night = Glow(new(70, 60), 260, 0xFF1B2A52, 0xFF060912))
            canvas.DrawRoundRect(8, 8, Side - 16, Side - 16, 52, 52, night);
        canvas.Translate(Side / 2, Side / 2);
        canvas.RotateDegrees(-32);
        DrawSystem(canvas);
        Picture.Save(Output.Prepare(folder, "icon.png"), bitmap);
    });

    private static void DrawSystem(SKCanvas canvas)
    {
        var orbit = new SKRect(-108, -40, 102, 40);
        var world = new SKPoint(-22, 0);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 8, Color = 0xFFFD8A30 };
        // Four evenly spaced stops keep the colour opaque to two thirds of 76, about 51, then fade
        // it out. The ground hides everything within 60, so what shows is a halo.
        using var air = Glow(world, 76, 0xFF58B0FF, 0xFF58B0FF, 0xFF58B0FF, 0x0058B0FF);
        using var ground = Glow(new(-30, -42), 108, 0xFFD5F3FF, 0xFF3D9BF0, 0xFF14449A, 0xFF071333);
        using var moon = Glow(new(100, -8), 28, 0xFFFFFFFF, 0xFFFFC488);
        canvas.DrawOval(orbit, line);
        canvas.DrawCircle(world, 76, air);
        canvas.DrawCircle(world, 60, ground);
        // Draws the lower half of the orbit again over the world, so that the line passes behind
        // it above and in front of it below.
        canvas.DrawArc(orbit, 0, 180, useCenter: false, line);
        canvas.DrawCircle(orbit.Right, 0, 16, moon);
    }

    private static SKPaint Glow(SKPoint centre, float radius, params SKColor[] colours) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colours, SKShaderTileMode.Clamp),
    };
}
