namespace Apsis;

/// <summary>
/// Keeps a star's glare facing the camera and of one size on screen, up to a limit that depends on the kind of star.
/// </summary>
public class billboard : Component
{
    private const float DistancePerSize = 200 / 13.9f;

    /// <summary>Scene units to the camera.</summary>
    public float camdist;

    /// <summary>The camera whose distance counts.</summary>
    protected virtual Camera? Measuring => Camera.Main;

    protected virtual float CapFor(string parentName) => parentName switch
    {
        Kinds.Star => 30,
        Kinds.RedGiant => 50,
        Kinds.BlueGiant or "red supergiant" => 100,
        _ => parentName.Contains("dwarf") ? 100 : float.MaxValue,
    };

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } main || Measuring is not { } camera || Object.Parent is not { LocalScale.X: > 0 } star)
            return;

        Object.Face(main.Object.ExactPosition);
        camdist = (float)Double3.Distance(Object.ExactPosition, camera.Object.ExactPosition);
        Object.LocalScale = new Vector3(Math.Min(camdist / (star.LocalScale.X * DistancePerSize), CapFor(star.Name)));
    }
}
