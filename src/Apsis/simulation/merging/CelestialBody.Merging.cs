namespace Apsis;

public sealed partial class CelestialBody
{
    private const float CollisionMessageSeconds = 50;

    /// <summary>The bodies that this one is absorbing.</summary>
    public List<vernietigcb> vernietigcbother = [];

    /// <summary>The larger absorbs the smaller, but a black hole absorbs anything and yields only to another.</summary>
    public bool CanSwallow(CelestialBody other) => IsBlackHole || (!other.IsBlackHole && radius >= other.radius);

    /// <summary>Begins to absorb a body that touches this one, if it may.</summary>
    /// <param name="skipdistance">The contact is known, though the bodies may have passed each other within a substep.</param>
    public void startmerge(CelestialBody cbother, bool skipdistance)
    {
        if (gm.rekenmode != Modes.Gravity || !CanMerge || !cbother.CanMerge || cbother.naam == naam || !CanSwallow(cbother))
            return;

        bool touching = skipdistance || (currentpos - cbother.currentpos).Length() * Units.Km <= radius + cbother.radius;
        if (!touching || IsAbsorbing(cbother))
            return;

        gm.ShowMessage(Markup.Escape(schrijfnaam + gm.collided + cbother.schrijfnaam), CollisionMessageSeconds);
        vernietigcbother.Add(new vernietigcb(cbother));
        if (zichtbaar || cbother.zichtbaar)
            pc = planetcrash.Begin(gm.pctempl, this, cbother);
    }

    /// <summary>Absorbs a body now. Mass and momentum are conserved, and volume too unless this is a black hole.</summary>
    public void vernietig(CelestialBody cbother)
    {
        TakeMatterOf(cbother);
        cbother.Root.FindBelow<TrailRenderer>()?.Emitting = false;
        TakeOverCamera(cbother.Root);
        cbother.Root.FindBelow<particlering>()?.Object.SetParent(null);
        AddCraterOf(cbother);
        cbother.tbd = true;
        gm.Retire(cbother);
    }

    private bool CanMerge => !tbd && IsIntact && Root.On && Root.Tag != Tags.Supernova;

    /// <summary>Advances the pending merges; at most one ends in a step.</summary>
    protected override void OnStep()
    {
        for (int i = 0; i < vernietigcbother.Count; i++)
        {
            vernietigcb merge = vernietigcbother[i];

            // A third body may have got there first; its mass must not be counted twice.
            if (merge.cb.tbd || !merge.cb.Root.On)
            {
                vernietigcbother.RemoveAt(i--);
            }
            else if (merge.IsDue(this, gm.ss.dt))
            {
                vernietigcbother.RemoveAt(i);
                vernietig(merge.cb);
                return;
            }
        }
    }

    private bool IsAbsorbing(CelestialBody other)
    {
        foreach (vernietigcb merge in vernietigcbother)
        {
            if (merge.cb == other)
                return true;
        }

        return false;
    }

    private void TakeMatterOf(CelestialBody other)
    {
        double total = (double)mass + other.mass;
        double volume = (mass / densiteit + other.mass / other.densiteit) * Units.EarthKg;
        currentvelocity = (currentvelocity * mass + other.currentvelocity * other.mass) / total;
        mass = (float)total;
        Resize((float)(IsBlackHole ? total * Units.EarthKg * Units.SchwarzschildKmPerKg : Math.Cbrt(volume / Units.Volume(1))));
        UpdateDensity();
    }

    private void TakeOverCamera(SceneObject victim)
    {
        SceneObject? followed = gm.va.target?.Root;
        bool standingOnVictim = gm.va.Object.Root == victim;
        if (!standingOnVictim && gm.centertarget != victim && followed != victim && followed != Root
            && gm.objecttofollow != victim && gm.objecttofollow != Root)
            return;

        if (standingOnVictim)
            gm.verlaatsurface();
        gm.objecttofollow = gm.va.target = Root;
        gm.va.prevtarget = gm.centertarget = null;
        gm.ShowFollowing(this);
        gm.ShowBodyButtons();
    }
}
