/*
 * Parses the stops once into two parallel arrays, then blends linearly between the two stops
 * around a value, or holds the end colour outside them. Stops are not sorted, so places must be
 * written in rising order.
 */
using System.Globalization;

namespace Apsis.Bake;

/// <summary>Colours along a scale, written "#112233 #445566" (spread from 0 to 1) or "-30:#112233 12:#445566".</summary>
public sealed class Ramp
{
    private readonly float[] places;
    private readonly Vector3[] colours;

    public Ramp(string text)
    {
        var stops = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(stop => stop.Split(':')).ToArray();
        colours = Array.ConvertAll(stops, stop => Parse(stop[^1]));
        // Three bare colours lie at 0, 0.5 and 1; the Max keeps a single one from dividing by
        // zero.
        places = [.. stops.Select((stop, index) =>
            stop.Length == 2 ? float.Parse(stop[0], CultureInfo.InvariantCulture) : index / MathF.Max(1, stops.Length - 1))];
    }

    public static Vector3 Parse(string colour)
    {
        var bytes = Convert.FromHexString(colour.AsSpan(1));
        return new Vector3(bytes[0], bytes[1], bytes[2]) / byte.MaxValue;
    }

    public Vector3 At(float value)
    {
        var next = 0;
        while (next < places.Length && places[next] < value)
            next++;
        if (next == 0 || next == places.Length)
            return colours[Math.Max(0, next - 1)];
        // Here the value is above the lower place and not above the upper, so the divisor is
        // positive.
        return Vector3.Lerp(colours[next - 1], colours[next], (value - places[next - 1]) / (places[next] - places[next - 1]));
    }
}
