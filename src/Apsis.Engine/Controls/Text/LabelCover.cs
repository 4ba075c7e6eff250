namespace Apsis.Engine.Controls;

/// <summary>
/// Hides the names in the scene that lie behind a ball round its object: the solid core of a craft, which has no
/// <see cref="ShadowSphere"/> to do it. A viewer inside the ball is not hemmed in by it.
/// </summary>
public sealed class LabelCover : Component
{
    /// <summary>In the object's own units.</summary>
    public float Radius { get; set; } = 0.5f;
}
