namespace Apsis.Engine.Controls;

/// <summary>One pinch on a scroll view: it magnifies the content, and what lay between the fingers stays between them.</summary>
internal sealed class PinchToZoom(ScrollView view, Touch first, Touch second)
{
    private const float minZoom = 0.5f, maxZoom = 2;

    private readonly float initialDistance = MathF.Max(Vector2.Distance(first.Position, second.Position), 1);
    private readonly float initialScale = view.Content.Zoom;

    /// <summary>The point of the content that was taken hold of, in its own units.</summary>
    private readonly Vector2 grip = view.Content.ToLocal(Between(first, second));

    public void Follow(Touch one, Touch other)
    {
        float spread = Vector2.Distance(one.Position, other.Position) / initialDistance;
        view.Content.Zoom = Math.Clamp(initialScale * spread, minZoom, maxZoom);
        view.Offset = grip * view.Content.Zoom - view.ToLocal(Between(one, other));
    }

    private static Vector2 Between(Touch one, Touch other) => ControlInput.Flip((one.Position + other.Position) / 2);
}
