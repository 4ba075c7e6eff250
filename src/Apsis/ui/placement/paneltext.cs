namespace Apsis;

/// <summary>The read-outs of the new-body panel.</summary>
public sealed class paneltext : Component
{
    public gamemanager gm = null!;
    public Label massatext = null!, radiustext = null!, snelhtext = null!, denstext = null!;

    /// <summary>Says for what kind of orbit the speed was set.</summary>
    public Label notetext = null!;

    public void pasaan()
    {
        double earths = gm.slmassa.Value, km = gm.slradius.Value * (double)Units.Km, speed = gm.slsnelh.Value;
        // A small fraction of an Earth would show every asteroid as nothing.
        massatext.Text = gm.mass + earths switch
        {
            < 0.0001 => Reading.Mass(earths, gm),
            <= 100_000 => new Reading(earths, gm.aardes, One: gm.aarde),
            _ => new Reading(earths / Units.SunMass, gm.zonnen, Units.SunMass, gm.zonEen),
        };
        radiustext.Text = gm.radius + (km > 10_000_000 ? new Reading(km / Units.KmPerAu, Reading.Au) : new Reading(km, "km"));
        snelhtext.Text = gm.velocity + new Reading(speed, "km/s");
        denstext.Text = gm.density + Reading.Density(sliderdynamicrange.DensityOf(earths, km));
    }

    public void ShowNote(string note) => (notetext.Text, notetext.On) = (note, note.Length > 0);
}
