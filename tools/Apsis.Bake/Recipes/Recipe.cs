namespace Apsis.Bake;

/// <summary>How one map is made. A recipe without a width is only a part that others use.</summary>
public sealed class Recipe
{
    public enum Form
    {
        /// <summary>A colour map and a lit thumbnail.</summary>
        World,

        /// <summary>As a world, with a height map.</summary>
        Terrain,

        /// <summary>A colour map alone: lights, clouds, a sky.</summary>
        Map,

        /// <summary>The square of 90 degrees in the middle of the map.</summary>
        Patch,
    }

    /// <summary>For the reader of the recipe.</summary>
    public string? About { get; init; }

    public int Width { get; init; }
    public Form Makes { get; init; }

    /// <summary>The recipe whose random choices this one repeats; its own by default.</summary>
    public string? Seed { get; init; }

    public required Layer[] Layers { get; init; }

    /// <summary>A step for each layer that it carries out, those of the recipes it uses included.</summary>
    public int Steps(Cookbook cookbook) =>
        LayersFor(cookbook).Sum(layer => layer is UseLayer use ? cookbook[use.Use].Steps(cookbook) : 1);

    public void ApplyTo(Canvas canvas)
    {
        foreach (var layer in LayersFor(canvas.Cookbook))
        {
            var begun = canvas.Meter.Done;
            layer.Apply(canvas);
            if (layer is not UseLayer)
                canvas.Meter.EndStep(begun);
        }
    }

    private IEnumerable<Layer> LayersFor(Cookbook cookbook) =>
        Layers.Where(layer => layer.Photos is null || layer.Photos == cookbook.Sources.HasPhotos);
}
