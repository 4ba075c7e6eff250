namespace Apsis;

/// <summary>Stretches and flattens a body along its three axes. Its radius and mass stay as they are.</summary>
public sealed class offsizepanel : FeatureEditor
{
    private static readonly string[] Axes = ["x", "y", "z"];

    private readonly Slider[] sliders = new Slider[Axes.Length];

    protected override string Title => "editor.flatten";

    protected override float Reach => MathF.Max(1.6f, 1.1f * Stretch) * Surface;

    protected override CelestialBody? Subject => gm.BodyStoodOn ?? gm.InView;

    /// <summary>The scale of the body as a sphere.</summary>
    private float orisize => cb.IsBlackHole ? 1 : cb.radius / Units.KmPerScale;

    /// <summary>The longest axis, in those of the sphere.</summary>
    private float Stretch => Enumerable.Range(0, Axes.Length).Max(Along);

    /// <summary>The camera gives way, or a stretched body would swallow it.</summary>
    public void altersize()
    {
        cb.Object.LocalScale = new Vector3(sliders[0].Value, sliders[1].Value, sliders[2].Value) * orisize;
        KeepInView();
    }

    protected override void Build(Box body)
    {
        foreach (var (index, axis) in Axes.Index())
        {
            sliders[index] = AddSlider(body, axis, $"flatten.{axis}", (0.25f, 4), () => Along(index), altersize)
                .LogScale().Showing(AsPercent);
        }
    }

    protected override bool Find() => true;

    protected override void Prepare() => FrameFar();

    private float Along(int axis) => cb.Object.LocalScale[axis] / orisize;
}
