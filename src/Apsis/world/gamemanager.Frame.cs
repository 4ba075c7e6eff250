namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The follow camera.</summary>
    public volgaarde va = null!;

    /// <summary>The menu camera.</summary>
    public orbit4 o4 = null!;

    /// <summary>The camera of all pointer rays. The picture is drawn in one pass, so it is the rig's own.</summary>
    public Camera selectcamera = null!;

    /// <summary>The strongest star light at the nearest planet.</summary>
    public Light? mainlight;

    protected override void OnFrame()
    {
        KeepSceneOnce();
        if (bodyplacement.On)
            Clock.Scale = 0;
        if (sfs)
        {
            sfs = false;
            startfromscratch();
        }

        FollowOrientation();
        touch();
        RetraceEmptyTrails();
        if (dichtsteplaneet != null)
            SetStarLights(dichtsteplaneet.ExactPosition);
    }

    private void FollowOrientation()
    {
        prevorient = Screen.IsPortrait ? Modes.Portrait : Modes.Landscape;
        va.factor = Screen.IsPortrait ? 1 : volgaarde.LandscapeFactor;
    }

    /// <summary>Star light does not fade by itself, so each is given the strength that it has at the planet in view.</summary>
    private void SetStarLights(Double3 planet)
    {
        bool inView = Double3.Distance(selectcamera.Object.ExactPosition, planet) <= 1_000_000;
        float strongest = 0;
        foreach (var root in stars)
        {
            if (root.FindBelow<CelestialBody>() is not { } star || star.Model.FindBelow<Light>(includeOff: true) is not { } light)
                continue;

            double distance = Double3.Distance(root.ExactPosition, planet);
            if (distance == 0)
            {
                light.Intensity = 1;
                continue;
            }

            double strength = Math.Pow(star.luminosity, 0.8) / distance;
            light.Enabled = inView && strength > 1e-6;
            light.Intensity = (float)Math.Min(strength * 10_000, 200) * (star.Object.Name == Kinds.BrownDwarf ? 50 : 1);
            if (light.Enabled && light.Intensity > strongest)
                (mainlight, strongest) = (light, light.Intensity);
        }

        eclipsechecker.sun = mainlight?.Object.Root;
    }
}
