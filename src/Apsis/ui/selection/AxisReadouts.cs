namespace Apsis;

/// <summary>The axial tilt and the rotation period of the body in view, each with its step buttons.</summary>
public sealed class AxisReadouts : Component
{
    private gamemanager gm = null!;
    private FigureRow tilt = null!, period = null!;

    public static void AddTo(Control parent)
    {
        var gm = Scene.Require<gamemanager>();
        var column = parent.AddColumn("Axis figures").Card(12).Spaced(6);
        column.Object.Add(new AxisReadouts
        {
            gm = gm,
            tilt = new FigureRow(gm, column, gm.axialtilt, "incl"),
            period = new FigureRow(gm, column, gm.rotperiod, "rot"),
        });
    }

    protected override void OnAfterFrame()
    {
        if (gm.InView is not { } body)
            return;
        tilt.Show(body, new Reading(body.hoek, "n1", gm.graden, 1));
        period.Show(body, Reading.Period(body.dag, gm));
    }
}
