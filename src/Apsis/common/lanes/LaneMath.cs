using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>Arithmetic on registers that the kernels share.</summary>
public static class LaneMath
{
    /// <summary>
    /// value / r³ with no root and no division: for an estimate g of 1 / r and e = r² g² − 1, 1 / r³ = g³ (1 + e)^(−3/2).
    /// The series to e³ leaves a relative error near 1e-14 after the 11-bit estimate. The first-order term is added last,
    /// so that the series and g³ value are worked out side by side.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T OverCube<T>(T value, T squared) where T : struct, ILanes<T>
    {
        T guess = T.InverseRootEstimate(squared);
        T guessSquared = guess * guess;
        T error = T.MultiplyAdd(squared, guessSquared, T.All(-1));
        T estimate = guess * value * guessSquared;
        T series = T.MultiplyAdd(T.MultiplyAdd(T.All(-35.0 / 16), error, T.All(15.0 / 8)), error, T.All(-3.0 / 2));
        return T.MultiplyAdd(estimate * error, series, estimate);
    }
}
