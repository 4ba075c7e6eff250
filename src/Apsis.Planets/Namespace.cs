namespace Apsis.Planets;

// PENDING(planets): delete this file with the first real type
public static class FirstPlanet;
