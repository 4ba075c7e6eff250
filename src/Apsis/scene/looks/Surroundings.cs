/*
 * Sets the sky and the screen grab, then dresses objects that the game manager already holds: two
 * become sphere shells and a third a cloud of ice particles. The Oort shell and its ice are built
 * once more on templates of the same names, through the same two helpers, so both versions share
 * their sizes and materials.
 */
namespace Apsis;

/// <summary>Builds what lies round the planets: the heliosphere, the Oort cloud and the sky.</summary>
public static class Surroundings
{
    private const float HeliopauseAu = 120, OortCloudAu = 50_000;

    /// <summary>Where the interstellar wind comes from.</summary>
    private static readonly Vector3 Upwind = new(-0.246f, 0.09f, -0.965f);

    public static void Build(gamemanager gm)
    {
        RenderSettings.Sky = Skies.MilkyWay;
        gm.Object.Add(new GrabScreenFeature());
        AddShell(gm.heliosphere, "heliosphere", HeliopauseAu).Rotation = Quaternion.Facing(Upwind);
        AddShell(gm.oortcloud, "oort shell", OortCloudAu);
        AddIce(gm.oortpart);
        gm.oortcloudtemp = AddShell(SceneObject.Template(gm.oortcloud.Name), "oort shell", OortCloudAu);
        gm.oortparttemp = AddIce(SceneObject.Template(gm.oortpart.Name));
    }

    private static SceneObject AddShell(SceneObject shell, string material, float radiusAu)
    {
        var mesh = Meshes.Sphere.Copy(shell.Name);
        // The sphere is copied per shell because its bounds change: they start at the sphere's
        // radius of 0.5 and grow by the material's "_Tail".
        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(0.5f + Materials.Get(material).GetFloat("_Tail")));
        shell.LocalScale = new Vector3(2 * radiusAu * Units.Au);
        shell.Add(new MeshRenderer { Mesh = mesh, Material = Materials.Get(material) });
        // The limit scales with the shell: 72 AU for the heliosphere, 30,000 AU for the Oort
        // cloud.
        shell.Add(new fadeec { HiddenWithin = 0.6f * radiusAu * Units.Au });
        return shell;
    }

    private static SceneObject AddIce(SceneObject cloud)
    {
        const int count = 5000;
        const float radius = OortCloudAu * Units.Au;
        cloud.Add(new ParticleRenderer { Material = Materials.Get("oort ice"), MaxScreenSize = 0.004f });
        // One burst at time 0 fills the whole quota of 5000, and their endless lifetime keeps
        // them, so nothing needs to be emitted again.
        cloud.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Sphere, Radius = radius, RadiusThickness = 0.9f },
            Looping = false,
            Inert = true,
            MaxParticles = count,
            Bursts = [new Burst(0, count)],
            StartLifetime = float.PositiveInfinity,
            StartSize = Amount.Between(radius / 300, radius / 120),
        });
        cloud.Add(new fadeec { HiddenWithin = radius / 100 });
        return cloud;
    }
}
