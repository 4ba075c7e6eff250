namespace Apsis;

/// <summary>A register of doubles, so that one kernel compiles to the widest vectors the processor has.</summary>
public interface ILanes<T> where T : struct, ILanes<T>
{
    static abstract int Count { get; }

    /// <summary>0, 1, 2 and so on.</summary>
    static abstract T Indices { get; }

    static abstract T All(double value);

    /// <summary>Reads <see cref="Count"/> doubles without a bounds check; columns are padded for it.</summary>
    static abstract unsafe T Load(double* source);

    unsafe void Store(double* destination);

    double Sum();

    /// <summary>The sums of the lanes of three registers.</summary>
    static abstract Double3 Sums(T x, T y, T z);

    static abstract T Sqrt(T value);

    /// <summary>1 / √value, good to at least 11 bits.</summary>
    static abstract T InverseRootEstimate(T value);

    /// <summary>a × b + c, fused where the processor can.</summary>
    static abstract T MultiplyAdd(T a, T b, T c);

    /// <summary>The lesser of a and b in each lane; which, where either is not a number, is the processor's choice.</summary>
    static abstract T Min(T a, T b);

    /// <summary>The value in the lanes where a &lt; b, zero in the others.</summary>
    static abstract T WhereLess(T a, T b, T value);

    /// <summary>One bit for each lane where a &lt; b.</summary>
    static abstract uint BitsWhereLess(T a, T b);

    static abstract T operator +(T a, T b);

    static abstract T operator -(T a, T b);

    static abstract T operator *(T a, T b);

    static abstract T operator /(T a, T b);
}
