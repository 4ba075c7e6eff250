namespace Apsis;

/// <summary>One line of the tips; it is shown only while the control that it explains is.</summary>
public sealed class tip : Component
{
    public required SceneObject Subject { get; init; }

    /// <summary>The explanation, and the key of the string it shows while the control can be used.</summary>
    public required Label Words { get; init; }

    public required string Usual { get; init; }
}
