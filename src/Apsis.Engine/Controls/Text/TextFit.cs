namespace Apsis.Engine.Controls;

/// <summary>What a label does with a text that is too long.</summary>
public enum TextFit
{
    /// <summary>Breaks it into lines, and makes it smaller when there is no room for those.</summary>
    Wrap,

    /// <summary>Makes it smaller.</summary>
    Shrink,

    /// <summary>Ends it with an ellipsis.</summary>
    Elide,
}
