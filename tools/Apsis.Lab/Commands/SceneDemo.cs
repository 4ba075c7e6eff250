/*
 * Builds a fixed scene out of plain objects and components, with balls placed from about 1e-6 to
 * 1e13 units away. Build makes the globe before its decal and orbiter, because one becomes its
 * child and the other starts from its position. Circling then moves the orbiter each frame, which
 * gives its trail something to draw. Hide switches off an object by the name given to it here, so
 * scripts depend on those names.
 */
namespace Apsis.Lab;

/// <summary>A scene without the game, holding one of everything that the renderer draws.</summary>
internal static class SceneDemo
{
    [Command("demo scene")]
    private static void Build(LabSession lab)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { ShowsSky = false });
        var sun = new SceneObject("Sun") { ExactPosition = new Double3(-6e14, 4e14, -7e14) };
        sun.Add(new Light { Kind = LightKind.Star });

        SceneObject globe = AddBall("Globe", "earth", new Double3(0, 0, 4), 2.2f);
        AddDecal(globe);
        AddOrbiter(globe);
        // The globe's centre is at height 0 and its diameter is 2.2, so 1.1 puts the fountain on
        // its top.
        AddFountain(new Double3(0, 1.1, 4));

        // The same angle on screen, nineteen powers of ten apart; the far pair overlaps by a hair of its depth.
        AddBall("Near", "moon", new Double3(-0.65, -0.25, 1) * 1e-6, 0.25e-6f);
        AddBall("Far", "jupiter", new Double3(0.65, 0.25, 1) * 1e13, 0.25e13f);
        // The centres of this ball and Far lie about 0.12e13 apart, less than their radii of
        // 0.1e13 and 0.125e13 together, so their surfaces cut through each other.
        AddBall("Farther", "mars", new Double3(0.76, 0.2, 1.02) * 1e13, 0.2e13f);
        lab.Frames();
    }

    [Command("demo hide")]
    private static void Hide(LabSession lab, string name)
    {
        (Scene.FindNamed(name) ?? throw new LabFailure($"nothing named '{name}' is shown")).On = false;
        lab.Frames();
    }

    private static SceneObject AddBall(string name, string texture, Double3 position, float diameter)
    {
        var ball = new SceneObject(name) { ExactPosition = position, LocalScale = new Vector3(diameter) };
        ball.Add(new MeshRenderer { Mesh = Meshes.Sphere }).Material.MainTexture = Textures.Get(texture);
        ball.Add<ShadowSphere>();
        return ball;
    }

    private static void AddDecal(SceneObject globe)
    {
        // Local to the globe and scaled with it: the offset is about 0.49 long, just inside the
        // surface at 0.5, on the side towards negative Z.
        var mark = new SceneObject("Decal", globe) { LocalPosition = new Vector3(-0.18f, 0.05f, -0.45f) };
        mark.Add(new DecalProjector { SharedMaterial = Materials.Get("impact mark"), Size = new Vector3(0.8f), Fade = 0.55f });
    }

    private static void AddOrbiter(SceneObject globe)
    {
        SceneObject orbiter = AddBall("Orbiter", "io", globe.ExactPosition + new Double3(1.7, -0.4, 0), 0.25f);
        orbiter.Add(new Circling { Centre = globe.ExactPosition });
        // At half a turn a second, 1.6 seconds of trail cover 288 degrees, so it fades out before
        // the orbiter comes round to it.
        orbiter.Add(new TrailRenderer
        {
            Duration = 1.6f,
            Gradient = Gradient.Between(new Color(0.5f, 0.8f, 1), new Color(0.3f, 0.4f, 1, 0)),
        });
    }

    private static void AddFountain(Double3 position)
    {
        var fountain = new SceneObject("Fountain") { ExactPosition = position };
        fountain.Add(new ParticleRenderer { Material = Materials.Get("particle") });
        // 300 particles a second that live 2 seconds level off at about 600 alive.
        fountain.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Cone, Radius = 0.02f, Angle = 22, Rotation = EmitterShape.Upright },
            Motion = new ParticleMotion { Force = new Vector3(0, -1.6f, 0) },
            Rate = 300,
            StartLifetime = 2,
            StartSpeed = Amount.Between(1.1f, 1.8f),
            StartSize = Amount.Between(0.03f, 0.08f),
            ColorOverLife = Gradient.Between(new Color(1, 0.9f, 0.6f), new Color(1, 0.3f, 0.1f, 0)),
        });
    }

    private sealed class Circling : Component
    {
        public Double3 Centre { get; init; }

        /// <summary>
        /// Scaling by the frame's duration keeps the speed the same at any frame rate.
        /// </summary>
        protected override void OnFrame() =>
            Object.TurnAround(Centre, Vector3.Normalize(new Vector3(0.22f, 0.93f, -0.3f)), 180 * Clock.Delta);
    }
}
