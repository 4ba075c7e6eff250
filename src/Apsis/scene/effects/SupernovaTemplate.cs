/*
 * Turns an object into a supernova shell with a mesh, a trigger, a sound, dust, two lobes and a
 * light, all done in Fill. Build applies this to a free-standing template and AddTo to a child of
 * a star, so a change in Fill reaches both. In each case the shell starts switched off.
 */
namespace Apsis;

/// <summary>Builds a supernova shell, switched off. Its radius is 1 in its own units.</summary>
public static class SupernovaTemplate
{
    /// <summary>
    /// Used for both the cap and the burst at time 0, so all the dust appears at once; the two must
    /// stay equal.
    /// </summary>
    private const int Knots = 900;

    /// <summary>
    /// Built on first use and then shared by all shells. Doubling the sphere gives the radius of 1,
    /// so the sphere itself has 0.5; the scale of 0.5 in AddTo brings the shell back to the size of
    /// its star.
    /// </summary>
    private static Mesh ShellMesh =>
        field ??= new MeshBuilder().Add(Meshes.Sphere, Vector3.Zero, new Vector3(2)).Build("Supernova");

    public static SceneObject Build() => Fill(SceneObject.Template(ObjectNames.SupernovaShell, on: false));

    /// <summary>Gives a star the shell that waits inside it, as large as itself.</summary>
    public static void AddTo(CelestialBody star) =>
        Fill(new SceneObject(ObjectNames.SupernovaShell, star.Object) { On = false, LocalScale = new Vector3(0.5f) });

    private static SceneObject Fill(SceneObject shell)
    {
        shell.Tag = Tags.Supernova;
        shell.Add(new MeshRenderer { Mesh = ShellMesh, SharedMaterial = Materials.Get("supernova shell") });
        // The trigger lies a little inside the visible surface, at 0.9 of its radius, and as a
        // trigger it reports contact without pushing anything away.
        shell.Add(new SphereCollider { Radius = 0.9f, IsTrigger = true });
        shell.Add(new SoundSource { Clip = BlastSounds.Supernova, MinDistance = 100_000, MaxDistance = 10_000_000 });
        AddDust(shell);
        // The two lobes differ only in name and direction: the northern one is not turned and the
        // other is turned by 180 degrees about the X axis, so they point opposite ways. At a scale
        // of 0.001 they are practically invisible until something enlarges them.
        foreach (string name in (string[])[supernova.NorthernName, "SNS"])
        {
            var lobe = new SceneObject(name, shell) { LocalScale = new Vector3(0.001f) };
            lobe.LocalRotation = Quaternion.Euler(name == supernova.NorthernName ? 0 : 180, 0, 0);
            lobe.Add(new MeshRenderer { Mesh = Meshes.Sphere, SharedMaterial = Materials.Get("supernova lobe") });
            lobe.Add(new supernova());
        }

        var light = shell.Add(new Light { Color = Color.Hex("#dce6ff"), Intensity = 2, Range = 100 * Units.Au });
        // Added after the light, which it needs a reference to.
        shell.Add(new realsupernova { light = light });
        return shell;
    }

    /// <summary>Knots of dust that ride on the shell; their velocity only draws them out.</summary>
    private static void AddDust(SceneObject shell)
    {
        shell.Add(new ParticleRenderer { SharedMaterial = Materials.Get("supernova dust"), Stretch = 1 });
        shell.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Sphere, Radius = 1.05f, RadiusThickness = 0.45f },
            Inert = true,
            Scaled = true,
            MaxParticles = Knots,
            Bursts = [new Burst(0, Knots)],
            StartLifetime = float.MaxValue,
            StartSpeed = Amount.Between(0.005f, 0.07f),
            StartSize = Amount.Between(0.003f, 0.013f),
            StartColor = Color.Hex("#ffd9a0"),
            OtherStartColor = Color.Hex("#ff5038"),
        });
    }
}
