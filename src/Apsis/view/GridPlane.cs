namespace Apsis;

/// <summary>Keeps a grid as wide as the view, however far away the camera is.</summary>
public sealed class GridPlane : Component
{
    private const float coverageFactor = 4;

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } cam)
            return;
        float size = MathF.Max((float)Double3.Distance(Object.ExactPosition, cam.Object.ExactPosition) * coverageFactor, 0.0001f);
        Object.LocalScale = new Vector3(size);
    }
}
