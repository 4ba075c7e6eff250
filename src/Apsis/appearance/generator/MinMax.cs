namespace Apsis;

/// <summary>The range of the values added so far.</summary>
public sealed class MinMax
{
    public float Min { get; private set; } = float.MaxValue;

    public float Max { get; private set; } = float.MinValue;

    public void AddValue(float v)
    {
        if (v > Max)
            Max = v;
        if (v < Min)
            Min = v;
    }
}
