/*
 * Gathers the lights and shadow spheres of a view, then answers for each lit thing which of them
 * matter. Gather must run first: it refills the lists, sorts the stars and fills the arrays that
 * the other methods read. FeaturesOf tells whether a cheaper shader will do, and Apply sets the
 * uniforms, using the same tests of reach and shade. Star positions are stored relative to the
 * view, so they hold only for the view last gathered.
 */
namespace Apsis.Rendering;

/// <summary>The lights and shadow casters of a view, and the choice among them for each thing that is lit.</summary>
internal sealed class SceneLighting
{
    // The array sizes of lighting.glsl.
    private const int MostStars = 3;
    private const int MostLamps = 4;
    private const int MostOccluders = 4;

    /// <summary>The lamps that sight.glsl adds without a loop.</summary>
    private const int MostPlainLamps = 2;

    /// <summary>The light of the strongest star, chosen so that ground of ordinary brightness is well exposed.</summary>
    private const float Daylight = 1.45f;

    /// <summary>A star weaker than this, relative to the strongest, is not worth its cost.</summary>
    private const float FaintestShare = 0.004f;

    /// <summary>Stands in for infinity as the distance of a directional light.</summary>
    private const double FarAway = 1e12;

    /// <summary>A shadow that takes away less than the square of this is not seen.</summary>
    private const double SmallestOccluder = 0.12;

    private readonly List<Light> lamps = [];
    /// <summary>
    /// Strongest first once Gather is done, and then never empty, so stars[0] can be read freely.
    /// </summary>
    private readonly List<(Ball Ball, float Intensity, Color Color)> stars = [];
    private readonly List<(Ball Ball, ShadowSphere Sphere)> occluders = [];
    private readonly Vector4[] starPlaces = new Vector4[MostStars];
    private readonly Vector4[] starColors = new Vector4[MostStars];
    /// <summary>
    /// How many entries of the two arrays are current; later ones may be left from an earlier
    /// gathering.
    /// </summary>
    private int starCount;

    public Double3 MainStar => stars[0].Ball.Centre;

    public void Gather(View view)
    {
        lamps.Clear();
        stars.Clear();
        occluders.Clear();
        // A view of a single subject ignores the scene's lights and occluders, and so gets the
        // shoulder light below at full daylight.
        if (view.Subject is null)
            GatherFromScene();

        // With no star at all a dim light from over the viewer's shoulder keeps things visible.
        float exposure = stars.Count > 0 || view.Subject is not null ? Daylight : Daylight / 4;
        if (stars.Count == 0)
        {
            Double3 shoulder = view.Frustum.Up * 0.4 - view.Frustum.Right * 0.55 - view.Frustum.Forward;
            stars.Add((new Ball(view.Frustum.Position + shoulder * FarAway, 0), 1, Color.White));
        }

        ChooseStars(view, exposure);
    }

    public void Apply(View view, Shader shader, in Ball reach, SceneObject? owner)
    {
        shader.Set("u_Ambient", RenderSettings.Ambient);
        shader.Set("u_StarCount", starCount);
        shader.Set("u_Stars", starPlaces);
        shader.Set("u_StarColors", starColors);
        // Lamps, occluders and rings take a search for each thing drawn, so it is made only for
        // shaders that read the result.
        if (shader.Reads("u_LampCount"))
            ApplyLamps(view, shader, reach);
        if (shader.Reads("u_OccluderCount"))
            ApplyOccluders(view, shader, reach, owner);
        if (shader.Reads("u_RingCount"))
            ApplyRing(view, shader, owner);
    }

    /// <summary>
    /// Plain needs exactly one star, at most two lamps in reach, no shade from another body and no
    /// shadow ring under the same root. One or two lamps add the Lamps keyword.
    /// </summary>
    public SurfaceFeatures FeaturesOf(in Ball reach, SceneObject owner)
    {
        int lampCount = 0;
        foreach (Light lamp in lamps)
            lampCount += Reaches(lamp, reach) ? 1 : 0;
        bool plain = starCount == 1 && lampCount <= MostPlainLamps;
        foreach ((Ball ball, ShadowSphere sphere) in occluders)
            plain &= !MayShade(ball, reach, stars[0].Ball) || sphere.Object.Root == owner.Root;
        foreach (ShadowRing ring in Scene.Running<ShadowRing>())
            plain &= ring.Object.Root != owner.Root;
        return plain ? SurfaceFeatures.Plain | SurfaceFeatures.Lamps.When(lampCount > 0) : SurfaceFeatures.None;
    }

    private static bool Reaches(Light lamp, in Ball reach) =>
        Double3.Distance(lamp.Object.ExactPosition, reach.Centre) <= reach.Radius + lamp.Range;

    /// <summary>
    /// Only the first running ring under the owner's root counts, and a ring does not shade itself.
    /// Without an owner the count stays 0.
    /// </summary>
    private static void ApplyRing(View view, Shader shader, SceneObject? owner)
    {
        shader.Set("u_RingCount", 0);
        foreach (ShadowRing ring in Scene.Running<ShadowRing>())
        {
            if (ring.Object == owner || ring.Object.Root != owner?.Root)
                continue;

            Affine toWorld = ring.Object.ToWorld;
            Material material = ring.Ring.DrawnMaterial;
            shader.Set("u_RingCount", 1);
            shader.Set("u_RingCentre", view.Relative(toWorld.Origin));
            shader.Set("u_RingAxis", (Vector3)Double3.Cross(toWorld.AxisZ, toWorld.AxisX).Direction);
            float scale = (float)toWorld.AxisX.Length();
            // The first two edges are scaled from the ring's own units to the world's, the third
            // is kept and the fourth is cleared.
            shader.Set("u_RingEdges", material.GetVector(ShadowRing.EdgesName) * new Vector4(scale, scale, 1, 0));
            shader.Set("u_RingOpacity", material.Color.A);
            shader.Set("u_RingMap", material.MainTexture);
            return;
        }
    }

