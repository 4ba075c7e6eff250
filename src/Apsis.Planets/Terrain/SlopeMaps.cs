namespace Apsis.Planets;

/// <summary>Turns heights into the maps from which the surface shader reads a slope in one look-up.</summary>
public static class SlopeMaps
{
    /// <summary>A relief map's slope channels span this change of the height sample per pixel.</summary>
    private const float ReliefSpan = 32f / byte.MaxValue;

    private const int CraterWidth = 1024, CraterHeight = 512;

    /// <summary>The crater map's slope channels span this rise per unit of ground.</summary>
    private const double CraterSpan = 6;

    /// <summary>Thrown-out rock lightens the ground this many radii from a crater's centre.</summary>
    private const double EjectaReach = 1.9;

    private static readonly Color Level = new(128 / 255f, 128 / 255f, 0.5f);

    /// <summary>A slope map that is worked out off the main thread when first drawn; the ground is level until then.</summary>
    public static Texture Lazily(string name, Wrap wrap, Func<Bitmap> make) =>
        new(name, make, PixelFormat.Data) { Wrap = wrap, Preview = Texture.StandIn(Level, PixelFormat.Data, wrap) };

    /// <summary>Stores a value from -0.5 to 0.5 in a byte, with 128 for zero.</summary>
    public static byte Signed(float value) => (byte)Math.Clamp(128.5f + value * byte.MaxValue, 0, byte.MaxValue);

    /// <summary>Red: the slope eastward; green: northward; blue: the height itself.</summary>
    /// <remarks>
    /// The slopes are those of the rounded surface that the mesh is built on. Rough ground stored pixel by pixel would
    /// otherwise shade as blotches of light and dark, which a low sun stretches into streaks.
    /// </remarks>
    public static Bitmap Relief(HeightField map)
    {
        float[] smooth = Smoothed(map);
        var bitmap = new Bitmap(map.Width, map.Height, PixelFormat.Data);
        byte[] pixels = bitmap.Bytes;
        const float perLevel = 1 / (8f * byte.MaxValue * ReliefSpan);
        for (int y = 0, at = 0; y < map.Height; y++)
        {
            float ring = MathF.Max(MathF.Sin((y + 0.5f) / map.Height * MathF.PI), 0.1f);
            for (int x = 0; x < map.Width; x++, at += 4)
            {
                float rising = At(x + 1, y + 1) - At(x - 1, y - 1), falling = At(x + 1, y - 1) - At(x - 1, y + 1);
                pixels[at] = Signed((rising + falling + 2 * (At(x + 1, y) - At(x - 1, y))) * perLevel / ring);
                pixels[at + 1] = Signed((rising - falling + 2 * (At(x, y + 1) - At(x, y - 1))) * perLevel);
                pixels[at + 2] = (byte)map[x, y];
                pixels[at + 3] = byte.MaxValue;
            }
        }

        return bitmap;

        float At(int column, int row) => smooth[Math.Clamp(row, 0, map.Height - 1) * map.Width + (column + map.Width) % map.Width];
    }

    /// <summary>
    /// The heights at the pixels' centres of the smooth surface through them that the terrain's mesh follows, a B-spline.
    /// </summary>
    private static float[] Smoothed(HeightField map)
    {
        int width = map.Width, height = map.Height;
        float[] across = new float[width * height], both = new float[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                across[y * width + x] = (map[x - 1, y] + 4 * map[x, y] + map[x + 1, y]) / 6f;
        }

        for (int y = 0; y < height; y++)
        {
            int below = Math.Max(y - 1, 0) * width, above = Math.Min(y + 1, height - 1) * width;
            for (int x = 0; x < width; x++)
                both[y * width + x] = (across[below + x] + 4 * across[y * width + x] + across[above + x]) / 6f;
        }

        return both;
    }

    /// <summary>Red: the craters' slope eastward; green: northward; blue: dark floors and light ejecta.</summary>
    public static Bitmap Craters(Crater[] craters)
    {
        var bitmap = new Bitmap(CraterWidth, CraterHeight, PixelFormat.Data);
        byte[] pixels = bitmap.Bytes;
        Parallel.For(0, CraterHeight, row =>
        {
            double latitude = ((row + 0.5) / CraterHeight - 0.5) * Math.PI;
            Span<Vector3> marks = stackalloc Vector3[CraterWidth];
            foreach (var crater in craters)
                MarkRow(marks, latitude, crater);

            for (int column = 0, at = row * CraterWidth * 4; column < CraterWidth; column++, at += 4)
            {
                for (int channel = 0; channel < 3; channel++)
                    pixels[at + channel] = Signed(marks[column][channel]);
                pixels[at + 3] = byte.MaxValue;
            }
        });
        return bitmap;
    }

    private static void MarkRow(Span<Vector3> marks, double latitude, Crater crater)
    {
        double reach = Math.Min(crater.Radius * EjectaReach, Math.PI), centreLatitude = Math.Asin(crater.Centre.Y);
        if (crater.Radius <= 0 || Math.Abs(latitude - centreLatitude) > reach)
            return;

        double cosine =
            (Math.Cos(reach) - Math.Sin(latitude) * crater.Centre.Y) / (Math.Cos(latitude) * Math.Cos(centreLatitude));
        int half = (int)(Math.Acos(cosine > -1 ? Math.Min(cosine, 1) : -1) / Math.Tau * CraterWidth) + 1;
        int first = (int)(SphereMap.ToMap(crater.Centre).U * CraterWidth) - half + CraterWidth;
        for (int step = 0; step < Math.Min(2 * half + 1, CraterWidth); step++)
        {
            int column = (first + step) % CraterWidth;
            marks[column] += Mark(SphereMap.FromAngles(latitude, (column + 0.5) / CraterWidth * Math.Tau), crater);
        }
    }

    private static Vector3 Mark(Double3 direction, Crater crater)
    {
        const double step = Math.Tau / CraterWidth;
        var east = new Double3(-direction.Z, 0, direction.X).Normalized;
        var north = Double3.Cross(east, direction);
        double t = TerrainHeightmap.SphericalDistance(direction, crater.Centre) / crater.Radius;
        double fade = Math.Max(EjectaReach - t, 0) / (EjectaReach - 1);
        double shade = crater.Depth >= 0 ? 0 : t < 1 ? -0.2 + 0.35 * t * t * t * t : 0.15 * fade * fade;
        return t > 1 + 2 * step / crater.Radius
            ? new Vector3(0, 0, (float)shade)
            : new Vector3(Slope(east), Slope(north), (float)shade);

        float Slope(Double3 along) =>
            (float)((Height(direction + along * step) - Height(direction - along * step))
                / (2 * step * TerrainShape.BaseRadius) / CraterSpan);

        double Height(Double3 near) => crater.HeightAt(near * TerrainShape.BaseRadius, near.Normalized);
    }
}
