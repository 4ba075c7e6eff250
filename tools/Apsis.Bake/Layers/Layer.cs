namespace Apsis.Bake;

/// <summary>One step of a recipe.</summary>
public abstract class Layer
{
    /// <summary>When given, the layer counts only with the photographic maps (true) or only without them (false).</summary>
    public bool? Photos { get; init; }

    public abstract void Apply(Canvas canvas);
}
