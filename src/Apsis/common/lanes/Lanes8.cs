/*
 * Carries out the same operations as Lanes4 on eight doubles, so a kernel written against ILanes
 * takes half as many steps over a column. Lane-wise work maps straight onto Vector512. Totals go
 * another way: Halved folds a register to four lanes and Lanes4 does the rest, which keeps the
 * shuffling in one place.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Apsis;

/// <summary>Eight doubles in a 512-bit register.</summary>
public readonly struct Lanes8(Vector512<double> lanes) : ILanes<Lanes8>
{
    private readonly Vector512<double> lanes = lanes;

    public static int Count => Vector512<double>.Count;

    public static Lanes8 Indices => new(Vector512<double>.Indices);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 All(double value) => new(Vector512.Create(value));

    /// <summary>
    /// Eight doubles are read whatever the row count, which is why Columns pads its columns to a
    /// multiple of eight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe Lanes8 Load(double* source) => new(Vector512.Load(source));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public unsafe void Store(double* destination) => lanes.Store(destination);

    /// <summary>
    /// Folding pairs lanes four apart: 1 to 8 becomes 6, 8, 10, 12, and Lanes4 adds these to 36.
    /// The order of additions differs from that of Lanes4 over the same column, so totals may
    /// differ in the last bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Sum() => Halved().Sum();

    /// <summary>The two halves added.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Lanes4 Halved() => new(lanes.GetLower() + lanes.GetUpper());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Double3 Sums(Lanes8 x, Lanes8 y, Lanes8 z) => Lanes4.Sums(x.Halved(), y.Halved(), z.Halved());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 Sqrt(Lanes8 value) => new(Vector512.Sqrt(value.lanes));

    /// <summary>
    /// The instruction's relative error is below 2^-14, within the 11 bits that LaneMath.OverCube
    /// counts on. Without AVX-512 the root and division give a full-precision result, which meets
    /// the same bound.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 InverseRootEstimate(Lanes8 value) =>
        Avx512F.IsSupported ? new(Avx512F.ReciprocalSqrt14(value.lanes)) : All(1) / Sqrt(value);

    /// <summary>
    /// Whether the product is rounded before the addition depends on the processor, so results need
    /// not match bit for bit between machines.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 MultiplyAdd(Lanes8 a, Lanes8 b, Lanes8 c) =>
        new(Vector512.MultiplyAddEstimate(a.lanes, b.lanes, c.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 Min(Lanes8 a, Lanes8 b) => new(Vector512.MinNative(a.lanes, b.lanes));

    /// <summary>
    /// Lanes that fail the comparison, including those with NaN in a or b, come out as zero and so
    /// add nothing to a later sum.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 WhereLess(Lanes8 a, Lanes8 b, Lanes8 value) =>
        new(Vector512.LessThan(a.lanes, b.lanes) & value.lanes);

    /// <summary>
    /// Eight lanes fill only the low eight bits, so the narrowing to uint loses nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint BitsWhereLess(Lanes8 a, Lanes8 b) =>
        (uint)Vector512.LessThan(a.lanes, b.lanes).ExtractMostSignificantBits();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 operator +(Lanes8 a, Lanes8 b) => new(a.lanes + b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 operator -(Lanes8 a, Lanes8 b) => new(a.lanes - b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 operator *(Lanes8 a, Lanes8 b) => new(a.lanes * b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes8 operator /(Lanes8 a, Lanes8 b) => new(a.lanes / b.lanes);
}
