namespace Apsis.Engine.Controls;

/// <summary>A name in the scene. It hangs below its object, faces the viewer, and is never read as markup.</summary>
public sealed class WorldLabel : Component
{
    /// <summary>The height of an em in scene units, for font size 1 on an object of scale 1.</summary>
    public const float UnitsPerPoint = 0.062f;

    public string Text { get; set; } = "";

    /// <summary>Where labels collide on screen, the one with the larger font size stays.</summary>
    public float FontSize { get; set; } = 36;

    /// <summary>Decides between colliding labels of one font size: the higher stays.</summary>
    public float Importance { get; set; }

    public Color Color { get; set; } = Theme.Text;

    /// <summary>Fades the label without touching its colour.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The strength of the dark patch and outline behind the name; on a daylit sky they would be a smudge.</summary>
    public float Shade { get; set; } = 1;

    [field: NotCopied]
    internal TextLayout Layout { get; } = new();

    /// <summary>How far the label has faded in, 0 to 1.</summary>
    internal float Presence { get; set; }
}
