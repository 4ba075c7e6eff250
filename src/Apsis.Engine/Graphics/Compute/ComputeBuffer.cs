namespace Apsis.Engine;

/// <summary>Four-byte elements on the graphics card, zero at first. The buffer lives until <see cref="Release"/>.</summary>
public sealed class ComputeBuffer(int count)
{
    public int Count { get; } = count;
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
