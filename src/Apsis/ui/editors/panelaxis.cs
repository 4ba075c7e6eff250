/*
 * Passes typed figures to setters that change the body at once, and writes the body's current tilt
 * and period back to the rows after each frame. Prepare finds or creates the eclipse sheet, which
 * the toggle then switches. Switching the editor off closes any open entry.
 */
namespace Apsis;

/// <summary>
/// Shows a body's tilt and rotation period to be typed or stepped, and its eclipse sheet. There is nothing to cancel.
/// </summary>
public sealed class panelaxis : FeatureEditor
{
    private const float SheetInDiameters = 20;

    /// <summary>Stands in for a period of 0, which the spin could not divide by; in hours.</summary>
    private const float ShortestPeriod = 1e-11f;

    private SceneObject sheet = null!;
    private Toggle eclipsesheet = null!;
    private FigureRow tilt = null!, period = null!;

    protected override string Title => "editor.axis";

    protected override float Reach => 2.4f * Surface;

    protected override CelestialBody? Subject => gm.BodyStoodOn ?? gm.InView;

    public static void setaxialtilt(CelestialBody body, double degrees) => body.Tilt((float)degrees);

    public void setrotperiod(CelestialBody body, double hours)
    {
        // Works on the size of the number, so a negative period keeps its sign: -24 stays -24,
        // while 0 and -1e-12 both become +1e-11.
        body.dag = Math.Abs(hours) < ShortestPeriod ? ShortestPeriod : (float)hours;
        gm.EnterGravity();
    }

    public void verandersheet() => sheet.On = eclipsesheet.Value;

    public void closeallinputs()
    {
        tilt.CloseEntry();
        period.CloseEntry();
    }

    protected override void Build(Box body)
    {
        var figures = body.AddColumn("Axis figures").Card(12).Spaced(6);
        tilt = new FigureRow(gm, figures, gm.axialtilt, "incl", setaxialtilt) { AwaitsCorrection = true };
        period = new FigureRow(gm, figures, gm.rotperiod, "rot", setrotperiod) { AwaitsCorrection = true };
        body.AddLabel("editor.axis.hint").Muted();
        body.AddDivider();
        eclipsesheet = AddToggle(body, nameof(eclipsesheet), "axis.sheet", () => sheet.On, verandersheet);
    }

    /// <summary>
    /// Offers a single button, since typed figures have already taken effect.
    /// </summary>
    protected override void BuildFooter(Box footer) =>
        footer.AddButton("editor.done", apply, "check").Named("apply").Primary().Grown();

    protected override bool Find() => true;

    protected override void Prepare()
    {
        FrameWide();
        // The search includes sheets that are switched off; without that, a hidden sheet would be
        // missed and a second one created.
        sheet = cb.Root.FindBelow<planedir>(includeOff: true)?.Object ?? planedir.Create(gm, cb.Root);
        // Set at each opening, so a sheet found again fits the model's present scale.
        sheet.LocalScale = new Vector3(cb.Model.LocalScale.X * SheetInDiameters);
    }

    protected override void OnAfterFrame()
    {
        tilt.Show(cb, Reading.Angle(cb.hoek, gm));
        period.Show(cb, Reading.Period(cb.dag, gm));
    }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        closeallinputs();
        gm.va.prevtarget = null;
    }
}
