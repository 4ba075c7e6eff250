namespace Apsis.Engine.Controls;

/// <summary>How much a button stands out.</summary>
public enum ButtonStyle
{
    Plain,

    /// <summary>The one action that a panel is for.</summary>
    Primary,

    /// <summary>Removes or destroys something.</summary>
    Danger,

    /// <summary>Has no face until the pointer is over it.</summary>
    Quiet,
}
