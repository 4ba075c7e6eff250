namespace Apsis;

/// <summary>Finds the sea level of a height map that does not come with a usable one.</summary>
public static class SeaLevelSearch
{
    private const int Bins = 64;

    /// <summary>Otsu's method: the height, from 0 to 1, that best splits the map into a low and a high class.</summary>
    public static float Split(ReadOnlySpan<float> heights)
    {
        Span<int> histogram = stackalloc int[Bins];
        double sum = 0;
        foreach (float height in heights)
        {
            int bin = float.IsFinite(height) ? (int)Math.Clamp((Bins - 1) * height, 0, Bins - 1) : 0;
            histogram[bin]++;
            sum += bin;
        }

        double low = 0, lowSum = 0, bestSpread = -1;
        int best = Bins / 2;
        for (int bin = 0; bin < Bins; bin++)
        {
            low += histogram[bin];
            lowSum += (double)bin * histogram[bin];
            double high = heights.Length - low;
            if (low == 0 || high == 0)
                continue;

            double gap = lowSum / low - (sum - lowSum) / high;
            double spread = low * high * gap * gap;
            if (spread > bestSpread)
                (bestSpread, best) = (spread, bin);
        }

        return best / (Bins - 1f);
    }
}
