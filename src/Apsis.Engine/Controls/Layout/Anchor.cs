namespace Apsis.Engine.Controls;

/// <summary>Where a control sits in a parent that does not arrange it. The edge anchors stretch along that edge.</summary>
public enum Anchor
{
    Fill,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    TopEdge,
    BottomEdge,
}
