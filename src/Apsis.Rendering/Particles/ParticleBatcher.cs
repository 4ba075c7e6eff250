/*
 * Fills two vertex streams that the emitters of a view share, one for quads and one for specks.
 * Add walks an emitter's particles in the order that Arrange sets, measures each in pixels, and
 * hands it to AddSpeck or AddQuad. The batch it returns records where the emitter's vertices lie
 * in both streams, so Clear must come before a view's first Add and not between Add and the
 * drawing of its batch.
 */
namespace Apsis.Rendering;

/// <summary>Turns the particles in view into quads, or into points where they are only a few pixels wide.</summary>
internal sealed class ParticleBatcher(Gpu gpu)
{
    /// <summary>Narrower particles would flicker as they cross the pixels.</summary>
    private const float SmallestSpeck = 2;

    private const float LargestSpeck = 3.5f, FaintestSpeck = 0.004f;

    /// <summary>
    /// Scratch space kept between calls; it can be longer than the particle count, so only the
    /// leading entries belong to the current emitter.
    /// </summary>
    private int[] order = [];
    private float[] nearness = [];

    public VertexStream<ParticleVertex> Quads { get; } = new(gpu, 4, 4, 4, 4);

    public VertexStream<ParticleVertex> Specks { get; } = new(gpu, 4, 4, 4, 4);

    public void Clear()
    {
        Quads.Clear();
        Specks.Clear();
    }

    /// <param name="solid">Alpha then tells how little a particle glows, so a speck carries its opacity elsewhere.</param>
    public ParticleBatch Add(View view, ParticleRenderer renderer, bool solid)
    {
        ParticleEmitter emitter = renderer.Emitter;
        Affine toView = emitter.SpaceToWorld;
        // The camera's position is taken off before anything is narrowed to float, so particles
        // far from the world's origin keep their precision.
        toView = toView with { Origin = toView.Origin - view.Frustum.Position };
        float scale = (float)toView.AxisX.Length() * renderer.SizeFactor, height = view.Pixels.Height, area = 0;
        (int firstCorner, int firstSpeck) = (Quads.Count, Specks.Count);
        Vector2 least = new(float.MaxValue), most = new(float.MinValue);

        Span<Particle> particles = emitter.Particles;
        Arrange(view, particles, toView, renderer.SortsByDistance);
        foreach (int index in order.AsSpan(0, particles.Length))
        {
            ref readonly Particle particle = ref particles[index];
            Double3 centre = toView.Point(particle.Position);
            float pixelsPerUnit = (float)(view.PixelsPerUnit / Double3.Dot(centre, view.Frustum.Forward));
            // Skips particles behind the camera, whose depth is negative; written as a negation,
            // it also catches NaN.
            if (!(pixelsPerUnit > 0 && particle.Size > 0))
                continue;

            float pixels = Maths.Clamp(emitter.SizeOf(particle) * scale * pixelsPerUnit, renderer.MinScreenSize * height,
                renderer.MaxScreenSize * height);
            // The radius is worked back from the clamped width, so the size limits hold for the
            // geometry too.
            var ball = new Vector4((Vector3)centre, pixels / 2 / pixelsPerUnit);
            Vector4 color = emitter.ColorOf(particle).ToVector();
            Vector2 trail = renderer.Stretch > 0 ? OnScreen(view, toView.Vector(particle.Velocity) * renderer.Stretch) : default;
            if (!solid && color.W <= 0)
                continue;

            if (pixels + trail.Length() * pixelsPerUnit <= LargestSpeck)
            {
                AddSpeck(ball, color, pixels, renderer.SpeckOpacity * (0.3f + 0.7f * particle.Draw(ParticleDraw.Size)));
            }
            else if (view.Sees(new Ball(centre + view.Frustum.Position, 1.5 * ball.W + trail.Length())))
            {
                AddQuad(particle, ball, color, trail);
                area += pixels * pixels;
                Vector2 middle = OnScreen(view, centre) * pixelsPerUnit, half = new(pixels / 2 + trail.Length() * pixelsPerUnit);
                (least, most) = (Vector2.Min(least, middle - half), Vector2.Max(most, middle + half));
            }
        }

        int corners = Quads.Count - firstCorner;
        // Each quad has four corners, so four times the area over the corners is the mean squared
        // width: quads 30 and 40 pixels wide give 2500 * 4 / 8 = 1250, and a width of about 35.
        // The floor of one avoids dividing by zero when there are only specks.
        return new ParticleBatch(firstCorner, corners, firstSpeck, Specks.Count - firstSpeck, area / (view.Pixels.Width * height),
            corners > 0 ? Rect.Between(least, most) : default, MathF.Sqrt(4 * area / Math.Max(corners, 1)));
    }

    /// <summary>A vector's parts along the view's right and up.</summary>
    public static Vector2 OnScreen(View view, Double3 vector) =>
        new((float)Double3.Dot(vector, view.Frustum.Right), (float)Double3.Dot(vector, view.Frustum.Up));

    private void Arrange(View view, ReadOnlySpan<Particle> particles, in Affine toView, bool farthestFirst)
    {
        if (order.Length < particles.Length)
            (order, nearness) = (new int[2 * particles.Length], new float[2 * particles.Length]);
        for (int i = 0; i < particles.Length; i++)
        {
            order[i] = i;
            // Negated because the sort ascends: depths 5 and 20 become -5 and -20, which puts the
            // farther one first.
            if (farthestFirst)
                nearness[i] = -(float)Double3.Dot(toView.Point(particles[i].Position), view.Frustum.Forward);
        }

        if (farthestFirst)
            Array.Sort(nearness, order, 0, particles.Length);
    }

    private void AddSpeck(Vector4 ball, Vector4 color, float pixels, float leastOpacity)
    {
        // A speck below the smallest width is drawn wider but fainter, to keep its light: one
        // pixel wide becomes two, at a quarter of the opacity, unless leastOpacity is higher.
        float drawn = Math.Max(pixels, SmallestSpeck);
        float opacity = Math.Max(pixels * pixels / (drawn * drawn), leastOpacity);
        if (opacity > FaintestSpeck)
            Specks.Add(new ParticleVertex(ball, default, color, new Vector4(1, 0, opacity, drawn)));
    }

    private void AddQuad(in Particle particle, Vector4 ball, Vector4 color, Vector2 trail)
    {
        // A trail overrides the particle's own rotation, so that the quad points along its motion.
        float length = trail.Length();
        (float sin, float cos) = length > 0 ? (trail.Y / length, trail.X / length) : MathF.SinCos(particle.Rotation);
        // In radii, as the vertex expects: a radius of 2 with a trail of 4 gives a factor of 2, so
        // the quad reaches 4 each way, half the trail beyond the ball.
        Vector2 along = new Vector2(cos, sin) * (1 + length / 2 / ball.W), across = new(-sin, cos);
        var traits = new Vector4(cos, sin, particle.Draw(ParticleDraw.Look), particle.Life);
        Span<ParticleVertex> corners = Quads.Append(4);
        for (int i = 0; i < corners.Length; i++)
        {
            // The corners go round the quad: (-1, -1), (1, -1), (1, 1), (-1, 1).
            float u = i is 1 or 2 ? 1 : -1, v = i < 2 ? -1 : 1;
            corners[i] = new ParticleVertex(ball, new Vector4(along * u + across * v, u, v), color, traits);
        }
    }
}
