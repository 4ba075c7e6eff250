/*
 * Checks the built-in rail tables and the Kepler solvers against independent references. Evaluate
 * runs the simulation's own job for some rows on one day, and Direction works out the expected
 * place by a series that shares no code with that job; Degrees measures the angle between them.
 * Other tests derive the orbit from position and velocity, compare velocity with actual movement,
 * or put a solution back into Kepler's equation.
 */
using System.Globalization;

namespace Apsis.Tests.Simulation;

public class EphemerisTests
{
    /// <summary>
    /// The reference is E. M. Standish's approximate planetary elements for 1800 to 2050 (J2000 ecliptic, good to arc minutes):
    /// e, inclination, then mean longitude, longitude of perihelion and node, each with its change per century.
    /// </summary>
    [Theory]
    [InlineData("Mercury", 4, 0.205636, 7.00498, 252.25032, 149472.67411, 77.45780, 0.16048, 48.33077, -0.12534)]
    [InlineData("Venus", 4, 0.006777, 3.39468, 181.97910, 58517.81539, 131.60247, 0.00268, 76.67984, -0.27769)]
    [InlineData("Earth", 1.2, 0.016711, 0, 100.46457, 35999.37245, 102.93768, 0.32327, 0, 0)]
    [InlineData("Mars", 1.2, 0.093394, 1.84969, -4.55343, 19140.30268, -23.94363, 0.44441, 49.55954, -0.29257)]
    [InlineData("Jupiter", 1.2, 0.048386, 1.30440, 34.39644, 3034.74613, 14.72848, 0.21253, 100.47391, 0.20469)]
    [InlineData("Saturn", 1.2, 0.053862, 2.48599, 49.95424, 1222.49362, 92.59888, -0.41897, 113.66242, -0.28868)]
    [InlineData("Uranus", 1.2, 0.047257, 0.77264, 313.23810, 428.48203, 170.95428, 0.40805, 74.01693, 0.04241)]
    [InlineData("Neptune", 1.2, 0.008590, 1.77004, -55.12003, 218.45945, 44.96476, -0.32241, 131.78423, -0.00509)]
    public void PlanetsFollowThePublishedOrbitsFrom1950To2050(string planet, double mostDegrees, double e, double inclination,
        double longitude, double longitudeRate, double perihelion, double perihelionRate, double node, double nodeRate)
    {
        // Single throws if the body is missing from the table or listed twice.
        RailRow[] row = [RailTables.BuiltIn.Single(row => row.Body == planet)];
        double worst = 0;
        // Steps of 37 days give nearly a thousand dates, spread over all parts of the orbits.
        for (var date = new DateTime(1950, 1, 1); date.Year < 2050; date = date.AddDays(37))
        {
            // Julian centuries of 36525 days from noon on 1 January 2000, the epoch to which the
            // elements and their rates refer.
            double centuries = (date - new DateTime(2000, 1, 1, 12, 0, 0)).TotalDays / 36525;
            Double3 expected = Direction(e, inclination,
                longitude + longitudeRate * centuries, perihelion + perihelionRate * centuries, node + nodeRate * centuries);
            Double3 actual = Evaluate(row, gamemanager.julianday(date)).positions[0].Direction;
            worst = Math.Max(worst, Degrees(expected, actual));
        }

        Assert.InRange(worst, 0, mostDegrees);
    }

    /// <summary>Published osculating elements of early 2022: inclination, node and argument of perihelion.</summary>
    [Theory]
    [InlineData("Ceres", 10.588, 80.27, 73.6)]
    [InlineData("Pallas", 34.93, 172.92, 310.7)]
    [InlineData("Hygiea", 3.832, 283.20, 312.3)]
    [InlineData("Psyche", 3.097, 150.04, 229.2)]
    public void MinorPlanetsLieInTheirPublishedOrbits(string body, double inclination, double node, double periapsis)
    {
        RailRow[] row = [RailTables.BuiltIn.Single(row => row.Body == body)];
        gamemanager.berekenbanen state = Evaluate(row, gamemanager.julianday(new DateTime(2022, 1, 20)));
        (Double3 place, Double3 velocity) = (state.positions[0], state.velocities[0]);
        // The pole of the orbit. The expected one below is built with the same order of factors,
        // so the handedness of the axes cancels out.
        Double3 pole = Double3.Cross(place, velocity);
        // This is the eccentricity vector, v × h / GM minus the unit vector to the body. It points
        // at the perihelion, so one state yields the direction without a search along the orbit.
        Double3 perihelion = Double3.Cross(velocity, pole) / (Units.Gravity * (double)Units.SunMass) - place.Direction;

        // With eccentricity 0 the body stands exactly at the given longitude, so these are the
        // directions at the node and a quarter turn further on. Their cross product is the pole.
        Double3 expectedPole = Double3.Cross(Direction(0, inclination, node, 0, node), Direction(0, inclination, node + 90, 0, node));
        Assert.InRange(Degrees(pole, expectedPole), 0, 0.5);
        Assert.InRange(Degrees(perihelion, Direction(0, inclination, node + periapsis, node + periapsis, node)), 0, 1);
    }

    /// <summary>Published perihelion passages: date and distance in astronomical units. Halley's rail passes a few days early.</summary>
    [Theory]
    [InlineData("Halley", "1986-02-09", 0.587)]
    [InlineData("Hale-Bopp", "1997-04-01", 0.914)]
    [InlineData("Hyakutake", "1996-05-01", 0.2302)]
    [InlineData("West", "1976-02-25", 0.1966)]
    public void CometsPassThePublishedPerihelionDistance(string comet, string date, double distance)
    {
        RailRow[] row = [RailTables.BuiltIn.Single(row => row.Body == comet)];
        double day = gamemanager.julianday(DateTime.Parse(date, CultureInfo.InvariantCulture));
        // Allows 2 % of the distance, about 0.012 astronomical units for Halley.
        Assert.Equal(distance, Evaluate(row, day).positions[0].Length() / Units.Au, distance / 50);
    }

