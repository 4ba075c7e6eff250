using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Apsis.Rendering;

/// <summary>
/// A fingerprint of everything that a frame asks of the driver, in order: programs, uniforms, textures, states, targets,
/// vertices and draws. The driver's objects change otherwise only by uploads, which are counted, so two frames with the same
/// fingerprint make the same picture.
/// </summary>
internal sealed class FrameSignature
{
    private const ulong Start = 0x243F_6A88_85A3_08D3;
    private const ulong Spread = 0x9E37_79B9_7F4A_7C15;
    private const ulong Fold = 0xC2B2_AE3D_27D4_EB4F;

    public ulong Value { get; private set; } = Start;

    /// <summary>A fingerprint of some bytes on their own, for content that is kept and added to many frames.</summary>
    public static ulong Of<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(values);
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(bytes);

        // Four independent lanes keep the multiplier busy.
        ulong a = Start, b = Start ^ Spread, c = Start ^ Fold, d = ~Start;
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Round(a, words[i]);
            b = Round(b, words[i + 1]);
            c = Round(c, words[i + 2]);
            d = Round(d, words[i + 3]);
        }

        for (; i < words.Length; i++)
            a = Round(a, words[i]);
        foreach (byte left in bytes[(words.Length * sizeof(ulong))..])
            b = Round(b, left);

        ulong joined = Round(Round(Round(Round((ulong)bytes.Length, a), b), c), d);
        return Finish(joined);
    }

    public void Reset() => Value = Start;

    public void Add(ulong word) => Value = Round(Value, word);

    public void Add(long number) => Add((ulong)number);

    public void Add(int number) => Add((ulong)(uint)number);

    public void Add(bool flag) => Add(flag ? 1UL : 0UL);

    public void Add(float number) => Add(BitConverter.SingleToUInt32Bits(number));

    public void Add(Vector4 numbers) => AddWords(in numbers);

    public void Add(in Matrix4x4 matrix) => AddWords(in matrix);

    public void Add<T>(ReadOnlySpan<T> values)
        where T : unmanaged => Add(Of(values));

    private void AddWords<T>(in T value)
        where T : unmanaged
    {
        foreach (ulong word in MemoryMarshal.Cast<T, ulong>(new ReadOnlySpan<T>(in value)))
            Add(word);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane ^ (word * Spread), 29) * Fold;

    private static ulong Finish(ulong value)
    {
        value ^= value >> 31;
        value *= Spread;
        value ^= value >> 29;
        value *= Fold;
        return value ^ (value >> 32);
    }
}
