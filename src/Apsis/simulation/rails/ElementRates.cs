namespace Apsis;

/// <summary>How an orbit's elements drift in one unit of time: astronomical units, eccentricity and degrees.</summary>
public readonly record struct ElementRates(double A, double E, double I, double Node, double Periapsis);