    [Fact]
    public void EveryRowMovesAlongItsVelocityAtAnyDate()
    {
        // Precession moves a distant comet faster than its orbit does, and is no part of its velocity.
        RailRow[] rows = [.. RailTables.BuiltIn.Where(row => row.MeanMotion != 0).Select(row => row with { PerDay = default })];
        // The evenly spaced dates are about five years apart and could miss the fast turn of a
        // comet near the Sun, so each perihelion day is sampled as well.
        var perihelia = rows.Where(row => row.PerihelionDistance > 0).Select(row => row.PerihelionDay);
        double first = gamemanager.julianday(DateTime.MinValue), last = gamemanager.julianday(DateTime.MaxValue);
        foreach (double day in Enumerable.Range(0, 2001).Select(i => double.Lerp(first, last, i / 2000.0)).Concat(perihelia))
        {
            gamemanager.berekenbanen before = Evaluate(rows, day), after = Evaluate(rows, day + 1e-3);
            for (int i = 0; i < rows.Length; i++)
            {
                Double3 moved = after.positions[i] - before.positions[i];
                double agreement = Double3.Dot(moved.Direction, before.velocities[i].Direction);
                // A cosine above 0.99 allows about 8 degrees between the velocity and the movement
                // over the next thousandth of a day.
                Assert.True(agreement > 0.99, $"{rows[i].Body} on day {day}: {agreement}");
            }
        }
    }

    [Theory]
    [InlineData(1.0000161)]
    [InlineData(6.14)]
    [InlineData(0.995)]
    [InlineData(0)]
    public void KeplersEquationIsSolvedForAnyMeanAnomaly(double e)
    {
        foreach (double mean in new[] { 0, 1e-9, -1e-4, 0.3, Math.PI, -6.2, 800, -5e5 })
        {
            if (e > 1)
            {
                double anomaly = Kepler.HyperbolicAnomaly(mean, e);
                // Puts the anomaly back into e sinh H - H. The tolerance scales with the mean
                // anomaly, so a mean of 0 must be met exactly.
                Assert.Equal(mean, e * Math.Sinh(anomaly) - anomaly, 1e-9 * Math.Abs(mean));
                continue;
            }

            (double sin, double cos) = Kepler.EccentricAnomaly(mean, e);
            // Atan2 returns the anomaly within one turn, while the mean may span many, so whole
            // turns are removed first: 800 is 127 turns and about 2.04. With e = 0 the anomaly
            // equals the mean.
            Assert.Equal(0, Math.IEEERemainder(Math.Atan2(sin, cos) - e * sin - mean, Math.Tau), 1e-9);
        }
    }

    [Fact]
    public void DayNumbersIgnoreTheTimeOfDay()
    {
        // 23:00 yields the same .5 as midnight in the next line: each date stands for its noon, in
        // Modified Julian Days.
        Assert.Equal(51544.5, gamemanager.julianday(new DateTime(2000, 1, 1, 23, 0, 0)));
        Assert.Equal(49513.5, gamemanager.julianday(new DateTime(1994, 6, 10)));
    }

    /// <summary>
    /// Uses the chord between unit vectors, 2 asin(d / 2), which stays accurate for small angles
    /// where the arc cosine of a dot product loses digits.
    /// </summary>
    private static double Degrees(Double3 from, Double3 to) =>
        double.RadiansToDegrees(2 * Math.Asin(Double3.Distance(from.Direction, to.Direction) / 2));

    /// <summary>
    /// Evaluates all rows for one day in a single call. The job fills the two arrays given here,
    /// and index i of each belongs to rows[i].
    /// </summary>
    private static gamemanager.berekenbanen Evaluate(RailRow[] rows, double day)
    {
        var job = new gamemanager.berekenbanen
        {
            rows = rows,
            jsimtijd = day,
            positions = new Double3[rows.Length],
            velocities = new Double3[rows.Length],
        };
        job.Run(0, rows.Length);
        return job;
    }

    /// <summary>The heliocentric direction in scene axes, by the equation of the centre instead of the game's solver.</summary>
    private static Double3 Direction(double e, double inclination, double meanLongitude, double perihelion, double node)
    {
        double mean = double.DegreesToRadians(meanLongitude - perihelion);
        // The equation of the centre to the third power of e: true anomaly minus mean anomaly, in
        // radians. It suits the small eccentricities of planets, not comets.
        double centre = (2 * e - e * e * e / 4) * Math.Sin(mean) + 1.25 * e * e * Math.Sin(2 * mean)
            + 13 * e * e * e / 12 * Math.Sin(3 * mean);
        (double sinU, double cosU) = Math.SinCos(double.DegreesToRadians(meanLongitude - node) + centre);
        (double sinN, double cosN) = Math.SinCos(double.DegreesToRadians(node));
        (double sinI, double cosI) = Math.SinCos(double.DegreesToRadians(inclination));
        // The second component is the height above the ecliptic, so it is 0 for an inclination of
        // 0; the ecliptic plane is spanned by x and z.
        return new Double3(cosN * cosU - sinN * sinU * cosI, sinU * sinI, sinN * cosU + cosN * sinU * cosI);
    }
}
