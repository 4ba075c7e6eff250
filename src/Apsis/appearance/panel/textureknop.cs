namespace Apsis;

/// <summary>The button that opens the appearance panel on the selected body, and the look that cancelling goes back to.</summary>
public sealed class textureknop : Component
{
    /// <summary>The camera's distance in body radii: far enough to leave rings and glows in view beside the panel.</summary>
    private const float ViewRadii = 3.3f;

    public gamemanager gm = null!;

    /// <summary>The body that the panel was opened on.</summary>
    public CelestialBody cb = null!;

    /// <summary>The page sets for planets, for stars, and for black holes with their galaxies.</summary>
    public PageSet planetpages = null!, sunpages = null!, bhpages = null!;

    /// <summary>The model state, rings and water at opening.</summary>
    public string oriexploded = "", orirings = "", oriwater = "";

    public bool oriatmo, oridyson;

    /// <summary>The surface at opening, for a body that has one.</summary>
    public KeptSurface? orisurface;

    /// <summary>The time scale that closing sets.</summary>
    public float ot;

    public void Open()
    {
        if (gm.Selected is not { } body)
            return;

        // The gate may pause for an advertisement; a pause of the user's own must outlast the panel.
        (cb, ot) = (body, Clock.Scale);
        gm.ad();
        gm.verlaatsurface();
        (oriexploded, orirings, oriwater, oriatmo, oridyson) = (cb.exploded, cb.rings, cb.water, cb.atmosfeer, cb.dyson);
        orisurface = KeptSurface.Of(cb);
        gm.va.Follow(cb.Root);
        gm.ShowFollowing(cb);
        if (cb.galaxy != Flags.NoGalaxy)
            FrameGalaxy();
        else
            FrameBody();
        gm.tp.Open(cb, cb.IsBlackHole ? bhpages : orisurface is null ? sunpages : planetpages);
    }

    public void FrameBody()
    {
        float radii = cb.IsBlackHole ? 6 * ViewRadii : orisurface is null ? 1.4f * ViewRadii : ViewRadii;
        gm.va.prevtarget = null;
        gm.va.desiredDistance = radii * cb.radius / Units.Km * volgaarde.LandscapeFactor / gm.va.factor;
    }

    public void FrameGalaxy()
    {
        const float DistancePerScale = 1800;
        if (cb.Root.FindBelow<fademilkyway>(includeOff: true) is { } galaxy)
            gm.va.desiredDistance = galaxy.Object.LocalScale.X * DistancePerScale * volgaarde.LandscapeFactor / gm.va.factor;
    }
}
