namespace Apsis;

/// <summary>Places a new star by right ascension, declination and distance from the followed body.</summary>
public sealed class sphericalpanel : Component
{
    /// <summary>No field needs more; in light years it is beyond the most distant galaxy that the scene can hold.</summary>
    private const double LargestEntry = 1e9;

    public gamemanager gm = null!;

    /// <summary>Hours or degrees, minutes and seconds.</summary>
    public TextField[] rainputs = [], declinputs = [];

    /// <summary>The sign of the declination, and the distance in light years.</summary>
    public TextField declsigninput = null!, distinput = null!;

    public Label origintext = null!;

    /// <summary>The body from whose equator and centre the coordinates are measured.</summary>
    private CelestialBody? centralbody;

    /// <summary>Its root, or whatever else the camera followed when the panel opened.</summary>
    private SceneObject origin = null!;

    /// <summary>Reads all fields and puts the body there.</summary>
    public void Place()
    {
        if (!Active)
            return;
        if (declsigninput.Text != "-")
            declsigninput.Text = "+";

        double ra = Sexagesimal(rainputs) * 15;
        double decl = Sexagesimal(declinputs) * (declsigninput.Text == "-" ? -1 : 1);
        double dist = Read(distinput) * Units.LightYear;
        var position = origin.ExactPosition + SkyPlace.Toward(ra, decl, centralbody?.hoek ?? 0) * dist;
        if (gm.nz == null)
        {
            gm.dd.SetSilently(BodyType.IndexOf(BodyType.Star));
            gm.CreateBody(position);
        }

        gm.Placed!.MoveTo(position);
        gm.berekentraject();
        if (dist != 0)
            gm.va.desiredDistance = (float)Math.Abs(dist) * 1.5f * gm.va.factor;
    }

    public void buttonok()
    {
        Object.On = false;
        gm.nieuwe2();
    }

    public void buttoncancel() => gm.nieuweannuleer();

    protected override void OnSwitchedOn()
    {
        // In the empty system, or on a cloud of debris, the camera follows no body, or one that is gone.
        origin = gm.va.target;
        centralbody = origin.FindBelow<CelestialBody>();
        origintext.Text = centralbody is null || !origin.Active ? "" : $"(Origin: {centralbody.schrijfnaam})";
        foreach (var field in (TextField[])[.. rainputs, .. declinputs, distinput])
            field.Text = "0";
        declsigninput.Text = "+";
        Place();
    }

    private static double Sexagesimal(TextField[] fields) => Read(fields[0]) + Read(fields[1]) / 60 + Read(fields[2]) / 3600;

    private static double Read(TextField field)
    {
        if (Reading.TryParse(field.Text, out double number) && Math.Abs(number) <= LargestEntry)
            return number;
        field.Text = "0";
        return 0;
    }
}
