namespace Apsis;

/// <summary>Sizes a body's Dyson structure, and sets whether it turns with the body.</summary>
public sealed class paneldyson : FeatureEditor
{
    private ditiseendyson dyson = null!;
    private Slider size = null!;
    private Toggle rotate = null!;

    protected override string Title => "editor.dyson";

    protected override float Reach => dyson.Object.Scale.X * DysonLook.Diameter * 0.7f;

    /// <summary>The slider holds the scale in the scene, which is the same whichever object the structure hangs from.</summary>
    public void altersize() => dyson.Object.LocalScale = new Vector3(size.Value / dyson.Object.Parent!.Scale.X);

    public void alterrot()
    {
        dyson.TurnsWithBody = rotate.Value;
        altersize();
    }

    protected override void Build(Box body)
    {
        size = AddSlider(body, nameof(size), "size", Fitted, () => dyson.Object.Scale.X, altersize).LogScale()
            .Showing(scale => AsPercent(scale / (texturespanel.DysonScalePerKm * cb?.radius ?? 1)));
        rotate = AddToggle(body, nameof(rotate), "dyson.rotate", () => dyson.TurnsWithBody, alterrot);
    }

    protected override bool Find() => (dyson = cb.Root.FindBelow<ditiseendyson>()!) is not null;

    protected override void Prepare()
    {
        ShowWhole();
        size.SetRange(cb.radius / 1500, cb.radius / 150);
        Keep(dyson.Object.LocalRotation, rotation => dyson.Object.LocalRotation = rotation);
    }
}
