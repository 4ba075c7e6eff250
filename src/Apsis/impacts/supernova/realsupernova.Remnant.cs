/*
 * Turns an exploding star into its remnant, once, when the shell is switched on under it. Collapse
 * detaches the shell, has MakeRemnant build a neutron star or black hole from the star's mass and
 * motion, moves the camera's targets over and only then retires the star. Setting progenitor is
 * what lets OnStep grow and fade the shell.
 */
namespace Apsis;

public sealed partial class realsupernova
{
    /// <summary>The star's mass over its remnant's.</summary>
    private const double MassLoss = 17;

    /// <summary>Kilograms in a cubic metre of a neutron star.</summary>
    private const double NeutronDensity = 5e17;

    /// <summary>A remnant's luminosity in Suns at its birth, and its temperature in kelvin in the end.</summary>
    private const float FirstLuminosity = 1_000_000, FinalKelvin = 1_000_000;

    /// <summary>
    /// The floor at which OnStep stops dimming the remnant; Restore works it out again from the
    /// radius.
    /// </summary>
    private static float FinalLuminosity(float radiusKm) => (float)Units.Luminosity(radiusKm, FinalKelvin);

    /// <summary>Sets the shell free, and puts the remnant in the star's place.</summary>
    private void Collapse(CelestialBody star)
    {
        SceneObject root = star.Root;
        if (root.Name == ObjectNames.Sun)
        {
            gm.oortcloud.SetParent(null);
            gm.oortpart.SetParent(null);
        }

        // Read while the parent still counts; without one, the local scale alone must give the
        // same size.
        float size = Object.Scale.X;
        Object.SetParent(null);
        Object.LocalScale = new Vector3(size);

        CelestialBody remnant = MakeRemnant(star);
        (progenitor, luminosity) = (remnant.Root, FinalLuminosity(remnant.radius));
        if (gm.centertarget == root)
            gm.centertarget = progenitor;
        if (gm.va.target == root)
        {
            gm.va.target = progenitor;
            gm.ShowFollowing(remnant);
        }

        // Comes after MakeRemnant has read the star and the targets have left it.
        gm.Retire(star);
        gm.maakbijdd(remnant, remnant.schrijfnaam);
    }

    private CelestialBody MakeRemnant(CelestialBody star)
    {
        // In Suns first, then in the bodies' own mass unit: a star of 34 Suns leaves 2, a neutron
        // star, and one of 68 leaves 4, a black hole.
        double doelmass = star.mass / Units.SunMass / MassLoss, mass = doelmass * Units.SunMass;
        bool neutron = doelmass is > 1.3f and < 3;
        // Kilometres either way: the neutron star's is the radius of a sphere of that mass and
        // density, in metres, over 1000.
        double radius = neutron
            ? Math.Cbrt(mass * Units.ShownEarthKg / NeutronDensity * 3 / (4 * Math.PI)) / 1000
            : mass * 5.97e24 * Units.SchwarzschildKmPerKg;

        int number = gm.NextBodyNumber();
        CelestialBody remnant = BodyTemplates.Make(gm, neutron ? Kinds.NeutronStar : Kinds.BlackHole,
            (neutron ? "Neutron Star" : "Black Hole") + number);
        remnant.Rename((neutron ? gm.neutronstar : gm.blackhole) + number);
        remnant.Resize((float)radius);
        (remnant.snprogenitor, remnant.mass, remnant.luminosity) = (true, (float)mass, FirstLuminosity);
        remnant.currentvelocity = star.currentvelocity;
        remnant.MoveTo(star.currentpos);
        remnant.Root.On = true;
        BodyBuilder.StyleAdded(remnant, number);
        return remnant;
    }
}
