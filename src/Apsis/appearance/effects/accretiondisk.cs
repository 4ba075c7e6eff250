namespace Apsis;

/// <summary>The particle disk of a black hole: clumps of gas that spiral in, over a glow that follows their settings.</summary>
public sealed class accretiondisk : Component
{
    public const float SwirlGain = 4;

    /// <summary>The sparks of the second system are this many times smaller than the clumps of the first.</summary>
    public const float SparkShare = 4.7f;

    /// <summary>Seconds in which gas would fall from the rim to the middle.</summary>
    private const float FallSeconds = 20;

    public CelestialBody Body = null!;
    public MeshRenderer Glow = null!;

    /// <summary>The radius at which the gas starts, in diameters of the hole.</summary>
    public float Diameter
    {
        get => First.Shape.Radius;
        set => Change(gas => (gas.Shape.Radius, gas.Motion.Radial) = (value, -value / FallSeconds));
    }

    public float Thickness
    {
        get => Body.accretionsize;
        set
        {
            Body.accretionsize = value;
            Change(gas => gas.SizeOverLife = gas.SizeOverLife.WithMultiplier(gas == First ? value : value / SparkShare));
        }
    }

    public float Brightness
    {
        get => First.Object.Require<Renderer>().DrawnMaterial.GetFloat(LookValues.ParticleIntensity);
        set => Change(gas => gas.Object.Require<Renderer>().Material.Set(LookValues.ParticleIntensity, value));
    }

    /// <summary>The strength of the gas's wandering.</summary>
    public float Chaos
    {
        get => Body.accretionchaos;
        set
        {
            Body.accretionchaos = value;
            Change(gas => gas.Motion.Noise = gas.Motion.Noise.WithMultiplier(value));
        }
    }

    /// <summary>How fast the innermost gas circles.</summary>
    public float Swirl
    {
        get => First.Motion.OrbitY.Curve!.Keys[1].Value;
        set
        {
            var keys = First.Motion.OrbitY.Curve!.Keys;
            var orbit = Amount.Over(new Curve(keys[0], keys[1] with { Value = value }), SwirlGain);
            Change(gas => gas.Motion.OrbitY = orbit);
        }
    }

    public float Speed
    {
        get => Body.accretionsimspeed;
        set => Change(gas => gas.SimulationSpeed = Body.accretionsimspeed = value);
    }

    /// <summary>The gas's colour at the rim, on its way, and as it falls in.</summary>
    public (Color Start, Color Middle, Color End) Colors
    {
        get => First.ColorOverLife!.ColorKeys is [var start, var middle, var end, ..]
            ? (start.Color, middle.Color, end.Color)
            : default;
        set => Change(gas => gas.ColorOverLife!.ColorKeys = [new(value.Start, 0.3f), new(value.Middle, 0.7f), new(value.End, 1)]);
    }

    private ParticleEmitter First => Body.pss[0];

    /// <summary>Starts the gas afresh, as a change of diameter needs.</summary>
    public void Restart() => Change(gas => gas.Restart());

    protected override void OnAfterFrame()
    {
        if (Body.outofrange)
            return;

        Material glow = Glow.Material;
        Glow.Object.LocalScale = new Vector3(2 * Diameter);
        glow.Set(LookValues.Intensity, 0.7f * Brightness);
        glow.Set(LookValues.DiskDetail, 0.7f + 8 * Chaos / Math.Max(Diameter, 0.1f));
        glow.Set(LookValues.DiskSpeed, Speed);
        glow.Set("_OuterColor", Colors.Start);
        glow.Set("_MiddleColor", Colors.Middle);
        glow.Set("_InnerColor", Colors.End);
    }

    private void Change(Action<ParticleEmitter> change) => Array.ForEach(Body.pss, change);
}
