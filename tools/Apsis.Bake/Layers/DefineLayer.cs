/*
 * Evaluates the patterns in their listed order and stores each field in canvas.Named, replacing
 * any of that name.
 */
namespace Apsis.Bake;

/// <summary>Names patterns for later layers.</summary>
public sealed class DefineLayer : Layer
{
    public required OrderedDictionary<string, Pattern> Define { get; init; }

    public override void Apply(Canvas canvas)
    {
        foreach (var (name, pattern) in Define)
            canvas.Named[name] = pattern.On(canvas);
    }
}
