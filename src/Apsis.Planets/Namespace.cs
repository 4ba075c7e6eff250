namespace Apsis.Planets;
