/*
 * Turns a set of shape tabs and sliders into an OrbitLayout and assigns it to the particle feature
 * found below the body's root. Prepare copies the feature's layout into a field before the frame
 * loads the sliders, which read from that copy and not from the live feature. Later changes gather
 * all the controls into a new layout in Reshape. Particle size stands apart: it is written on its
 * own, without a restart.
 */
namespace Apsis;

/// <summary>Reshapes a belt or a ring of particles. Each change of its layout starts the particles afresh.</summary>
public abstract class OrbitingParticlesEditor<T> : FeatureEditor where T : OrbitingParticles
{
    protected T feature = null!;

    private Tabs shape = null!;
    private Slider outer = null!, inner = null!, incl = null!, psize = null!, pamount = null!;
    private OrbitLayout found;
    private bool restarted;

    protected abstract (float Min, float Max) SizeRange { get; }

    protected abstract float ParticleSize { get; set; }

    /// <summary>How far out the radii may go, in scene units.</summary>
    protected abstract float Farthest { get; }

    protected override float Reach => 1.2f * found.Outer;

    /// <summary>A donut starts out with a tube of a third of its radius.</summary>
    public void shapechanged()
    {
        if (OrbitLayout.Shapes[shape.Selected] == ShapeKind.Donut)
            inner.SetSilently(outer.Value * 2 / 3);
        Reshape();
    }

    public void innerchanged()
    {
        // The slider being moved gives way: with outer at 4, an inner of 5 falls back to 4.
        // Setting it silently keeps this handler from calling itself.
        inner.SetSilently(MathF.Min(inner.Value, outer.Value));
        Reshape();
    }

    public void outerchanged()
    {
        outer.SetSilently(MathF.Max(inner.Value, outer.Value));
        Reshape();
    }

    public void psizechanged() => ParticleSize = psize.Value;

    protected override void Build(Box body)
    {
        shape = body.AddTabs(nameof(shape));
        foreach (var kind in OrbitLayout.Shapes)
            shape.AddTab($"editor.shape.{kind}").Clicked += shapechanged;
        outer = AddSlider(body, nameof(outer), "outer", Fitted, () => found.Outer, outerchanged).LogScale().Showing(InKm);
        inner = AddSlider(body, nameof(inner), "inner", Fitted, () => found.Inner, innerchanged).LogScale().Showing(InKm);
        // An inclination of 350 loads as -10; one of 120 stays 120 and widens the range.
        incl = AddSlider(body, nameof(incl), "inclination", (-90, 90), () => Signed(found.Inclination), Reshape)
            .Showing(InDegrees);
        psize = AddSlider(body, nameof(psize), "particlesize", SizeRange, () => ParticleSize, psizechanged).LogScale();
        pamount = AddSlider(body, nameof(pamount), "particlecount", (100, 20_000), () => found.Count, Reshape).Whole().LogScale();

        // The layout is put back as a whole, with one restart.
        Exempt(inner, outer, incl, pamount);
    }

    protected override bool Find() => (feature = cb.Root.FindBelow<T>()!) is not null;

    protected override void Prepare()
    {
        FrameNear();
        (found, restarted) = (feature.Layout, false);
        // Cancel runs this after Restore, so the emitter's shape is written last, over whatever
        // assigning the layout did to it.
        Keep(feature.ps.Shape, emitter => feature.ps.Shape = emitter);
        shape.Select(Math.Max(0, found.Shape));
        outer.SetRange(Surface, Farthest);
        inner.SetRange(Surface, Farthest);
    }

    protected override void Restore()
    {
        // Only the particle size goes back through its control here. Without a reshape the layout
        // is left alone, so cancelling does not restart the particles.
        base.Restore();
        if (restarted)
            feature.Layout = found;
    }

    private void Reshape()
    {
        restarted = true;
        feature.Layout = new OrbitLayout(shape.Selected, inner.Value, outer.Value, incl.Value, (int)pamount.Value);
    }
}
