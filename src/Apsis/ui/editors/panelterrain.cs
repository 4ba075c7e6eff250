/*
 * Binds one slider to the displacement of the body's height map, which Find must have fetched
 * before the slider's getter or alterscale can use it.
 */
namespace Apsis;

/// <summary>Sets the height of a body's relief.</summary>
public sealed class panelterrain : FeatureEditor
{
    private TerrainHeightmap thm = null!;
    private Slider terrainscale = null!;

    protected override string Title => "editor.terrain";

    protected override float Reach => 1.25f * Surface;

    public void alterscale() => thm.Displacement = terrainscale.Value;

    /// <summary>
    /// The caption doubles the displacement and multiplies by the radius: 0.01 at radius 6000 gives
    /// 120 km, and 0 without a body.
    /// </summary>
    protected override void Build(Box body) =>
        terrainscale = AddSlider(body, nameof(terrainscale), "terrain.height", (0.001f, 0.15f), () => (float)thm.Displacement,
            alterscale)
            .LogScale().Showing(height => $"{Figure.Of(2 * height * cb?.radius ?? 0)} km");

    protected override bool Find() => (thm = cb.bs?.Relief!) is not null;

    protected override void Prepare() => FrameSurface();
}
