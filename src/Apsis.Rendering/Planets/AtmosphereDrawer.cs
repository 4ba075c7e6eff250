namespace Apsis.Rendering;

/// <summary>Draws the sky of every atmosphere, and its haze over the meshes that have been put under it.</summary>
internal sealed class AtmosphereDrawer : ComponentDrawer<Atmosphere>
{
    private const double SmallestRadius = 3;

    /// <summary>Eyes used to the night more than make up for the starlight that the air takes.</summary>
    private const float NightVision = 0.45f;

    private const int SkyPart = 0, HazePart = 1;
    private const int CoarseRings = 9, FineRings = 28;

    /// <summary>Up to this radius in pixels the air is a thin rim, which few rings will draw.</summary>
    private const double CoarseRadius = 420;

    /// <summary>Only their coordinates count: the shader places the vertices.</summary>
    private static readonly Mesh coarseNet = Net(72, CoarseRings), fineNet = Net(96, FineRings);

    private static Material Sky => Materials.Get("atmosphere");

    private static Material Haze => Materials.Get("haze");

    protected override void Collect(View view, Atmosphere air)
    {
        AirOptics optics = air.OpticsIn(view);
        Ball reach = Ball.Around(air.Object.ToWorld, Vector3.Zero, optics.Top);
        if (view.PixelRadius(reach) < SmallestRadius || !view.Sees(reach))
            return;

        double distance = view.DistanceTo(reach.Centre);
        view.Queue(this, air, Sky.Queue, distance, part: SkyPart);
        if (air.Object.Get<AtmosphereHaze>() is { Enabled: true, Renderers.Count: > 0 })
            view.Queue(this, air, Haze.Queue, distance, part: HazePart);
        if (optics.Immersion > 0)
            view.Darkness *= DarknessUnder(view, air, optics);
    }

    protected override void Draw(View view, Atmosphere air, int part)
    {
        Affine frame = air.Object.ToWorld;
        Ball reach = Ball.Around(frame, Vector3.Zero, air.OpticsIn(view).Top);
        Shader shader = view.Use(part == SkyPart ? Sky : Haze);
        AirUniforms.Set(view, shader, air);
        view.Light(shader, reach, air.Object);
        if (part == SkyPart)
        {
            bool coarse = view.PixelRadius(reach) < CoarseRadius && view.DistanceTo(reach.Centre) > reach.Radius;
            shader.Set("u_RingStep", 1f / (coarse ? CoarseRings : FineRings));
            view.DrawInFrame(shader, frame, coarse ? coarseNet : fineNet, frame);
            return;
        }

        var renderers = air.Object.Require<AtmosphereHaze>().Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not { Active: true, Mesh: { } mesh } renderer)
                continue;

            // The same level of detail as the ground's, or the two would fight over depth.
            mesh = mesh.DetailFor?.Invoke(view.PixelRadius(renderer.Reach)) ?? mesh;
            view.DrawInFrame(shader, frame, mesh, renderer.Object.ToWorld);
        }
    }

    private static Mesh Net(int spokes, int rings) => new MeshBuilder().Sheet(spokes, rings, (_, _) => default).Build("sky");

    /// <summary>
    /// How much of the stars is left to see: none by day, all of them once twilight has ended or the sky is eclipsed.
    /// </summary>
    private static float DarknessUnder(View view, Atmosphere air, AirOptics optics)
    {
        Double3 up = (view.Frustum.Position - air.Object.ExactPosition).Direction;
        float day = Maths.SmoothStep(((float)Double3.Dot(up, view.ToMainStar) + 0.26f) / 0.26f);
        float brightness = air.Object.Require<AtmosphereColors>().ShownOuter.ToHsv().Value;
        float drowned = day * optics.Immersion * Maths.Clamp01(optics.Depth.Length() * brightness * brightness * 40 - 0.1f);
        return (1 - drowned) * (1 + NightVision * optics.Immersion);
    }
}
