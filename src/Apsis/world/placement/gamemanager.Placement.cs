namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The placement prompt's text, and its buttons, which go once a body has been placed.</summary>
    public Label placementtext = null!;

    public SceneObject placementbuttons = null!;

    /// <summary>The panel that places a body by sky coordinates.</summary>
    public SceneObject sphericalpanel = null!;

    /// <summary>The toolbar's button that adds a body.</summary>
    public Button bodyknop = null!;

    /// <summary>The new-body panel's title.</summary>
    public Label paneltitle = null!;

    /// <summary>What the camera followed when the placement began.</summary>
    private SceneObject? followedBefore;

    /// <summary>What an edited body was like, for a cancel to put back.</summary>
    private (float Mass, float Radius, float Day, Double3 Position, Double3 Velocity, Quaternion Tilt, Quaternion Turn,
        string Lock) ori;

    /// <summary>Starts placing a new body.</summary>
    public void nieuwe()
    {
        BeginPlacement(existing: null);
        kiespos = placementbuttons.On = true;
        ShowPrompt(Strings.Get("place.prompt"));
    }

    /// <summary>Starts editing the selected body.</summary>
    public void alter()
    {
        if (Selected is not { } body)
            return;

        BeginPlacement(body);
        ori = (body.mass, body.radius, body.dag, body.currentpos, body.currentvelocity, body.hoekrotation, body.Model.Rotation,
            body.forcelock);
        va.Follow(body.Root);
        starchild = body.Model;
        type = nieuwlichaam = BodyType.Of(body);
        dd.SetSilently(BodyType.IndexOf(type));
        SetLimits(BodyType.All[BodyType.IndexOf(BodyType.BlackHole)]);
        sdr.Quietly(() =>
        {
            sliderdynamicrange.Span(slradius, body.radius / Units.Km);
            sliderdynamicrange.Span(slmassa, body.mass);
            sliderdynamicrange.Span(slsnelh, MathF.Max((float)body.currentvelocity.Length() / Units.KmPerSecond, minsnelh));
        });
        Aim(body.currentpos + body.currentvelocity.Direction);
        AddArrow();
        ShowBeside(panel);
        sdr.pasaan();
        berekentraject();
    }

    /// <summary>Swaps the flat grid for the panel of sky coordinates.</summary>
    public void tosphericalpanel()
    {
        kiespos = gridplane.On = bodyplacement.On = false;
        ShowBeside(sphericalpanel);
    }

    /// <summary>Lets the pointer choose the position again.</summary>
    public void kiespos2() => kiesposupdate = PickAgain(newpos);

    /// <summary>Lets the pointer choose the direction again.</summary>
    public void kiesricht2() => kiesricht = PickAgain(newdir);

    /// <summary>Returns from the pointer to the new-body panel.</summary>
    public void nieuwe2()
    {
        kiesricht = kiesposupdate = dragging = bodyplacement.On = false;
        va.Enabled = true;
        ShowBeside(panel);
    }

    public void openorbithelper()
    {
        panel.On = false;
        ShowBeside(panelorbithelper);
    }

    /// <summary>Shows a side panel, and has the camera keep the body in the room that is left.</summary>
    public void ShowBeside(SceneObject sidePanel) =>
        (sidePanel.On, va.Beside) = (true, sidePanel.FindBelow<Panel>(includeOff: true));

    /// <summary>Leaves the placement.</summary>
    public void nieuwecancel()
    {
        EndPlacement();
        hervatnahitch();
    }

    /// <summary>Takes the new body away again, or gives the edited one its old values.</summary>
    public void nieuweannuleer()
    {
        oh.WithdrawRecoil();
        if (bestaande)
        {
            Restore(Placed!);
        }
        else if (nz != null)
        {
            KeepPotato();
            nz.On = false;
            aantalnieuwe--;
        }

        va.Follow(followedBefore!);
        nieuwecancel();
    }

    /// <summary>Makes the body that is to be placed, of the type chosen in the dropdown.</summary>
    public void CreateBody(Double3 position)
    {
        nz = zon.Copy(on: false);
        nz.Name = ObjectNames.NewBody + NextBodyNumber();
        nz.ExactPosition = position;
        Placed!.tr.Enabled = false;
        Placed.label.Enabled = settings.labelinst == 1;
        Placed.pasnaamaan(nz.Name);
        nz.On = true;
        typeer();
        AddArrow();
        va.target = nz;
    }

    /// <summary>Counts one more body, passing over the numbers with which it could take a key or a name that is in use.</summary>
    public int NextBodyNumber()
    {
        var taken = Scene.FindAll<CelestialBody>(includeOff: true)
            .SelectMany(body => (string[])[body.Root.Name, body.schrijfnaam]).ToHashSet();
        do
            aantalnieuwe++;
        while (BodyType.All.Any(kind => taken.Contains(kind.Name + aantalnieuwe)));
        return aantalnieuwe;
    }

    private void BeginPlacement(CelestialBody? existing)
    {
        float scale = Clock.Scale;
        ad();
        (ot, Clock.Scale) = (scale, 0);
        (nz, bestaande, followedBefore) = (existing?.Root, existing != null, va.target);
        (oh.cb1, oh.cb2, oh.maakmaan) = (null, null, false);
        dd.Locked = bestaande;
        sdr.texts.ShowNote("");
        paneltitle.Text = Strings.Get(bestaande ? "place.edit" : "place.new");
        mode = Modes.Follow;

        // A body placed now must set itself up, even when a pause has kept the last one's set-up from ending.
        nieuwgeladen = ui.On = false;
        ClearPredictions();
        ShowGrid();
        ShowLifeZones(true);
    }

    private void EndPlacement()
    {
        kiespos = kiesposupdate = kiesricht = dragging = false;
        bodyplacement.On = panel.On = sphericalpanel.On = gridplane.On = false;
        ui.On = va.Enabled = true;
        va.prevtarget = null;
        np?.Destroy();
        nz = starchild = np = null;
        planenormal = Vector3.Up;
        ShowLifeZones(false);
        ClearPredictions();
        RefreshBodies();
        RefreshStars();
        foreach (var body in bodies)
            body.tr.Enabled = settings.trailsinst == 1;
    }

    private void Restore(CelestialBody body)
    {
        body.MoveTo(ori.Position);
        body.Resize(ori.Radius);
        (body.mass, body.dag, body.currentvelocity, body.hoekrotation, body.forcelock) =
            (ori.Mass, ori.Day, ori.Velocity, ori.Tilt, ori.Lock);
        body.UpdateDensity();
        body.Root.Rotation = Quaternion.Identity;
        body.Model.Rotation = ori.Turn;
    }

    /// <summary>The plane goes through the dominant body: level with the ecliptic, or from far away with the Milky Way.</summary>
    private void ShowGrid()
    {
        var centre = (zwaarste ??= va.target).ExactPosition;
        var normal = Double3.Distance(selectcamera.Object.ExactPosition, centre) > 500_000 ? milkyway.Up : Vector3.Up;
        gridplane.ExactPosition = centre;
        gridplane.Rotation = Quaternion.Between(Vector3.Up, normal);
        gridplane.On = true;
    }

    private void ShowPrompt(string prompt) => (placementtext.Text, bodyplacement.On) = (prompt, true);

    private bool PickAgain(string prompt)
    {
        panel.On = placementbuttons.On = va.Enabled = false;
        ShowPrompt(prompt);
        return true;
    }

    private void AddArrow() => np = pijl.Copy(nz);

    private void ClearPredictions()
    {
        foreach (var line in Scene.FindAll<LineRenderer>(includeOff: true)
            .Where(line => line.Object.Name.Contains(ObjectNames.Prediction)))
            (line.Count, line.Enabled) = (0, false);
    }

    private static void ShowLifeZones(bool shown)
    {
        foreach (var zone in Scene.FindAll<lifezone>(includeOff: true))
            zone.Object.On = shown;
    }
}
