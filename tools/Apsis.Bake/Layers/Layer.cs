namespace Apsis.Bake;

/// <summary>One step of a recipe.</summary>
public abstract class Layer
{
    /// <summary>When given, the layer counts only if the photographic maps are there (true) or only if they are not (false).</summary>
    public bool? Photos { get; init; }

    public abstract void Apply(Canvas canvas);
}
