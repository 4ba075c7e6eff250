namespace Apsis;

/// <summary>Gives comets their tails, and Mercury its tail of sodium.</summary>
public static class TailLook
{
    /// <summary>A cone round a tail of length 1 and the coma at its head.</summary>
    private static Mesh Hull => field ??= new MeshBuilder()
        .Add(Meshes.MakeLathe("", 12, new(0, -0.06f), new(0.06f, -0.04f), new(0.62f, 0.8f), new(0, 1.1f)),
            Vector3.Zero, Vector3.One, Quaternion.Euler(90, 0, 0))
        .Build("Tail");

    public static void Dress(CelestialBody body, BodyFacts facts)
    {
        if (facts.Kind == Kinds.Comet)
            Add(body, new komeetstaart(), "comet tail", speed: 42);
        else if (facts.Name == "Mercury")
            Add(body, new planeetstaart(), "planet tail", speed: 12);
    }

    /// <param name="speed">Scene units that the dust drifts in a second.</param>
    private static void Add(CelestialBody body, Tail tail, string material, float speed)
    {
        var holder = new SceneObject("Tail", body.Object);
        tail.sun = body.Root.InTemplate ? null : body.gm.sun;
        tail.Glow = new SceneObject("Glow", holder).Add(new MeshRenderer { Mesh = Hull, Material = Materials.Get(material) });
        holder.Add(new ParticleRenderer { Material = Materials.Get("tail dust"), MaxScreenSize = 0.004f });
        tail.ps = holder.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Cone, Radius = 0.01f, Angle = 3 },
            PlaysWhenSwitchedOn = false,
            Prewarmed = true,
            Rate = 20,
            StartSpeed = Amount.Between(0.1f * speed, speed),
            StartSize = Amount.Between(0.01f * speed, 0.03f * speed),
            ColorOverLife = new Gradient { AlphaKeys = [new(0, 0), new(1, 0.1f), new(0, 0.7f)] },
        });
        holder.Add(tail);
    }
}
