namespace Apsis;

/// <summary>The lower panel: the selected body's mass, radius, speed and distance, each to be stepped or typed.</summary>
public sealed class benedenpanel : Component
{
    private gamemanager gm = null!;
    private FigureRow massa = null!, radius = null!, snelh = null!, distance = null!;
    private string? reference;

    public static SceneObject Build(gamemanager gm, Control card)
    {
        var column = card.AddColumn(nameof(gm.panelbeneden)).Card(12).Spaced(6).Hidden();
        var panel = column.Object.Add(new benedenpanel { gm = gm });
        panel.massa = new FigureRow(gm, column, "body.mass", "massa", setmassa) { Entered = gm.EnterGravity };
        panel.radius = new FigureRow(gm, column, "body.radius", "radius", panel.setradius);
        panel.snelh = new FigureRow(gm, column, "body.speed", "snelh", setsnelh) { Entered = gm.EnterGravity };
        panel.distance = new FigureRow(gm, column, "body.distance", "afst", setdistance) { Entered = gm.EnterGravity };
        return column.Object;
    }

    /// <summary>The root of the body from which a body's distance is measured: its planet or its nearest star.</summary>
    public static SceneObject ReferenceOf(CelestialBody body) =>
        body.Object.Get<afstand>()?.zon is { Active: true } reference ? reference.Root : body.Root;

    /// <summary>Sets the mass, given in Earth masses.</summary>
    public static void setmassa(CelestialBody body, double earths)
    {
        if (!IsSize(earths))
            return;
        body.mass = (float)earths;
        body.UpdateDensity();
    }

    /// <summary>Sets the radius, given in km.</summary>
    public void setradius(CelestialBody body, double km)
    {
        if (!IsSize(km) || !IsSize(km / Units.KmPerScale))
            return;
        body.Resize((float)km);
        body.UpdateDensity();
        gm.va.prevtarget = null;
    }

    /// <summary>Sets the speed, given in scene units per time unit, and keeps the direction.</summary>
    public static void setsnelh(CelestialBody body, double speed) =>
        body.currentvelocity = body.currentvelocity.Normalized * speed;

    /// <summary>Moves the body along the line from its reference body to a distance given in astronomical units.</summary>
    public static void setdistance(CelestialBody body, double au)
    {
        var from = ReferenceOf(body).ExactPosition;
        body.MoveTo(from + (body.Root.ExactPosition - from).Normalized * (au * Units.Au));
    }

    protected override void OnAfterFrame()
    {
        if (gm.Selected is not { } body)
            return;

        var from = ReferenceOf(body);
        massa.Show(body, Reading.Mass(body.mass, gm));
        radius.Show(body, Reading.Radius(body.radius));
        snelh.Show(body, Reading.Speed(body.currentvelocity.Length()));
        distance.Show(body, Reading.Distance(Double3.Distance(body.Root.ExactPosition, from.ExactPosition) / Units.Au));

        string name = from.FindBelow<CelestialBody>()!.schrijfnaam;
        if (name != reference)
            distance.Caption.Text = $"{gm.infotekst}{reference = name}:";
    }

    private static bool IsSize(double value) => value > 0 && float.IsNormal((float)value);
}
