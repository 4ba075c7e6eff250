namespace Apsis;

/// <summary>Solves Kepler's equation, from starting values for which Newton's method always converges.</summary>
public static class Kepler
{
    private const double Tolerance = 1e-11;
    private const int MostSteps = 60;

    /// <summary>Sine and cosine of E in E − e sin E = M, for e &lt; 1 and M in radians.</summary>
    public static (double Sin, double Cos) EccentricAnomaly(double meanAnomaly, double e)
    {
        double mean = meanAnomaly - Math.Tau * Math.Round(meanAnomaly / Math.Tau);

        // Between 0 and π the equation is convex and M + e lies above the root, so the steps descend onto it.
        double anomaly = Math.CopySign(Math.Min(Math.Abs(mean) + e, Math.PI), mean);
        for (int step = 1; ; step++)
        {
            (double sin, double cos) = Math.SinCos(anomaly);
            double correction = (anomaly - e * sin - mean) / (1 - e * cos);
            if (Math.Abs(correction) < Tolerance || step == MostSteps)
                return (sin - cos * correction, cos + sin * correction);

            anomaly -= correction;
        }
    }

    /// <summary>F in e sinh F − F = M, for e &gt; 1 and M in radians.</summary>
    public static double HyperbolicAnomaly(double meanAnomaly, double e)
    {
        double mean = Math.Abs(meanAnomaly);

        // The cube root bounds F from above; one pass through the equation brings that bound close without overflow.
        double anomaly = Math.Asinh((mean + Math.Cbrt(6 * mean / e)) / e);
        for (int step = 0; step < MostSteps; step++)
        {
            double correction = (e * Math.Sinh(anomaly) - anomaly - mean) / (e * Math.Cosh(anomaly) - 1);
            anomaly -= correction;
            if (Math.Abs(correction) < Tolerance)
                break;
        }

        return Math.CopySign(anomaly, meanAnomaly);
    }
}
