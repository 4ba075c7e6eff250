namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The latest impact effect on this body.</summary>
    public planetcrash? pc;

    /// <summary>
    /// Leaves a bowl where a body that has just been absorbed came in, if that was seen and craters are wanted.
    /// </summary>
    private void AddCraterOf(CelestialBody victim)
    {
        if (!gm.craters || Object.Get<cratercontrol>() is not { } craters
            || Object.AllBelow<planetcrash>().FindLast(effect => effect.cbother == victim) is not { } impact)
            return;

        craters.crateruv = craters.GetUVCoordinates(Object, impact.Object.ExactPosition);
        craters.craterwidth = victim.radius * 6407 / (radius * 8000);
        craters.craterheight = -0.25f * craters.craterwidth;
        craters.updatecrater();
    }
}
