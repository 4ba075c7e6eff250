namespace Apsis;

/// <summary>Parts that move as one. <paramref name="Spin"/> turns them about the z axis, in degrees a second.</summary>
public sealed record ModelSection(string Name, ModelPart[] Parts, float Spin = 0);
