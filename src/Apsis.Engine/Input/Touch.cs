namespace Apsis.Engine;

/// <summary>A finger on the screen; its position and this frame's movement are in pixels.</summary>
public readonly record struct Touch(long Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta = default);
