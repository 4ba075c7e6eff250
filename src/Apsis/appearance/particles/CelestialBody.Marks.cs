namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The body's impact marks; a faded one is switched off and waits here to be used again.</summary>
    public List<fadeimpact> dppool = [];
}
