/*
 * Binds pickers and sliders to the accretiondisk found below the black hole's model. Most handlers
 * write one value straight through, but chaos is shown as a percentage of the diameter and the
 * thickness limit grows with it, so a change of diameter updates both. Find must have set the disk
 * before the getters, Reach or Prepare use it. Restarting the disk is left to the release of the
 * diameter's knob and to Restore.
 */
namespace Apsis;

/// <summary>Edits the particle disk of a black hole.</summary>
public sealed class panelaccretion : FeatureEditor
{
    private const float Thinnest = 5, ThicknessPerDiameter = 20;

    private accretiondisk disk = null!;
    private Tabs colors = null!;
    private GradientBar uigradient = null!;
    private ColorPicker fcpstart = null!, fcpmid = null!, fcpend = null!;
    private Slider diameter = null!, thickness = null!, chaos = null!;

    protected override string Title => "editor.disk";

    protected override float Reach => disk.Diameter * cb.Model.Scale.X;

    public void colorchanged()
    {
        // The three colours are one value on the disk, so a change to one picker writes them all.
        disk.Colors = (fcpstart.Color, fcpmid.Color, fcpend.Color);
        ShowGradient();
    }

    public void diameterchanged()
    {
        disk.Diameter = diameter.Value;
        // The disk stores chaos as an absolute amount, so it is worked out again to keep the shown
        // percentage the same at the new diameter.
        chaoschanged();
        // The limit does not fall below the present thickness, so shrinking the disk leaves its
        // thickness alone. At diameter 2 the limit would be 40, but with a thickness of 60 it
        // stays at 60.
        thickness.Max = MathF.Max(diameter.Value * ThicknessPerDiameter, thickness.Value);
    }

    /// <summary>
    /// A setting of 25 at diameter 4 stores 1; the slider's getter turns that back with 1 * 100 / 4
    /// = 25.
    /// </summary>
    public void chaoschanged() => disk.Chaos = chaos.Value / 100 * diameter.Value;

    public void thicknesschanged(float size) => disk.Thickness = size;

    public void brightnesschanged(float gain) => disk.Brightness = gain;

    public void swirlchanged(float swirl) => disk.Swirl = swirl;

    public void simspeedchanged(float speed) => disk.Speed = speed;

    /// <summary>The glow follows the diameter's knob; the gas takes too long to start afresh for that.</summary>
    public void sliderreleased() => disk.Restart();

    /// <summary>Takes the changes back and goes on with the solid disk.</summary>
    public void switchstyle()
    {
        cancel();
        BlackHoleLook.SetDiskStyle(cb, BlackHoleLook.SolidDisk);
        gm.OpenEditor(gm.panelaccrlegacy);
    }

    protected override void Build(Box body)
    {
        body.AddButton("editor.disk.tosolid", switchstyle, "arrow-left-right").Named(nameof(switchstyle));
        uigradient = body.AddControl(nameof(uigradient), new GradientBar());
        colors = body.AddTabs();
        fcpstart = AddPicker(colors.AddPage("editor.disk.start"), nameof(fcpstart), () => disk.Colors.Start, colorchanged);
        fcpmid = AddPicker(colors.AddPage("editor.disk.mid"), nameof(fcpmid), () => disk.Colors.Middle, colorchanged);
        fcpend = AddPicker(colors.AddPage("editor.disk.end"), nameof(fcpend), () => disk.Colors.End, colorchanged);
        diameter = AddSlider(body, nameof(diameter), "outer", (1, 12), () => disk.Diameter, diameterchanged)
            .LogScale().Showing(InRadii);
        diameter.Released += sliderreleased;
        thickness = AddSlider(body, nameof(thickness), "thickness", Fitted, () => disk.Thickness, thicknesschanged);
        AddSlider(body, "brightness", "brightness", (0.1f, 8), () => disk.Brightness, brightnesschanged).LogScale();
        chaos = AddSlider(body, nameof(chaos), "disk.chaos", (0, 50), () => disk.Chaos * 100 / disk.Diameter, chaoschanged)
            .LogScale();
        AddSlider(body, "swirl", "disk.swirl", (0, 2), () => disk.Swirl, swirlchanged);
        AddSlider(body, "simspeed", "speed", (0, 5), () => disk.Speed, simspeedchanged);
    }

    /// <summary>
    /// The disk is assigned within the test, and a black hole without one makes the search fail.
    /// </summary>
    protected override bool Find() => cb.IsBlackHole && (disk = cb.Model.FindBelow<accretiondisk>()!) is not null;

    protected override void Prepare()
    {
        ShowWhole();
        // The upper end depends on the disk at hand, so it is set at each opening: diameter 3
        // gives a range of 5 to 60.
        thickness.SetRange(Thinnest, disk.Diameter * ThicknessPerDiameter);
        Keep((disk.Chaos, disk.Thickness), kept => (disk.Chaos, disk.Thickness) = kept);
    }

    protected override void OnOpened()
    {
        colors.Select(0);
        ShowGradient();
    }

    protected override void Restore()
    {
        // The diameter is noted before the base class puts the old values back, so that the slow
        // restart happens only if the diameter really changes.
        float shown = disk.Diameter;
        base.Restore();
        if (disk.Diameter != shown)
            disk.Restart();
    }

    private void ShowGradient() => uigradient.Colors = [fcpstart.Color, fcpmid.Color, fcpend.Color];
}
