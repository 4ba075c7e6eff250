namespace Apsis;

/// <summary>Gives a second camera the clip distances of the main one.</summary>
public sealed class setclippingdistances : Component
{
    public Camera near = null!;

    protected override void OnFrame()
    {
        if (Camera.Main is { } main)
            (near.NearClip, near.FarClip) = (main.NearClip, main.FarClip);
    }
}
