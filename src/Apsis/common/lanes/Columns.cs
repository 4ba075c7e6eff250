using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Apsis;

/// <summary>
/// Scratch columns of doubles for the vector kernels, one quantity a column. Each starts on a cache line and is padded to
/// whole registers; the memory is pinned, so the pointers hold while this object lives and until the next reset.
/// </summary>
public sealed unsafe class Columns(int columnCount)
{
    private const int Widest = 8;
    private const int CacheLine = Widest * sizeof(double);

    private double[] memory = [];
    private double* first;

    /// <summary>Length of every column, padding included.</summary>
    public int Padded { get; private set; }

    public double* this[int column] => first + column * Padded;

    /// <summary>Makes room for so many rows and sets everything to zero.</summary>
    public void Reset(int rows)
    {
        Padded = (rows + Widest - 1) / Widest * Widest;
        int need = Padded * columnCount + Widest;
        if (memory.Length < need)
        {
            memory = GC.AllocateArray<double>(2 * need, pinned: true);
            nint start = Marshal.UnsafeAddrOfPinnedArrayElement(memory, 0);
            first = (double*)((start + CacheLine - 1) / CacheLine * CacheLine);
        }

        memory.AsSpan(0, need).Clear();
    }

    /// <summary>A row of the three columns that start at the given one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Double3 GetVector(int column, int row) => new(this[column][row], this[column + 1][row], this[column + 2][row]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetVector(int column, int row, Double3 value)
    {
        this[column][row] = value.X;
        this[column + 1][row] = value.Y;
        this[column + 2][row] = value.Z;
    }

    public void CopyVectors(int from, int to) =>
        new Span<double>(this[from], 3 * Padded).CopyTo(new Span<double>(this[to], 3 * Padded));

    /// <summary>target += source × factor, over three columns each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddScaledVectors<T>(int target, int source, double factor) where T : struct, ILanes<T>
    {
        double* to = this[target], from = this[source];
        for (int k = 0, end = 3 * Padded; k < end; k += T.Count)
            T.MultiplyAdd(T.Load(from + k), T.All(factor), T.Load(to + k)).Store(to + k);
    }
}
