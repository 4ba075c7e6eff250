namespace Apsis.Engine.Controls;

/// <summary>The size a control asks for, and how much of that height it can give up by scrolling.</summary>
public readonly record struct Extent(float Width, float Height, float Slack = 0);