    private void GatherFromScene()
    {
        foreach (Light light in Scene.Running<Light>())
        {
            // Written as a negation so that NaN is turned away as well as zero and less.
            if (!(light.Intensity > 0))
                continue;

            if (light.Kind == LightKind.Point)
                lamps.Add(light);
            else
                stars.Add((PlaceOf(light), light.Intensity, light.Color));
        }

        foreach (ShadowSphere sphere in Scene.Running<ShadowSphere>())
            occluders.Add((Ball.Around(sphere.Object.ToWorld, Vector3.Zero, sphere.Radius), sphere));
    }

    private static Ball PlaceOf(Light light)
    {
        Affine toWorld = light.Object.ToWorld;
        // A directional light shines along its Z axis, so its star is put far back against that
        // axis, as a point without radius.
        if (light.Kind == LightKind.Directional)
            return new Ball(toWorld.Origin - toWorld.AxisZ.Direction * FarAway, 0);
        // A source is taken as a sphere of radius 0.5 in its own space, so its scale sets the
        // star's size and with it the softness of shadows.
        return light.Source is { } source ? Ball.Around(source.ToWorld, Vector3.Zero, 0.5) : new Ball(toWorld.Origin, 0);
    }

    private void ChooseStars(View view, float exposure)
    {
        // Sorting lets the loop stop at the first star too faint, and makes stars[0] the measure
        // for every share.
        stars.Sort(static (a, b) => b.Intensity.CompareTo(a.Intensity));
        float total = 0;
        for (starCount = 0; starCount < Math.Min(stars.Count, MostStars); starCount++)
        {
            (Ball ball, float intensity, Color color) = stars[starCount];
            float share = intensity / stars[0].Intensity;
            if (share < FaintestShare)
                break;

            total += share;
            starPlaces[starCount] = new Vector4(view.Relative(ball.Centre), (float)ball.Radius);
            starColors[starCount] = color.ToLinear() * share;
        }

        // The total is known only now. A lone star gets 1.45 in daylight; stars of intensity 2 and
        // 1 have shares 1 and 0.5, total 1.5, and end at about 1.18 and 0.59.
        for (int i = 0; i < starCount; i++)
            starColors[i] *= exposure / MathF.Sqrt(total);
    }

    private void ApplyLamps(View view, Shader shader, in Ball reach)
    {
        Span<Vector4> places = stackalloc Vector4[MostLamps];
        Span<Vector4> colors = stackalloc Vector4[MostLamps];
        int count = 0;
        foreach (Light lamp in lamps)
        {
            // When more than four lamps reach, the first four in scene order are kept, not the
            // brightest.
            if (count == MostLamps || !Reaches(lamp, reach))
                continue;

            places[count] = new Vector4(view.Relative(lamp.Object.ExactPosition), lamp.Range);
            colors[count++] = lamp.Color.ToLinear() * lamp.Intensity;
        }

        shader.Set("u_LampCount", count);
        shader.Set("u_Lamps", places[..count]);
        shader.Set("u_LampColors", colors[..count]);
    }

    private void ApplyOccluders(View view, Shader shader, in Ball reach, SceneObject? owner)
    {
        Span<Vector4> places = stackalloc Vector4[MostOccluders];
        Span<Vector4> glows = stackalloc Vector4[MostOccluders];
        // A body's own spheres do not shade it here, but something that carries a ShadowRing does
        // receive the shadows of its own root.
        SceneObject? spared = owner?.Get<ShadowRing>() is null ? owner?.Root : null;
        int count = 0;
        foreach ((Ball ball, ShadowSphere sphere) in occluders)
        {
            if (count == MostOccluders || !MayShade(ball, reach, stars[0].Ball) || sphere.Object.Root == spared)
                continue;

            places[count] = new Vector4(view.Relative(ball.Centre), (float)ball.Radius);
            glows[count++] = sphere.UmbraGlow.ToLinear();
        }

        shader.Set("u_OccluderCount", count);
        shader.Set("u_Occluders", places[..count]);
        shader.Set("u_OccluderGlows", glows[..count]);
    }

    /// <summary>Whether the occluder's penumbra touches the receiver and is deep enough there to be seen.</summary>
    private static bool MayShade(in Ball occluder, in Ball receiver, in Ball star)
    {
        Double3 fromStar = occluder.Centre - star.Centre;
        Double3 offset = receiver.Centre - occluder.Centre;
        double starDistance = fromStar.Length();
        // How far the receiver's centre lies beyond the occluder, measured along the line from the
        // star; negative when it is nearer the star.
        double behind = Double3.Dot(offset, fromStar) / starDistance;
        // Nothing is shaded from inside the star, or when the receiver lies wholly on the star's
        // side. A star distance of zero makes behind NaN, and is caught by the first test.
        if (starDistance <= star.Radius || behind <= -receiver.Radius)
            return false;

        // With star radius 1 at distance 100 and the receiver 10 behind, blur is 0.1. An occluder
        // of radius 0.5 then casts a shadow 0.5 * 1.1 + 0.1 = 0.65 wide from its axis, to which
        // the receiver's radius is added.
        double blur = Math.Max(behind, 0) * star.Radius / starDistance;
        double reach = receiver.Radius + occluder.Radius * (1 + Math.Max(behind, 0) / starDistance) + blur;
        // By Pythagoras the left side is the squared distance from the shadow's axis. The first
        // test drops occluders that are tiny against the blur, whose shade would be too faint.
        return occluder.Radius > SmallestOccluder * blur && offset.LengthSquared() - behind * behind < reach * reach;
    }
}
