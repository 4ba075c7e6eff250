namespace Apsis;

public sealed partial class PlanetTemperatureMapGenerator
{
    /// <summary>The last column repeats the first.</summary>
    private const int Meridians = resolutionX - 1;

    private const int SettlingDays = 100;

    /// <summary>In seconds of scaled time. Shorter days would not settle the ground, and give much the same map.</summary>
    private const double ShortestDay = 0.3, LongestDay = 1e6;

    /// <summary>Gives the map that days on end like this one would leave, so that a planet is not first seen frozen.</summary>
    private void Settle()
    {
        var body = Object.FindAbove<CelestialBody>()!;
        CollectStarlight(body.gm.stars);
        double day = SolarDay(body);
        float dt = (float)Math.Clamp(Math.Abs(day), ShortestDay, LongestDay) / Meridians;

        // Every place in a row goes through the same day, so one of them is taken round and round.
        Span<float> targets = stackalloc float[Meridians];
        for (int row = 0; row < resolutionY; row++)
        {
            var cells = actualTemps.AsSpan(row * resolutionX, resolutionX);
            for (int x = 0; x < Meridians; x++)
                targets[x] = TargetOf(row * resolutionX + x);
            float temperature = minTargetTemperature;
            for (int step = 0; step < SettlingDays * Meridians; step++)
            {
                int x = day > 0 ? step % Meridians : Meridians - 1 - step % Meridians;
                cells[x] = temperature = Relaxed(temperature, targets[x], dt);
            }

            cells[^1] = cells[0];
        }
    }

    /// <summary>Seconds of scaled time from noon to noon under the nearest star; negative when it rises in the west.</summary>
    private double SolarDay(CelestialBody body)
    {
        double turnsPerHour = 1.0 / body.dag;
        var nearest = body.gm.stars.MinBy(star => Double3.Distance(star.ExactPosition, Object.ExactPosition));
        if (nearest?.FindBelow<CelestialBody>() is { } sun)
        {
            Double3 offset = nearest.ExactPosition - Object.ExactPosition;
            double swept = Double3.Dot(Double3.Cross(offset, sun.currentvelocity - body.currentvelocity), (Double3)Object.Up);
            turnsPerHour += swept / offset.LengthSquared() / Math.Tau / Units.HoursPerTimeUnit;
        }

        return double.IsNaN(turnsPerHour) ? LongestDay : Units.SecondsPerDay / 24 / turnsPerHour;
    }
}
