/*
 * Applies the physics options to the gamemanager and their captions. The time step comes from
 * gamemanager.settings, the other three from Preferences, where StepOf stores a new value before
 * it calls the method here.
 */
namespace Apsis;

public sealed partial class brc2
{
    public void timestepaanpassen()
    {
        timestept.Text = Pick(
            gamemanager.settings.timestepinst,
            "Faster but more inaccurate orbits", "Average speed and accuracy", "Slower but more accurate orbits");
        gm.tijd2.setdt();
    }

    public void setcrackable()
    {
        gm.crackableplanets = StoredOr(BreakUpKey, 2);
        crackabletext.Text = Pick(gm.crackableplanets, gm.breakoff, gm.breakcrack, gm.breakball);
    }

    public void setroche()
    {
        // Stored as 1 for on and 2 for off; a key still at 0 also counts as off.
        gm.roche = Preferences.GetInt(RocheKey) == 1;
        rochetext.Text = gm.roche ? gm.rocheon : gm.rocheoff;
    }

    /// <summary>Switching craters off also wipes out those there are.</summary>
    public void setcraters()
    {
        gm.craters = StoredOr(CratersKey, 1) != 2;
        craterstext.Text = gm.craters ? gm.craterson : gm.cratersoff;
        if (gm.craters)
            return;

        foreach (var body in gm.bodies)
        {
            if (body.Object.Get<cratercontrol>() is { cratercoord.Count: > 0 } craters)
                craters.Clear();
        }
    }

    /// <summary>
    /// Treats 0 as no choice yet and writes the usual value back, so that the next step of the
    /// button counts on from the value shown.
    /// </summary>
    private static int StoredOr(string key, int usual)
    {
        if (Preferences.GetInt(key) == 0)
            Preferences.SetInt(key, usual);
        return Preferences.GetInt(key);
    }
}
