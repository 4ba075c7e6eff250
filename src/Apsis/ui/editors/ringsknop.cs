namespace Apsis;

/// <summary>Edits a body's wide ring. Cancel restores its size; the other changes stay.</summary>
public sealed class ringsknop : MaterialEditor
{
    private const string InnerEdge = "_Centeredge1", InnerFade = "_Centeredge2", Tiling = "_MainTex_ST";
    private const float mininner = 0.0001f, maxinner = 0.35f;

    private SceneObject ringobject = null!;
    private Slider outer = null!, inner = null!, tiling = null!, brightness = null!;

    protected override string Title => "editor.rings";

    protected override bool Pauses => true;

    public void changeouter() => ringobject.LocalScale = new Vector3(outer.Value, 1, outer.Value);

    public void changeinner()
    {
        mat.Set(InnerEdge, inner.Value);
        mat.Set(InnerFade, MathF.Max(inner.Value * 1.5f, 0.1f));
    }

    public void tile() => mat.Set(Tiling, new Vector4(1, tiling.Value, 0, 0));

    protected override void Build(Box body)
    {
        outer = AddSlider(body, nameof(outer), "size", Fitted, () => ringobject.LocalScale.X, changeouter).LogScale()
            .Showing(scale => $"{Slider.Brief(scale / (cb?.Object.LocalScale.X ?? 1))} ×");
        inner = AddSlider(body, nameof(inner), "rings.gap", (mininner, maxinner), () => mat.GetFloat(InnerEdge), changeinner);
        tiling = AddSlider(body, nameof(tiling), "rings.tiling", (0.25f, 8), () => mat.Has(Tiling) ? mat.GetVector(Tiling).Y : 1, tile).LogScale();
        brightness = AddNumber(body, nameof(brightness), "brightness", (0.1f, 5), "_intensity").LogScale();
        Exempt(inner, tiling, brightness);
    }

    protected override bool Find() => TakeHalves(ringobject = cb.megaringobject!);

    protected override void Prepare()
    {
        FrameWide();
        outer.SetRange(cb.Object.LocalScale.X * 0.1f, cb.Object.LocalScale.X * 100);
    }
}
