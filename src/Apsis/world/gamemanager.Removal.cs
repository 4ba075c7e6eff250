namespace Apsis;

public sealed partial class gamemanager
{
    private static readonly string[] DistantDwarfs = ["Sedna", "Haumea", "Makemake", "Eris"];

    /// <summary>Takes a body out of the simulation and the lists, and ends the tails that it drove.</summary>
    public void Retire(CelestialBody body)
    {
        body.Root.On = false;
        RefreshBodies();
        kuisopdd(body, body.schrijfnaam);
        LetGoOfRemoved();
        Tail.EndAll(body.Root);
    }

    /// <summary>Removes all moons but the Moon, and all minor bodies.</summary>
    public void removemoons()
    {
        if (!moonsverwijderd)
        {
            foreach (var body in bodies.Where(body => !IsMajor(body.Root)))
                body.Root.On = false;
            moonsverwijderd = true;
            RefreshBodies();
            LetGoOfRemoved();
            FollowSurvivor();
        }

        berekenmode = SimpleRails;
        sluitaf();
    }

    /// <summary>Empties the scene, so that the user can build a system from a single star.</summary>
    public void startfromscratch()
    {
        if (Riding != null)
        {
            sfs = true;
            verlaatsurface();
            mode = Modes.Follow;
            return;
        }

        HideEverything();
        buildyourown = true;
        dd.SetSilently(BodyType.IndexOf(BodyType.Star));
        sdr.Quietly(() => sliderdynamicrange.Offer(slsnelh, minsnelh));
        objecttofollow = centertarget = null;
        zwaarste = va.target;
        volgtekst.Text = Strings.Get("hud.empty");
        panelinst.On = false;
        if (nieuwgeladen)
            ui.On = true;
        else
            sluitaf();
        va.JumpTo(10_000, va.xDeg, 40);
        KeepSceneAsIs();
    }

    /// <summary>Takes a loaded scene that holds no minor body for one that lost them, so that the probes stay away too.</summary>
    public void NoteRemovedMoons()
    {
        if (rekenmode == Modes.Rails && !buildyourown && Array.TrueForAll(bodies, body => IsMajor(body.Root)))
            (moonsverwijderd, berekenmode) = (true, SimpleRails);
    }

    /// <summary>The body to which a place belongs most; nothing in an empty scene.</summary>
    public CelestialBody? StrongestTideAt(Double3 place) =>
        bodies.MaxBy(body => body.mass / Math.Pow(Double3.Distance(body.Root.ExactPosition, place), 3));

    private static bool IsMajor(SceneObject root) =>
        root.Tag is Tags.Star or Tags.Galaxy || root.Name == ObjectNames.Moon
            || (root.Tag == Tags.Planet && !DistantDwarfs.Contains(root.Name));

    private void HideEverything()
    {
        foreach (var body in bodies)
            body.Root.On = false;
        alphacbc.On = siriusbc.On = procyonbc.On = false;
        HideWreckage();
        foreach (var belt in Scene.FindAll<asteroidbelt>(includeOff: true))
            belt.Object.On = false;
        RefreshBodies();
        RefreshStars();
        rebuildfinddropdowns();
    }

    /// <summary>When the followed body is gone, the camera takes the one whose tide was strongest at its place.</summary>
    private void FollowSurvivor()
    {
        if (va.target.Active)
            return;

        if (StrongestTideAt(va.target.ExactPosition) is not { } heir)
        {
            volgtekst.Text = Strings.Get("hud.empty");
            return;
        }

        va.Follow(heir.Root);
        va.desiredDistance = va.currentDistance;
        ShowFollowing(heir);
    }

    /// <summary>A removed body can be neither selected nor held still.</summary>
    private void LetGoOfRemoved()
    {
        if (objecttofollow is { Active: false })
            objecttofollow = null;
        if (centertarget is { Active: false })
            centertarget = null;
    }
}
