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
            // Four decimals of an Earth would show every asteroid as nothing.
            < 0.0001 => Reading.Mass(earths, gm).ToString(),
            <= 100_000 => $"{Number(earths)} {gm.aardes}",
            _ => $"{Number(earths / Units.SunMass)} {gm.zonnen}",
        };
        radiustext.Text = gm.radius + (km > 10_000_000 ? $"{Number(km / Units.KmPerAu)} A.U." : $"{Number(km)} km");
        snelhtext.Text = $"{gm.velocity}{speed.ToString(speed < 10 ? "n3" : speed < 100 ? "n1" : "n0")} km/s";

        double density = sliderdynamicrange.DensityOf(earths, km);
        denstext.Text =
            $"density: {density.ToString(density < 1 ? "n8" : density < 100 ? "n2" : density < 1e6 ? "n0" : "G2")} kg/m3";
    }

    public void ShowNote(string note) => (notetext.Text, notetext.On) = (note, note.Length > 0);

    private static string Number(double value) => value.ToString(value < 1 ? "n4" : value < 1000 ? "n2" : "n0");
}
