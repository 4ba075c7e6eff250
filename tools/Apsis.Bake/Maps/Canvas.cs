namespace Apsis.Bake;

/// <summary>A world while its recipe is carried out.</summary>
public sealed class Canvas
{
    private readonly Random seeds;

    public Canvas(int width, string seed, Cookbook cookbook)
    {
        Grid = new(width);
        Colour = [new(width), new(width), new(width)];
        Height = new(width);
        Cookbook = cookbook;
        seeds = new(Curves.SeedOf(seed));
    }

    public Grid Grid { get; }
    public Cookbook Cookbook { get; }

    /// <summary>Counts the layers as they are done; a long layer counts the share of its work that is done.</summary>
    public Meter Meter { get; init; } = Meter.None;
    public int Width => Grid.Width;

    /// <summary>Red, green and blue as a display shows them, from 0 to 1.</summary>
    public Field[] Colour { get; }

    /// <summary>The fields that patterns refer to by name.</summary>
    public Dictionary<string, Field> Named { get; } = [];

    /// <summary>From 0 to 1, the whole range of a height map. Patterns know it as "height".</summary>
    public Field Height
    {
        get => Named["height"];
        set => Named["height"] = value;
    }

    /// <summary>Each pattern and layer draws one seed whatever the map's size, so a sharper bake shows the same world.</summary>
    public int NextSeed() => seeds.Next();

    public Vector3 ColourAt(int texel) => new(Colour[0].Values[texel], Colour[1].Values[texel], Colour[2].Values[texel]);

    public void SetColour(int texel, Vector3 colour) =>
        (Colour[0].Values[texel], Colour[1].Values[texel], Colour[2].Values[texel]) = (colour.X, colour.Y, colour.Z);

    public void Recolour(Func<int, Vector3, Vector3> change) => Parallel.For(0, Width / 2, y =>
    {
        for (var texel = y * Width; texel < (y + 1) * Width; texel++)
            SetColour(texel, change(texel, ColourAt(texel)));
    });

    public void Distort(Distortion distortion)
    {
        for (var channel = 0; channel < Colour.Length; channel++)
            Colour[channel] = distortion.Apply(Colour[channel]);
    }
}
