namespace Apsis.Rendering;

/// <summary>
/// Draws each emitter's particles in one batch. Rocks are solid; all other looks are soft, fade into what lies behind them, and
/// are drawn on a smaller picture when they lie many deep, so that a fireball costs about as much near as far.
/// </summary>
internal sealed class ParticleDrawer(Gpu gpu) : ComponentDrawer<ParticleRenderer>
{
    private const string SolidKeyword = "ROCK";

    /// <summary>An emitter with a smaller radius in pixels has nothing to show.</summary>
    private const double SmallestRadius = 1.5;

    /// <summary>Puffs of fire and smoke that are wider in pixels outgrow their picture, and get finer billows on top.</summary>
    private const float PlainPuffWidth = 70;

    /// <summary>Puffs lie heaped on one spot, which a software rasteriser leaves to one or two of its threads.</summary>
    private const float HeapedPuffCost = 6;

    /// <summary>The whole views of soft particles that are shaded at the most.</summary>
    private float CoverageAfforded => (gpu.IsSoftware ? 1 : 12) * (RenderSettings.IsFine ? 1 : 0.25f);

    private readonly ParticleBatcher batcher = new(gpu);
    private readonly List<(ParticleBatch Batch, Ball Reach, bool Specks)> items = [];

    /// <summary>At a half, a quarter and an eighth of the view's size.</summary>
    private readonly RenderTarget[] reduced =
        [new(gpu, PixelFormat.Half4), new(gpu, PixelFormat.Half4), new(gpu, PixelFormat.Half4)];

    public override void Collect(View view)
    {
        batcher.Clear();
        items.Clear();
        base.Collect(view);
    }

    protected override void Collect(View view, ParticleRenderer renderer)
    {
        Ball reach = renderer.Reach;
        if (reach.Radius == 0 || (view.PixelRadius(reach) < SmallestRadius && renderer.MinScreenSize == 0) || !view.Sees(reach))
            return;

        Material material = renderer.DrawnMaterial;
        bool solid = material.HasKeyword(SolidKeyword);
        int softQueue = material.Queue > DrawQueue.Sky ? material.Queue : DrawQueue.Transparent;
        ParticleBatch batch = batcher.Add(view, renderer, solid);
        if (batch.Specks > 0)
            Queue(softQueue, specks: true);
        if (batch.Corners > 0)
            Queue(solid ? DrawQueue.Sky - 1 : softQueue, specks: false);

        void Queue(int queue, bool specks)
        {
            view.Queue(this, renderer, queue, view.DistanceTo(reach.Centre), renderer.SortOrder, items.Count);
            items.Add((batch, reach, specks));
        }
    }

    protected override void Draw(View view, ParticleRenderer renderer, int part)
    {
        (ParticleBatch batch, Ball reach, bool specks) = items[part];
        Material material = renderer.DrawnMaterial;
        Shader shader = specks ? view.Use("particle_speck", material.Keywords) : view.Use(material.Shader, material.Keywords);
        shader.Apply(material);
        view.Light(shader, reach, owner: null);
        shader.Set("u_Covers", material.Blend == Blend.Additive ? 0 : 1);
        if (specks)
        {
            gpu.SetState(Blend.Premultiplied, depthTest: true);
            batcher.Specks.DrawPoints(batch.Specks, batch.FirstSpeck);
            return;
        }

        shader.Set("u_Billows", Billows.Texture);
        if (material.HasKeyword(SolidKeyword))
        {
            gpu.SetState(Blend.Opaque, depthTest: true, depthWrite: true);
            batcher.Quads.DrawQuads(batch.FirstCorner, batch.Corners);
        }
        else
        {
            DrawSoft(view, shader, renderer, batch);
        }
    }

    private void DrawSoft(View view, Shader shader, ParticleRenderer renderer, in ParticleBatch batch)
    {
        Material material = renderer.DrawnMaterial;
        bool puffs = material.HasKeyword("FIRE") || material.HasKeyword("SMOKE");
        float detail = puffs ? Maths.Fraction(PlainPuffWidth, 3 * PlainPuffWidth, batch.Width) : 0;
        float cost = batch.Coverage * (puffs && gpu.IsSoftware ? HeapedPuffCost : 1);
        int halvings = (int)MathF.Ceiling(MathF.Log(Math.Max(cost / CoverageAfforded, 1), 4));
        halvings = Math.Clamp(halvings, detail > 0 ? 1 : 0, reduced.Length);
        gpu.SetState(Blend.Premultiplied);
        if (halvings == 0)
        {
            shader.Set("u_ToScenePixel", new Vector4(1, 1, 0, 0));
            batcher.Quads.DrawQuads(batch.FirstCorner, batch.Corners);
            return;
        }

        Rect pixels = view.Pixels;
        RenderTarget small = reduced[halvings - 1];
        small.Begin((int)pixels.Width >> halvings, (int)pixels.Height >> halvings);
        gpu.Clear(Vector4.Zero);
        shader.Set("u_ToScenePixel", new Vector4(pixels.Width / small.Width, pixels.Height / small.Height, pixels.X, pixels.Y));
        batcher.Quads.DrawQuads(batch.FirstCorner, batch.Corners);
        Enlarge(view, small, renderer, batch, detail);
    }

    private void Enlarge(View view, RenderTarget small, ParticleRenderer renderer, in ParticleBatch batch, float detail)
    {
        Rect pixels = view.Pixels;
        Rect touched = Rect.Between(pixels.Center + batch.Extent.Min, pixels.Center + batch.Extent.Max)
            .Grown(pixels.Width / small.Width).Intersect(pixels);
        gpu.Scene.Target.Resume();
        gpu.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);

        Shader shader = view.Use("particle_enlarge", detail > 0 ? "BILLOWS" : "");
        shader.SetTexture("u_Particles", small.ColorTexture);
        if (detail > 0)
        {
            // The billows spread from the emitter as the puffs swell, so that they belong to the cloud and not to the screen.
            Double3 source = renderer.Object.ExactPosition - view.Frustum.Position;
            double depth = Math.Max(Double3.Dot(source, view.Frustum.Forward), 0.5 * source.Length());
            Vector2 origin = pixels.Center + ParticleBatcher.OnScreen(view, source * (view.PixelsPerUnit / depth));
            shader.Set("u_Billows", Billows.Texture);
            shader.Set("u_Cloud", new Vector4(origin, batch.Width, detail));
        }

        gpu.Scissor(touched with { Width = (int)touched.Width + 1, Height = (int)touched.Height + 1 });
        gpu.DrawFullScreen();
        gpu.Scissor(null);
    }
}
