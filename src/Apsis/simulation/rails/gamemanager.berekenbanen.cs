namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Turns each row of orbital elements into a position and a velocity relative to the row's centre.</summary>
    public struct berekenbanen : IJob
    {
        private const double DaysPerCentury = 36525;
        private const double DaysPerOrbitAtOneAu = 365.2568984;

        public required RailRow[] rows;

        /// <summary>The simulated date as a day number, with the fraction of the day.</summary>
        public required double jsimtijd;

        /// <summary>Results in scene units.</summary>
        public required Double3[] positions;

        /// <summary>Results in scene units per time unit.</summary>
        public required Double3[] velocities;

        public readonly void Run(int start, int end)
        {
            for (int index = start; index < end; index++)
                Evaluate(index);
        }

        private readonly void Evaluate(int index)
        {
            RailRow row = rows[index];
            double days = jsimtijd - julianday(row.Epoch), centuries = days / DaysPerCentury;
            double Drifted(double value, double perDay, double perCentury) => value + perDay * days + perCentury * centuries;

            double e = Drifted(row.E, row.PerDay.E, row.PerCentury.E);
            (double a, Double3 place, Double3 heading) = row.PerihelionDistance > 0
                ? hyperbool(jsimtijd - row.PerihelionDay, row.PerihelionDistance, e)
                : Ellipse(row, days, Drifted(row.A, row.PerDay.A, row.PerCentury.A), e);

            (Double3 toPeriapsis, Double3 across) = OrbitAxes(
                Drifted(row.Node + row.NodeShift, row.PerDay.Node, row.PerCentury.Node),
                Drifted(row.I, row.PerDay.I, row.PerCentury.I),
                Drifted(row.Periapsis, row.PerDay.Periapsis, row.PerCentury.Periapsis),
                row.Tilt);

            heading *= VisViva(row.CentreMass, place.Length(), a) / heading.Length();
            positions[index] = (toPeriapsis * place.X + across * place.Y) * Units.Au;
            velocities[index] = toPeriapsis * heading.X + across * heading.Y;
        }

        /// <summary>Orbital speed in scene units per time unit, from Earth masses and astronomical units.</summary>
        public static double VisViva(double centreMass, double distance, double a) =>
            Math.Sqrt(Units.Gravity * centreMass / Units.Au * (2 / distance - 1 / a));

        /// <summary>Place (astronomical units) and direction of travel in the orbit's plane, x towards periapsis.</summary>
        private static (double A, Double3 Place, Double3 Heading) Ellipse(RailRow row, double days, double a, double e)
        {
            double motion = row.MeanMotion ?? 360 / (DaysPerOrbitAtOneAu * Math.Sqrt(Units.SunMass / row.CentreMass * a * a * a));
            (double sin, double cos) = Kepler.EccentricAnomaly(double.DegreesToRadians(row.MeanAnomaly + motion * days), e);
            double flattening = Math.Sqrt(1 - e * e);
            return (a, new Double3(cos - e, flattening * sin, 0) * a, new Double3(-sin, flattening * cos, 0));
        }

        /// <summary>As <see cref="Ellipse"/>, for an open orbit; the mean motion is one degree a day at unit distance.</summary>
        private static (double A, Double3 Place, Double3 Heading) hyperbool(double daysSincePerihelion, double q, double e)
        {
            double size = q / (e - 1);
            double anomaly = Kepler.HyperbolicAnomaly(double.DegreesToRadians(daysSincePerihelion / (size * Math.Sqrt(size))), e);
            double sinh = Math.Sinh(anomaly), cosh = Math.Cosh(anomaly), opening = Math.Sqrt(e * e - 1);
            return (-size, new Double3(e - cosh, opening * sinh, 0) * size, new Double3(-sinh, opening * cosh, 0));
        }

        /// <summary>The orbit plane's axes in the scene, whose x, z and y are the ecliptic's x, y and north.</summary>
        private static (Double3 ToPeriapsis, Double3 Across) OrbitAxes(double node, double i, double periapsis, double tilt)
        {
            (double sinNode, double cosNode) = Math.SinCos(double.DegreesToRadians(node));
            (double sinI, double cosI) = Math.SinCos(double.DegreesToRadians(i));
            (double sinW, double cosW) = Math.SinCos(double.DegreesToRadians(periapsis));
            Double3 toNode = rotateas(new Double3(cosNode, 0, sinNode), tilt);
            Double3 beyondNode = rotateas(new Double3(-sinNode * cosI, sinI, cosNode * cosI), tilt);
            return (toNode * cosW + beyondNode * sinW, beyondNode * cosW - toNode * sinW);
        }

        /// <summary>Turns a vector about the scene's x axis by a tilt in degrees.</summary>
        private static Double3 rotateas(Double3 vector, double tilt)
        {
            (double sin, double cos) = Math.SinCos(double.DegreesToRadians(tilt));
            return new Double3(vector.X, vector.Y * cos - vector.Z * sin, vector.Z * cos + vector.Y * sin);
        }
    }
}
