namespace Apsis;

/// <summary>One line of the tips; it is shown only while the control that it explains is.</summary>
public sealed class tip : Component
{
    public required SceneObject Subject { get; init; }
}
