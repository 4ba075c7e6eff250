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
        massatext.Text = gm.mass + earths switch
        {
            // A small fraction of an Earth would show every asteroid as nothing.
            < 0.0001 => Reading.Mass(earths, gm).ToString(),
            <= 100_000 => $"{Figure.Of(earths)} {gm.aardes}",
            _ => $"{Figure.Of(earths / Units.SunMass)} {gm.zonnen}",
        };
        radiustext.Text = gm.radius + (km > 10_000_000 ? new Reading(km / Units.KmPerAu, Reading.Au) : new Reading(km, "km"));
        snelhtext.Text = gm.velocity + new Reading(speed, "km/s");
        denstext.Text = $"density: {Reading.Density(sliderdynamicrange.DensityOf(earths, km))}";
    }

    public void ShowNote(string note) => (notetext.Text, notetext.On) = (note, note.Length > 0);
}
