namespace Apsis;

/// <summary>
/// A supernova's shell. Switched on under a star, it puts a remnant in the star's place; from then on it only grows and fades.
/// </summary>
public sealed partial class realsupernova : Component, IOriginShifted
{
    private const string Glow = "_intensity", DustGlow = "_Intensity", Alpha = "_alpha", Flash = "_Flash";

    /// <summary>Units of scale gained in an hour.</summary>
    private const double Growth = 720;

    /// <summary>The hours in which the light, and the glow of the gas, fall by a factor e.</summary>
    private const double LightHours = 1000, GlowHours = 100_000;

    /// <summary>Real seconds of the first flash: all that a near camera sees, as the shell passes it in one step.</summary>
    private const float FlashSeconds = 7;

    public gamemanager gm = null!;

    /// <summary>The shell's own materials: its gas and its dust.</summary>
    [NotCopied] public Material sn = null!, sndust = null!;

    public Light light = null!;

    /// <summary>The remnant's root. Without one the shell stays as it is.</summary>
    public SceneObject? progenitor;

    /// <summary>The luminosity, in Suns, to which the remnant fades.</summary>
    public float luminosity;

    /// <summary>The centre in scene units.</summary>
    public Double3 currentpos;

    private float flashed = FlashSeconds;

    /// <summary>The hours that one physics step counts for.</summary>
    public static double StepHours => Clock.StepLength * Units.HoursPerTimeUnit;

    /// <summary>Makes the shell that a save describes; its remnant must be in the scene.</summary>
    public static void Restore(gamemanager gm, gamemanager.savesn record)
    {
        SceneObject made = gm.supernovatemp.Copy(on: false);
        (made.Position, made.LocalScale) = (record.currentpos, new Vector3(Math.Max(record.currentscale, 1e-6f)));
        made.On = true;

        var shell = made.Require<realsupernova>();
        shell.progenitor = record.progenitor is { Length: > 0 } name ? Scene.FindNamed(name) : null;
        shell.luminosity = FinalLuminosity(shell.progenitor?.FindBelow<CelestialBody>()?.radius ?? 0);
        Fade(shell.sn, Glow, record.snintens / shell.sn.GetFloat(Glow));
        Fade(shell.sndust, DustGlow, record.dustintens / shell.sndust.GetFloat(DustGlow));
        shell.light.Intensity = record.lightintens;
        shell.SpareWhatItHasPassed();

        // A save holds neither the lobes nor their direction; they reach this size within the first hours.
        made.AllBelow<supernova>().ForEach(lobe => lobe.Extent = 1);
        TurnAtRandom(made);
    }

    /// <summary>The shell as a save holds it.</summary>
    public gamemanager.savesn Record() => new()
    {
        currentpos = Object.Position,
        currentscale = Object.LocalScale.X,
        snintens = sn.GetFloat(Glow),
        dustintens = sndust.GetFloat(DustGlow),
        lightintens = light.Intensity,
        progenitor = progenitor?.Root.Name,
    };

    public void Shift(Double3 offset) => Object.ExactPosition = currentpos -= offset;

    protected override void OnSwitchedOn()
    {
        OriginShiftRegistry.Register(OriginShiftRegistry.Supernovas, this);
        gm = Scene.Require<gamemanager>();
        currentpos = Object.ExactPosition;
        (sn, sndust) = (Object.Require<MeshRenderer>().Material, Object.Require<ParticleRenderer>().Material);
        Object.Require<SoundSource>().Play();
        gm.EnterGravity();
        if (Object.Parent?.FindBelow<CelestialBody>() is not { } star)
            return;

        flashed = 0;
        Collapse(star);
        TurnAtRandom(Object);
    }

    protected override void OnSwitchedOff() => OriginShiftRegistry.Unregister(OriginShiftRegistry.Supernovas, this);

    protected override void OnStep()
    {
        if (progenitor == null)
            return;

        float lightKept = (float)Math.Max(1 - StepHours / LightHours, 0);
        float glowKept = (float)Math.Max(1 - StepHours / GlowHours, 0);
        light.Intensity *= lightKept;
        if (progenitor.FindBelow<CelestialBody>() is { } remnant)
            remnant.luminosity = Math.Max(luminosity, lightKept * remnant.luminosity);
        Fade(sn, Glow, glowKept);
        Fade(sndust, DustGlow, glowKept);
        Object.LocalScale += new Vector3((float)(Growth * StepHours));
    }

    protected override void OnFrame()
    {
        flashed = Math.Min(flashed + Clock.RealDelta, FlashSeconds);
        sn.Set(Flash, flashed / FlashSeconds);
        foreach (SceneObject child in Object.Children)
        {
            if (child.Get<supernova>() == null)
                continue;

            Material lobe = child.Require<MeshRenderer>().Material;
            lobe.Set(Glow, sn.GetFloat(Glow));
            lobe.Set(Alpha, sn.GetFloat(Alpha));
        }
    }

    /// <summary>A save cannot say that generated ground was burnt, so such a planet is left to be scorched again.</summary>
    private void SpareWhatItHasPassed()
    {
        var front = Object.Require<SphereCollider>();
        foreach (CelestialBody body in gm.bodies)
        {
            bool burntFaces = body.customplanet
                && body.Object.FindBelow<ditiseenbs>(includeOff: true)?.Material.Name == gm.deadplanet.Name;
            if (!burntFaces && Double3.Distance(body.currentpos, currentpos) < front.Radius * Object.LocalScale.X)
                body.NoteSweptBy(front);
        }
    }

    private static void Fade(Material material, string glow, float kept)
    {
        material.Set(glow, material.GetFloat(glow) * kept);
        material.Set(Alpha, material.GetFloat(Alpha) * kept);
    }

    private static void TurnAtRandom(SceneObject shell) =>
        shell.Rotation = Quaternion.Euler(Rng.Range(0, 360), Rng.Range(0, 360), Rng.Range(0, 360));
}
