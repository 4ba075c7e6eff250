namespace Apsis.Cloud;

/// <summary>A request rate: so many at once, refilled at so many a second.</summary>
public readonly record struct Rate(double Burst, double PerSecond);
