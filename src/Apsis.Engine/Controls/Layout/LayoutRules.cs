namespace Apsis.Engine.Controls;

/// <summary>
/// Everything that decides a control's place and that of its children, in canvas units. A size of 0 is automatic.
/// </summary>
public record struct LayoutRules
{
    public Anchor Anchor;

    /// <summary>Distance inwards from the anchored edges; right and down from a centred anchor.</summary>
    public Vector2 Offset;

    /// <summary>Room kept free around an anchored control, however large it grows.</summary>
    public Edges Margin;

    /// <summary>Goes to its anchor even inside a row, column or grid.</summary>
    public bool Floating;

    public float Width, Height, MinWidth, MinHeight, MaxWidth, MaxHeight;

    /// <summary>Share of the room left over in a row or column.</summary>
    public float Grow;

    public Flow Flow;
    public Edges Padding;
    public float Gap;

    /// <summary>Where children sit across the flow.</summary>
    public Align Across;

    /// <summary>Where children sit along the flow when none of them grows.</summary>
    public Align Along;

    /// <summary>Cells in a grid row; 0 fits as many of <see cref="CellWidth"/> as there is room for.</summary>
    public int Columns;

    public float CellWidth;
}
