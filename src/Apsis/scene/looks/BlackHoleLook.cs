/*
 * Dresses a black hole in one pass: the lens and a light go on the body's own object, then two
 * disks go under body.Model, the solid one created switched off. The bent renderers of both disks
 * hold the lens's renderer, so the lens has to be made first. SetDiskStyle later finds the disks
 * by name and by component, so it needs a body that Dress has already handled.
 */
namespace Apsis;

/// <summary>Gives a black hole its lens, and its holder the two styles of disk, of which the particle disk is shown.</summary>
public static class BlackHoleLook
{
    public const string LegacyDiskName = "Cylinder";

    /// <summary>The values of <see cref="CelestialBody.accretionstyle"/>.</summary>
    public const int ParticleDisk = 0, SolidDisk = 1;

    private const float DiskRadius = 3, GasSeconds = 16.5f;

    /// <summary>
    /// Scaled by the reach read from the lens material and then kept, so a change of that value
    /// after first use leaves the mesh at its old size.
    /// </summary>
    private static Mesh LensMesh => field ??= new MeshBuilder()
        .Add(Meshes.MakeSphere(24), Vector3.Zero, new Vector3(Lens.GetFloat(LookValues.Reach))).Build("Lens");

    private static Material Lens => Materials.Get("black hole");

    /// <summary>
    /// The holder must have the record and the light as its only children, so that the legacy disk is the third.
    /// </summary>
    public static void Dress(CelestialBody body)
    {
        body.Object.Layer = Layers.Lens;
        var hole = body.Object.Add(new MeshRenderer { Mesh = LensMesh, Material = Lens });
        body.Object.Add(new PointOfLight { Luminous = true, Color = Color.Hex("#ffb070") });

        // Comes before the particle disk, which would otherwise take the third place among the
        // holder's children.
        var legacy = AddBentDisk(new SceneObject(LegacyDiskName, body.Model) { On = false }, hole);
        // A y scale of 0 flattens the sphere into a disk; x and z get 2 * 3 = 6.
        legacy.Object.LocalScale = new Vector3(2 * DiskRadius, 0, 2 * DiskRadius);

        var holder = new SceneObject("Accretion disk", body.Model);
        body.pss = [AddGas(holder, "Clumps", count: 500, opacity: 0.1f), AddGas(holder, "Sparks", count: 1400, opacity: 0.8f)];
        holder.Add(new accretiondisk
        {
            Body = body,
            Glow = AddBentDisk(new SceneObject("Glow", holder), hole),
            Diameter = DiskRadius,
            Thickness = body.accretionsize,
            Chaos = body.accretionchaos,
            Speed = 1,
            Colors = (Color.Hex("#d8401c"), Color.Hex("#ffa048"), Color.Hex("#fff2dc")),
        });
    }

    public static SceneObject SolidDiskOf(CelestialBody body) => body.Model.Child(LegacyDiskName)!;

    /// <summary>Shows the disk of one style and hides the other.</summary>
    public static void SetDiskStyle(CelestialBody body, int style)
    {
        body.accretionstyle = style;
        // Any style but 0 shows the solid disk, so one of the two is on after each call.
        SolidDiskOf(body).On = style != ParticleDisk;
        // The search includes objects that are off, or a hidden particle disk could not be found
        // to show it again. Its glow and both gases are children of the same object and follow its
        // switch.
        body.Model.FindBelow<accretiondisk>(includeOff: true)!.Object.On = style == ParticleDisk;
    }

    private static MeshRenderer AddBentDisk(SceneObject disk, MeshRenderer hole)
    {
        disk.Layer = Layers.Lens;
        disk.Add(new BentDisk { Hole = hole });
        return disk.Add(new MeshRenderer { Mesh = Meshes.Sphere, Material = Materials.Get("legacy disk") });
    }

    private static ParticleEmitter AddGas(SceneObject holder, string name, int count, float opacity)
    {
        var gas = new SceneObject(name, holder) { Layer = Layers.Lens };
        gas.Add(new ParticleRenderer { Material = Materials.Get("accretion gas") });
        // Rate times lifetime equals count, so the emitter levels off at its cap: 500 / 16.5 is
        // about 30 clumps a second, each living 16.5 seconds. Alpha climbs to the given opacity by
        // 0.3 of a life, holds until 0.9 and returns to 0, so no particle appears or vanishes
        // abruptly.
        return gas.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Circle, RadiusThickness = 0.03f, Rotation = EmitterShape.Upright },
            Motion = new ParticleMotion
            {
                OrbitY = Amount.Over(new Curve(new(0, 0.03f), new(1, 0.4f, 1.1f)), accretiondisk.SwirlGain),
            },
            Scaled = true,
            Prewarmed = true,
            OnRealTime = true,
            MaxParticles = count,
            Rate = count / GasSeconds,
            StartLifetime = GasSeconds,
            StartSize = Amount.Between(0.001f, 0.004f),
            SizeOverLife = Amount.Over(Curve.Line(1, 0.5f)),
            ColorOverLife = new Gradient { AlphaKeys = [new(0, 0), new(opacity, 0.3f), new(opacity, 0.9f), new(0, 1)] },
        });
    }
}
