namespace Apsis;

// Every switch takes a body's root and works whether or not the panel is open. Feature objects are hidden, never destroyed.
public sealed partial class texturespanel
{
    /// <summary>The Dyson structure's scale for each km of its body's radius.</summary>
    public const float DysonScalePerKm = 0.001f;

    private const float WideRingScale = 1.5f, UsualFieldStrength = 50;

    /// <summary>A particle ring's radius in scene units for each km of its body's radius.</summary>
    private const float ParticleRingPerKm = 1 / 40_000f;

    /// <summary>The fastest time scale at which a new crater or particle ring can still be watched.</summary>
    private const float WatchingScale = 1 / 64f;

    /// <summary>The templates of the features.</summary>
    public SceneObject rings = null!, megaring = null!, dysonsphere = null!, beam = null!, aura = null!, magfieldobject = null!;

    public gamemanager gm = null!;

    public void veranderrings(SceneObject go)
    {
        var cb = BodyOf(go);
        bool on = cb.rings != Flags.Yes;
        cb.ringobject = Switch(on, cb.Object.Child(rings.Name), () => Attach(rings, cb.Object));
        cb.rings = Flags.From(on);
    }

    public void verandermegaring(SceneObject go)
    {
        var cb = BodyOf(go);
        bool on = cb.megaring != Flags.Yes;
        cb.megaringobject = Switch(on, cb.Object.Parent!.Child(megaring.Name), Make) ?? cb.megaringobject;
        cb.megaring = Flags.From(on);

        SceneObject Make()
        {
            var ring = Attach(megaring, cb.Object.Parent!);
            ring.Rotation = cb.hoekrotation;
            ring.LocalScale = (cb.Object.LocalScale * WideRingScale) with { Y = 1 };
            return ring;
        }
    }

    public void veranderdyson(SceneObject go)
    {
        var cb = BodyOf(go);
        var found = go.FindBelow<ditiseendyson>(includeOff: true)?.Object;
        cb.dyson = found is not { On: true };
        Switch(cb.dyson, found, Make)?.Require<ditiseendyson>().TakeLightOf(cb);

        SceneObject Make()
        {
            var structure = Attach(dysonsphere, cb.Root);
            structure.LocalScale = new Vector3(cb.radius * DysonScalePerKm);
            return structure;
        }
    }

    /// <summary>Switches the asteroid belt.</summary>
    public void veranderab(SceneObject go)
    {
        var cb = BodyOf(go);
        cb.hasasteroidbelt = Flip(go.FindBelow<asteroidbelt>(includeOff: true)?.Object, () => Attach(abelt, cb.Root)).On;
    }

    public void veranderbeam(SceneObject go)
    {
        var cb = BodyOf(go);
        cb.beamobject = Flip(cb.beamobject, () => AttachGlow(beam, cb));
    }

    public void veranderaura(SceneObject go)
    {
        var cb = BodyOf(go);
        cb.auraobject = Flip(cb.auraobject, () => AttachGlow(aura, cb));
    }

    public void veranderparticlering(SceneObject go)
    {
        var cb = BodyOf(go);
        StandBack(cb, 3);
        if (Flip(go.FindBelow<particlering>(includeOff: true)?.Object, Make).On)
            SlowTime();

        SceneObject Make()
        {
            var ring = Attach(particleringobject, cb.Root);
            var emitter = ring.Require<ParticleEmitter>();
            ring.LocalRotation = Quaternion.Euler(cb.hoek, 0, 0);
            emitter.Shape = emitter.Shape with { Radius = cb.radius * ParticleRingPerKm };
            return ring;
        }
    }

    public void verandermagfield(SceneObject go)
    {
        var cb = BodyOf(go);
        StandBack(cb, 60);
        Flip(go.FindBelow<CalcMagField>(includeOff: true)?.Object, Make);

        SceneObject Make()
        {
            if (cb.magFieldStrength == 0)
                cb.magFieldStrength = UsualFieldStrength;
            return Attach(magfieldobject, cb.Root);
        }
    }

    /// <summary>Shows a kind of galaxy about the body, or hides it when that kind shows already.</summary>
    /// <param name="galaxymat">Used for a picture of the user's own, and for a name that has no picture.</param>
    public void verandergalaxy(SceneObject go, string galaxynaam, Material? galaxymat = null)
    {
        var cb = BodyOf(go);
        var galaxy = cb.Root.FindBelow<fademilkyway>(includeOff: true) ?? GalaxyLook.Add(cb.Root);
        KeepLastChildLast(galaxy.Object);
        if (galaxynaam == Flags.NoGalaxy || (galaxynaam == cb.galaxy && galaxynaam != Flags.Custom))
        {
            (galaxy.Object.On, cb.galaxyobject, cb.galaxy) = (false, null, Flags.NoGalaxy);
            return;
        }

        foreach (var part in galaxy.Object.Children)
            part.On = true;
        GalaxyLook.SetKind(galaxy, galaxynaam, GalaxyLook.Kinds.Contains(galaxynaam) ? null : galaxymat ?? customgalaxy);
        galaxy.Object.On = true;
        galaxy.setup();
        gm.options.switchgalacticstars();
        (cb.galaxyobject, cb.galaxy, cb.galaxysize) = (galaxy.Object, galaxynaam, galaxy.Object.LocalScale.X);
    }

    /// <summary>The record of the model that is on; a body that is still being placed has several.</summary>
    private static CelestialBody BodyOf(SceneObject go) =>
        go.FindBelow<CelestialBody>() ?? go.FindBelow<CelestialBody>(includeOff: true)
        ?? throw new ArgumentException($"'{go}' is no body.", nameof(go));

    /// <summary>Shows a feature, made on first need, and returns it; or hides it and returns nothing.</summary>
    private static SceneObject? Switch(bool on, SceneObject? feature, Func<SceneObject> make)
    {
        feature ??= on ? make() : null;
        feature?.On = on;
        return on ? feature : null;
    }

    private static SceneObject Flip(SceneObject? feature, Func<SceneObject> make)
    {
        feature ??= make();
        feature.On = !feature.On;
        return feature;
    }

    /// <summary>Copies a template, still switched off so that it can be placed before it starts.</summary>
    private static SceneObject Attach(SceneObject template, SceneObject parent)
    {
        var copy = template.Copy(parent, on: false);
        KeepLastChildLast(copy);
        return copy;
    }

    private static SceneObject AttachGlow(SceneObject template, CelestialBody cb)
    {
        var glow = Attach(template, cb.Model);
        if (cb.IsBlackHole)
            GlowLook.SuitBlackHole(glow);
        return glow;
    }

    /// <summary>The anchor of the low-orbit view must stay a root's last child.</summary>
    public static void KeepLastChildLast(SceneObject added)
    {
        if (added.Parent!.Children[^1] == added)
            added.MoveToIndex(added.IndexInParent - 1);
    }

    /// <summary>Takes the camera back far enough to show a wide feature of the body that it follows.</summary>
    private void StandBack(CelestialBody cb, float leastDistances)
    {
        if (gm.va.target != cb.Root)
            return;
        gm.va.desiredDistance = gm.va.minDistance * leastDistances * (gm.prevorient == Modes.Portrait ? 1.5f : 1);
        gm.va.prevtarget = null;
    }

    private void SlowTime()
    {
        tk.ot = Math.Min(IsOpen ? tk.ot : Clock.Scale, WatchingScale);
        gm.SetTimeScale(tk.ot);
    }
}
