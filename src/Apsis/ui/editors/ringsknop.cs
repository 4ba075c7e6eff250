/*
 * Edits a WideRing through four sliders whose handlers write straight to it. Find fetches the
 * ring, and Prepare then fits the outer slider's range to the body's scale.
 */
namespace Apsis;

/// <summary>Edits a body's wide ring. Cancel restores its size; the other changes stay.</summary>
public sealed class ringsknop : FeatureEditor
{
    private const float mininner = 0.0001f, maxinner = 0.35f;

    /// <summary>The ring's least and greatest scale, in that of its body; a smaller ring would lie inside the body.</summary>
    private const float minouter = 0.35f, maxouter = 100;

    private WideRing ring = null!;
    private Slider outer = null!;

    protected override string Title => "editor.rings";

    /// <summary>
    /// The ring's scale times its mesh radius gives its actual extent, so this follows the outer
    /// slider.
    /// </summary>
    protected override float Reach => ring.Outer * WideRing.MeshRadius;

    protected override bool Pauses => true;

    protected override bool Resumes => true;

    private float BodyScale => cb?.Object.LocalScale.X ?? 1;

    public void changeouter(float scale) => ring.Outer = scale;

    public void changeinner(float edge) => ring.Inner = edge;

    public void tile(float times) => ring.Tiling = times;

    public void brightnesse(float gain) => ring.Brightness = gain;

    protected override void Build(Box body)
    {
        // Dividing by the body's scale makes the caption relative to the body, however large it is
        // drawn.
        outer = AddSlider(body, nameof(outer), "outer", Fitted, () => ring.Outer, changeouter).LogScale()
            .Showing(scale => InRadii(scale / BodyScale * WideRing.MeshRadius));
        // These three are left out of what Cancel restores. The gap's caption doubles the edge, so
        // 0.35 reads as 70 percent.
        Exempt(
            AddSlider(body, "inner", "rings.gap", (mininner, maxinner), () => ring.Inner, changeinner)
                .Showing(edge => AsPercent(2 * edge)),
            AddSlider(body, "tiling", "rings.tiling", (0.25f, 8), () => ring.Tiling, tile).LogScale(),
            AddSlider(body, "brightness", "brightness", (0.1f, 5), () => ring.Brightness, brightnesse).LogScale());
    }

    protected override bool Find() => (ring = cb.megaringobject?.Get<WideRing>()!) is not null;

    protected override void Prepare()
    {
        ShowWhole();
        // The limits are relative to the body: at scale 2 the slider runs from 0.7 to 200.
        outer.SetRange(BodyScale * minouter, BodyScale * maxouter);
    }
}
