namespace Apsis;

/// <summary>Edits how a black hole bends the light behind it.</summary>
public sealed class blackholepanel : MaterialEditor
{
    protected override string Title => "editor.blackhole";

    protected override bool Pauses => true;

    protected override void Build(Box body)
    {
        AddNumber(body, "bhsize", "blackhole.size", (0, 1), "_Holesize");
        AddNumber(body, "bhdistortion", "blackhole.distortion", (0, 5), "_Distortionstrength");
        AddNumber(body, "bhedge", "blackhole.edge", (0, 1), "_Smoothness");
    }

    protected override bool Find() => cb.IsBlackHole && Take(cb.Object.Get<MeshRenderer>());

    protected override void Prepare() => FrameFar();
}
