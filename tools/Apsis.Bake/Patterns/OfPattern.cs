namespace Apsis.Bake;

/// <summary>A field named earlier; written as the bare name when it needs no options.</summary>
public sealed class OfPattern : Pattern
{
    public required string Of { get; init; }

    protected override Field Source(Canvas canvas) =>
        canvas.Named.GetValueOrDefault(Of) ?? throw new BakeException($"No pattern has been named '{Of}'.");
}
