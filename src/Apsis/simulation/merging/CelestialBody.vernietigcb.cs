namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>One merge that has begun and not yet ended.</summary>
    public sealed class vernietigcb(CelestialBody body)
    {
        /// <summary>A merge lasts no longer than this, in time units.</summary>
        private const float LongestMerge = 0.01f;

        /// <summary>The body that is being absorbed.</summary>
        public readonly CelestialBody cb = body;

        /// <summary>The distance between the two centres one step ago, in scene units.</summary>
        private double vernietigafstand = double.PositiveInfinity;

        /// <summary>Time units since the merge began.</summary>
        private float teller;

        /// <summary>Lets a step pass; true when time is up, the bodies are parting or the victim is wholly inside.</summary>
        public bool IsDue(CelestialBody absorber, float step)
        {
            double distance = (cb.currentpos - absorber.currentpos).Length();
            bool parting = distance > vernietigafstand;
            vernietigafstand = distance;
            teller += step;
            return teller > LongestMerge || parting || distance * Units.Km + cb.radius < absorber.radius;
        }
    }
}
