namespace Apsis.Bake;

/// <summary>The same everywhere; written as a bare number.</summary>
public sealed class ConstantPattern(float value) : Pattern
{
    protected override Field Source(Canvas canvas) => Field.From(canvas.Width, (_, _) => value);
}
