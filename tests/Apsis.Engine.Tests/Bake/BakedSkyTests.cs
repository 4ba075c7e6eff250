/*
 * Checks the baked sky files against known places in the real sky, to catch a map that is turned,
 * mirrored or upside down.
 */
using System.Runtime.InteropServices;
using Apsis.Bake;
using SkiaSharp;

namespace Apsis.Engine.Tests;

public class BakedSkyTests
{
    [Fact]
    public void TheBrightestStarIsSiriusAtItsEclipticPlace()
    {
        // The first four floats are the brightest star: a direction, with y towards the ecliptic
        // pole, and its magnitude.
        var star = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(Folders.Assets, "sky", "stars.bin")));

        Assert.Equal(104.08, MathF.Atan2(star[2], star[0]) / Sphere.Degree, 0.05);
        Assert.Equal(-39.61, MathF.Asin(star[1]) / Sphere.Degree, 0.05);
        Assert.Equal(-1.45, star[3], 0.05);
    }

    [Theory]
    [InlineData(271, -29.5f, true)] // The Sagittarius star cloud.
    [InlineData(80.9f, -69.8f, true)] // The Large Magellanic Cloud, which a mirrored sky would miss.
    [InlineData(192.9f, 27.1f, false)] // The galactic pole.
    public void TheMilkyWayIsInItsPlace(float rightAscension, float declination, bool bright)
    {
        using var map = SKBitmap.Decode(Path.Combine(Folders.Assets, "textures", "sky_milkyway.small.jpg"));
        var direction = SkyFrames.FromEquatorial(rightAscension, declination);
        // Brings the angle into 0 to 1: -90 degrees gives -0.25, then 0.75.
        var u = (MathF.Atan2(direction.Z, direction.X) / MathF.Tau + 1) % 1;
        var v = 0.5f + MathF.Asin(direction.Y) / MathF.PI;

        // Rows count from the top but v from the south, hence 1 - v.
        Assert.Equal(bright, map.GetPixel((int)(u * map.Width), (int)((1 - v) * map.Height)).Green > 40);
    }
}
