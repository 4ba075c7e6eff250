/*
 * Carries out the kernels' register operations on four doubles, wrapping each Vector256 result in
 * a new value, so no operation changes its operands. A kernel fills registers with Load or All,
 * combines them lane by lane, and ends with Store, Sum or Sums. Lanes8 folds its registers in half
 * and finishes its totals here, so a change to Sum or Sums changes its results too. Sums and
 * InverseRootEstimate call AVX instructions by name and therefore test for them first.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Apsis;

/// <summary>Four doubles in a 256-bit register, or in two halves where the processor has only those.</summary>
public readonly struct Lanes4(Vector256<double> lanes) : ILanes<Lanes4>
{
    private readonly Vector256<double> lanes = lanes;

    public static int Count => Vector256<double>.Count;

    public static Lanes4 Indices => new(Vector256<double>.Indices);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 All(double value) => new(Vector256.Create(value));

    /// <summary>
    /// The address need not be aligned, but four doubles from it on must be readable.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe Lanes4 Load(double* source) => new(Vector256.Load(source));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public unsafe void Store(double* destination) => lanes.Store(destination);

    /// <summary>
    /// Adds lanes 0 + 2 and 1 + 3, then those two. Sums pairs neighbours instead, so the two can
    /// differ in the last bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Sum() => Vector128.Sum(lanes.GetLower() + lanes.GetUpper());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Double3 Sums(Lanes4 x, Lanes4 y, Lanes4 z)
    {
        if (!Avx.IsSupported)
            return new(x.Sum(), y.Sum(), z.Sum());

        // Neighbouring lanes first, with x and y side by side in one register; then its halves.
        Vector256<double> xy = Avx.UnpackLow(x.lanes, y.lanes) + Avx.UnpackHigh(x.lanes, y.lanes);
        // The control 0b0101 swaps the neighbours in each half, giving z1, z0, z3, z2, so lane 0
        // becomes z0 + z1 and lane 2 becomes z2 + z3.
        Vector256<double> zz = z.lanes + Avx.Permute(z.lanes, 0b0101);
        // xy holds x0 + x1, y0 + y1, x2 + x3, y2 + y3, so adding its halves leaves the x total in
        // lane 0 and the y total in lane 1.
        Vector128<double> halves = xy.GetLower() + xy.GetUpper();
        return new(halves.ToScalar(), halves.GetElement(1), (zz.GetLower() + zz.GetUpper()).ToScalar());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 Sqrt(Lanes4 value) => new(Vector256.Sqrt(value.lanes));

    // At this width the quick estimate exists in single precision only.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 InverseRootEstimate(Lanes4 value) => Avx.IsSupported
        ? new(Avx.ConvertToVector256Double(Sse.ReciprocalSqrt(Avx.ConvertToVector128Single(value.lanes))))
        : All(1) / Sqrt(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 MultiplyAdd(Lanes4 a, Lanes4 b, Lanes4 c) =>
        new(Vector256.MultiplyAddEstimate(a.lanes, b.lanes, c.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 Min(Lanes4 a, Lanes4 b) => new(Vector256.MinNative(a.lanes, b.lanes));

    /// <summary>
    /// The comparison sets every bit of a lane that passes and clears the others, so the AND keeps
    /// or zeroes whole doubles. A lane with NaN in a or b compares false and gives zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 WhereLess(Lanes4 a, Lanes4 b, Lanes4 value) =>
        new(Vector256.LessThan(a.lanes, b.lanes) & value.lanes);

    /// <summary>
    /// Lane 0 is the lowest bit: a = 1, 5, 2, 9 against b = 3 in all lanes gives 0b0101, which is
    /// 5.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint BitsWhereLess(Lanes4 a, Lanes4 b) =>
        (uint)Vector256.LessThan(a.lanes, b.lanes).ExtractMostSignificantBits();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 operator +(Lanes4 a, Lanes4 b) => new(a.lanes + b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 operator -(Lanes4 a, Lanes4 b) => new(a.lanes - b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 operator *(Lanes4 a, Lanes4 b) => new(a.lanes * b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes4 operator /(Lanes4 a, Lanes4 b) => new(a.lanes / b.lanes);
}
