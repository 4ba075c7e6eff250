namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The dates at which the two probes left the last planet on their way; their rails hold from then on.</summary>
    private static readonly DateTime voy1start = new(1980, 11, 1), voy2start = new(1989, 8, 25);

    /// <summary>
    /// The buttons of the selected body that concern the view: follow, centre, land, low orbit and the ship's aim.
    /// </summary>
    public Button followknop = null!, centerknop = null!, landknop = null!, orbitknop = null!, richtknop = null!;

    /// <summary>Its buttons for figures, appearance, editing, the feature column and renaming.</summary>
    public Button infoknop = null!, texturesknop = null!, alterknop = null!, slidersknop = null!, renameknop = null!;

    /// <summary>Its buttons that destroy it.</summary>
    public Button crackknop = null!, explodeknop = null!, supernovaknop = null!;

    /// <summary>The lower panel with its figures.</summary>
    public SceneObject panelbeneden = null!;

    /// <summary>Its name and its temperature.</summary>
    public Label text = null!, temptekst = null!;

    /// <summary>Real time in seconds of the last selection.</summary>
    private float newselected;

    /// <summary>Where and when the pointer went down on the scene, for as long as it has stayed there.</summary>
    private (Vector2 Where, float When)? clickStart;

    /// <summary>Handles what the pointer does to the bodies in this frame.</summary>
    public void touch()
    {
        ShowProbe(voyager1, voy1start);
        ShowProbe(voyager2, voy2start);
        if (tutorial > 0 || o4.Enabled || po.Enabled)
            return;

        // A mouse turns the view by dragging, so only a click picks; a finger that lands picks at once, except where one
        // who rides a body drags across the whole sky just to look round.
        bool clicked = TrackClick();
        bool picks = Input.MousePresent || Riding != null ? clicked : Gestures.Press;
        if (kiesricht || kiesposupdate)
            Drag();
        else if (picks && kiespos)
            PlaceUnderPointer();
        else if (picks && ui.On)
            SelectUnderPointer();
    }

    /// <summary>Shows the buttons that suit the selected body, and hides the others.</summary>
    public void ShowBodyButtons()
    {
        var body = Selected;
        bool intact = body is { IsIntact: true };
        bool onSurface = Riding == ps, orbiting = Riding == po, aboard = Riding == sps;
        renameknop.On = body != null;
        followknop.On = body != null && Riding == null;
        centerknop.On = body != null && !orbiting;
        infoknop.On = intact && !orbiting;
        panelbeneden.On &= infoknop.On;
        alterknop.On = intact && va.Enabled;
        richtknop.On = body is { IsShip: true } && !aboard;
        slidersknop.On = onSurface && (body ?? ps.cb) == ps.cb ? HasFeaturesInSight(ps.cb) : intact;
        landknop.On = orbitknop.On = intact && !onSurface && !aboard && HasGround(body!);
        texturesknop.On = body != null && CanBeDressed(body, onSurface);
        supernovaknop.On = intact && body!.Object.FindBelow<realsupernova>(includeOff: true) != null;
        explodeknop.On = body?.explodedstate == Flags.Cracked;
        crackknop.On = intact && body!.exploded == Flags.No && crackableplanets switch
        {
            CrackStyle => body.stp != null,
            BallStyle => !body.IsBlackHole,
            _ => false,
        };
        crackknop.Label!.Text = crackableplanets == BallStyle ? ball : crack;

        // An open feature column follows the selection, and fills itself anew for the body now chosen.
        panelsliders.On &= slidersknop.On;
    }

    private static bool HasGround(CelestialBody body) => body.Object.Name is Kinds.Planet or Kinds.Comet && body.radius >= 1;

    /// <summary>Whether there is anything to adjust that shows to one who stands on the body.</summary>
    private static bool HasFeaturesInSight(CelestialBody body) =>
        body.atmosfeer || body.customplanet || body.dyson || body.luminosity > 0
        || body.water == Flags.Yes || body.megaring == Flags.Yes;

    private bool CanBeDressed(CelestialBody body, bool onSurface) =>
        body.IsBlackHole || (body.Object.Name != Kinds.BrownDwarf && (landknop.On || (body.Root.Tag == Tags.Star && !onSurface)));

    private void ShowProbe(SceneObject probe, DateTime since)
    {
        bool exists = simtijd >= since && !buildyourown && !moonsverwijderd && !o4.Enabled;
        if (exists == probe.On || (exists && rekenmode != Modes.Rails))
            return;
        probe.On = exists;
        RefreshBodies();
        LetGoOfRemoved();
        FollowSurvivor();
    }

    /// <summary>Whether a click on the scene ends in this frame: a press and a release close together in place and time.</summary>
    private bool TrackClick()
    {
        const float SlackPixels = 4, LongestClick = 0.5f;
        if (Input.Pressed)
            clickStart = ControlInput.PointerOverControl ? null : (Input.Pointer, Clock.RealTime);
        bool still = clickStart is { } start && Vector2.Distance(start.Where, Input.Pointer) <= SlackPixels
            && Clock.RealTime - start.When <= LongestClick;
        if (!still || Input.Released)
            clickStart = null;
        return still && Input.Released;
    }

    private void SelectUnderPointer()
    {
        // This frame's physics steps have moved the bodies since the camera was placed.
        if (va.Enabled)
            va.Place();
        if (!Physics.Raycast(selectcamera.ScreenRay(Input.Pointer), out var hit))
        {
            if (Clock.RealTime - newselected > 0.5f && !tut.Object.On)
                objecttofollow = null;
        }
        else if (hit.Collider.Object.Root is var root && root.FindBelow<CelestialBody>() != null
            && !root.Name.Contains(ObjectNames.SupernovaShell))
        {
            (objecttofollow, newselected) = (root, Clock.RealTime);
            ShowBodyButtons();
        }
    }
}
