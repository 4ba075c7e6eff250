namespace Apsis.Engine.Controls;

/// <summary>How a control arranges its children.</summary>
public enum Flow
{
    /// <summary>Each child goes to its own anchor.</summary>
    Free,
    Row,
    Column,

    /// <summary>Rows of equally wide cells.</summary>
    Grid,
}
