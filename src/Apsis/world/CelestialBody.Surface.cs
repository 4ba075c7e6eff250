namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The marker of the detailed surface, when the body has one.</summary>
    public ditiseenbs? bs;

    /// <summary>The surface's plain renderer.</summary>
    public MeshRenderer? bsmr;

    /// <summary>The surface's terrain.</summary>
    public TerrainPlanet? stp;

    public Atmosphere? atmocomp;

    /// <summary>The object from which the camera hangs while it stands on the body or sits in it.</summary>
    public SceneObject SurfaceAnchor => Object.Child(ObjectNames.SurfaceAnchor)!;

    /// <summary>What <see cref="bs"/> links to, looked up afresh: a body that has yet to start has no links.</summary>
    public ditiseenbs? OwnSurface => Object.FindBelow<ditiseenbs>(includeOff: true);

    private void FindSurface()
    {
        bs = OwnSurface;
        bsmr = bs?.Object.Get<MeshRenderer>();
        stp = bs?.Object.Get<TerrainPlanet>();
        atmocomp = Object.FindBelow<Atmosphere>(includeOff: true);
        oceanobj = Object.FindBelow<Ocean>(includeOff: true)?.Object;
        ChooseSurfaceForm();

        // Every body starts out of range; one that is being placed must show at once.
        if (!Root.Name.Contains(ObjectNames.NewBody))
            ShowDetail(false);
    }

    /// <summary>Bodies under 5 km in radius, and the menu's Earth, are drawn as plain meshes.</summary>
    private void ChooseSurfaceForm()
    {
        bool plain = Object.LocalScale.X < 1e-4f || Root.Name == ObjectNames.MenuEarth;
        bsmr?.Enabled = plain;
        stp?.Enabled = !plain;
    }

    private void ShowDetail(bool near)
    {
        atmocomp?.Enabled = near;
        oceanobj?.On = near && water == Flags.Yes && IsIntact;
        if (!near && Root.Name != ObjectNames.Earth)
            bs?.Object.On = false;
        else if (near && !customplanet && IsIntact)
            bs?.Object.On = true;
    }
}
