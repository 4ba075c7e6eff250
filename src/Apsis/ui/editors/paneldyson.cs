namespace Apsis;

/// <summary>Sizes a body's Dyson structure, and sets whether it turns with the body.</summary>
public sealed class paneldyson : FeatureEditor
{
    private SceneObject dysonobject = null!;
    private Slider size = null!;
    private Toggle rotate = null!;

    protected override string Title => "editor.dyson";

    /// <summary>The slider holds the scale in the scene, which is the same whichever object the structure hangs from.</summary>
    public void altersize() => dysonobject.LocalScale = new Vector3(size.Value / dysonobject.Parent!.Scale.X);

    public void alterrot()
    {
        Hang(rotate.Value ? cb.Object : cb.Root);
        altersize();
    }

    protected override void Build(Box body)
    {
        size = AddSlider(body, nameof(size), "size", Fitted, () => dysonobject.Scale.X, altersize).LogScale()
            .Showing(scale => AsPercent(scale / (texturespanel.DysonScalePerKm * cb?.radius ?? 1)));
        rotate = AddToggle(body, nameof(rotate), "dyson.rotate", () => dysonobject.Parent != cb.Root, alterrot);
    }

    protected override bool Find() => (dysonobject = cb.Root.FindBelow<ditiseendyson>()?.Object!) is not null;

    protected override void Prepare()
    {
        ShowWhole(dysonobject.Require<ditiseendyson>().Shell.Object.Scale.X * 0.7f);
        size.SetRange(cb.radius / 1500, cb.radius / 150);
        Keep(dysonobject.LocalRotation, rotation => dysonobject.LocalRotation = rotation);
    }

    private void Hang(SceneObject parent)
    {
        dysonobject.SetParent(parent);
        dysonobject.LocalPosition = Vector3.Zero;
        texturespanel.KeepLastChildLast(dysonobject);
    }
}
