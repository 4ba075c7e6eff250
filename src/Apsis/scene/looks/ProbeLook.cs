namespace Apsis;

/// <summary>Gives a deep-space probe its dish, bus and booms, and keeps the dish pointed home.</summary>
public static class ProbeLook
{
    /// <summary>The camera comes no closer than 200 m, so the model is drawn this much larger than life.</summary>
    private const float Enlargement = 24;

    private static readonly Color Dish = Color.Hex("#f2f0e8"), Foil = Color.Hex("#d9a441"), Frame = Color.Hex("#8d9099");

    private static Mesh Model => field ??= Build();

    public static void Dress(CelestialBody body)
    {
        var model =
            new SceneObject("probe", body.Object) { LocalRotation = Quaternion.Euler(90, 0, 0), LocalScale = new(Enlargement) };
        model.Add(new MeshRenderer { Mesh = Model });

        // The dish is as wide as the bus and the booms are thin: only the dish hides a name.
        model.Add(new LabelCover { Radius = 0.145f });
        body.LabelDrop = Enlargement / 2;
        body.forcelock = ObjectNames.Sun;

        // A small body's trail is too thin to see; a short wake shows which way the probe is leaving.
        var wake = new SceneObject("Wake", body.Root);
        wake.Add(new LineRenderer { StartColor = Foil with { A = 0 }, EndColor = Foil with { A = 0.6f }, EndWidth = 2 });
        wake.Add(new TrailRendererSmooth { lifetime = 10 });
    }

    /// <summary>The dish opens towards +y.</summary>
    private static Mesh Build()
    {
        var parts = new MeshBuilder { Color = Dish };
        Vector2[] bowl = [new(0, 0), new(0.06f, 0.008f), new(0.11f, 0.028f), new(0.145f, 0.052f)];
        parts.Add(Meshes.MakeLathe("Dish", 40, [.. bowl, .. bowl.Reverse().Select(point => point + new Vector2(0, 0.003f))]),
            default, Vector3.One);
        parts.Add(Meshes.Cone, new(0, 0.1f, 0), new(0.035f, 0.02f, 0.035f));

        parts.Color = Foil;
        parts.Add(Meshes.MakeLathe("Bus", 10, new(0, -0.045f), new(0.07f, -0.045f), new(0.07f, 0), new(0, 0)), default,
            Vector3.One);
        parts.Add(Meshes.Box, new(0.25f, -0.02f, 0), new(0.05f, 0.04f, 0.06f));

        parts.Color = Frame;
        for (int leg = 0; leg < 3; leg++)
        {
            Rod(Quaternion.Euler(0, 120 * leg, 0) * new Vector3(0.07f, 0.012f, 0), new(0, 0.092f, 0), 0.003f);
            Rod(new(-0.16f - 0.042f * leg, -0.04f, 0), new(-0.195f - 0.042f * leg, -0.04f, 0), 0.032f);
        }

        Rod(new(-0.27f, -0.04f, 0), new(0.25f, -0.02f, 0), 0.009f);
        Rod(new(0, -0.03f, 0), new(-0.45f, 0.05f, 0.55f), 0.005f);
        Rod(new(0, -0.04f, 0), new(0.1f, -0.4f, 0.3f), 0.002f);
        Rod(new(0, -0.04f, 0), new(0.1f, -0.4f, -0.3f), 0.002f);
        return parts.Build("Probe");

        void Rod(Vector3 from, Vector3 to, float width) =>
            parts.Add(Meshes.Cylinder, (from + to) / 2, new(width, (to - from).Length(), width),
                Quaternion.Between(Vector3.Up, to - from));
    }
}
