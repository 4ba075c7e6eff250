namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>Seeds one body's acceleration, for the first kick after the bodies were changed from outside.</summary>
    public struct AccelOnly : IJob
    {
        public required double gravconst;
        public required Double3[] bodycurrentpos;
        public required float[] bodymass;
        public required Double3[] ssthrust;
        public required Double3[] accelerations;

        public readonly void Run(int start, int end)
        {
            for (int body = start; body < end; body++)
                Seed(body);
        }

        private readonly void Seed(int body)
        {
            Double3 sum = ssthrust[body];
            for (int other = 0; other < bodycurrentpos.Length; other++)
            {
                // The body's own term is zero: its separation is, and the softening keeps the factor finite.
                Double3 separation = bodycurrentpos[other] - bodycurrentpos[body];
                double squared = separation.LengthSquared() + Gravity.Softening;
                sum += separation * (gravconst * bodymass[other] / (squared * Math.Sqrt(squared)));
            }

            accelerations[body] = sum;
        }
    }
}
