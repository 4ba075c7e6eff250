namespace Apsis.Rendering;

/// <summary>Draws the sky of every atmosphere, and its haze over the meshes that have been put under it.</summary>
internal sealed class AtmosphereDrawer : ComponentDrawer<Atmosphere>
{
    private const double SmallestRadius = 3;
    private const int SkyPart = 0, HazePart = 1;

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
        float top = air.OpticsIn(view).Top;
        Shader shader = view.Use(part == SkyPart ? Sky : Haze);
        AirUniforms.Set(view, shader, air);
        view.Light(shader, Ball.Around(frame, Vector3.Zero, top), air.Object);
        if (part == SkyPart)
        {
            ShellMesh.Draw(view, shader, frame, top);
            return;
        }

        var renderers = air.Object.Require<AtmosphereHaze>().Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is { Active: true, Mesh: { } mesh } renderer)
                ShellMesh.DrawIn(view, shader, frame, mesh, renderer.Object.ToWorld);
        }
    }

    /// <summary>How much of the stars is left to see: none by day, all of them once twilight has ended or the sky is eclipsed.</summary>
    private static float DarknessUnder(View view, Atmosphere air, AirOptics optics)
    {
        Double3 up = (view.Frustum.Position - air.Object.ExactPosition).Direction;
        float day = Maths.SmoothStep(((float)Double3.Dot(up, view.ToMainStar) + 0.26f) / 0.26f);
        float brightness = air.Object.Require<AtmosphereColors>().Outer.ToHsv().Value;
        return 1 - day * optics.Immersion * Maths.Clamp01(optics.Depth.Length() * brightness * brightness * 40 - 0.1f);
    }
}
