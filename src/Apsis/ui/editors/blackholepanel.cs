/*
 * Binds three sliders to numbers held in the black hole's material. Find turns down other bodies
 * before it passes the mesh renderer to Take, whose answer settles the matter.
 */
namespace Apsis;

/// <summary>Edits how a black hole bends the light behind it.</summary>
public sealed class blackholepanel : MaterialEditor
{
    protected override string Title => "editor.blackhole";

    protected override float Reach => 4 * Surface;

    protected override bool Pauses => true;

    protected override void Build(Box body)
    {
        AddNumber(body, "bhsize", "blackhole.size", (0.2f, 2.5f), LookValues.HoleSize).Showing(AsPercent);
        AddNumber(body, "bhdistortion", "blackhole.distortion", (0, 3), LookValues.HoleDistortion).Showing(AsPercent);
        AddNumber(body, "bhedge", "blackhole.edge", (0, 1), LookValues.HoleEdge).Showing(AsPercent);
    }

    /// <summary>
    /// The test comes first, so Take is not called for a body that is not a black hole.
    /// </summary>
    protected override bool Find() => cb.IsBlackHole && Take(cb.Object.Get<MeshRenderer>());

    protected override void Prepare() => FrameFar();
}
