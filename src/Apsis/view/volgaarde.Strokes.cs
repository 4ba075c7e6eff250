namespace Apsis;

public sealed partial class volgaarde
{
    /// <summary>How many points of a trail are tested for their distance to the camera.</summary>
    private const int trailsample = 16;

    /// <summary>A body fills the view from the first of these many radii, and is one among others from the second.</summary>
    private const double CloseUpRadii = 5, OverviewRadii = 60;

    /// <summary>
    /// A trail fades out as its body goes from the first to the second of these many times the target's distance.
    /// </summary>
    private const double NeighbourReach = 30, StrangerReach = 120;

    private readonly Census<TrailRenderer> trails = new();
    private readonly Census<LineRenderer> lines = new();

    /// <summary>All trails of the scene.</summary>
    public List<TrailRenderer> tr => trails.All;

    /// <summary>All lines of the scene.</summary>
    public List<LineRenderer> lr => lines.All;

    /// <summary>A trail's distance over its width.</summary>
    public static float TrailThinness(TrailRenderer trail) => trail.Object.Root.Tag switch
    {
        Tags.Star => 150,
        Tags.Planet => 200,
        Tags.Moon => 500,
        Tags.Asteroid or Tags.Comet => 5000,
        _ => float.PositiveInfinity,
    };

    /// <summary>Gives each trail the width that suits its nearest stretch.</summary>
    public void trailbreedtes()
    {
        var eye = Object.ExactPosition;
        float zoom = Maths.Clamp01(gm.selectcamera.FieldOfView / 60);
        foreach (var trail in tr)
        {
            trail.Emitting = !verreshift;
            trail.SetWidth(Maths.Clamp(NearestApproach(trail, eye) / TrailThinness(trail) * zoom, 1e-10f, 500));
        }
    }

    protected override void OnSwitchedOff()
    {
        foreach (var trail in tr)
            trail.Opacity = 1;
    }

    /// <summary>Keeps trails from streaking across a close view, and those of far bodies out of a family of moons.</summary>
    private void FadeTrails()
    {
        double radii = radius > 0 ? currentDistance * Units.Km / radius : OverviewRadii;
        float overview = Ramp(radii, CloseUpRadii, OverviewRadii);
        foreach (var trail in tr)
        {
            double reach = Double3.Distance(trail.Object.ExactPosition, target.ExactPosition) / currentDistance;
            float shown = trail.Object.Root == target.Root
                ? float.Lerp(0.25f * Ramp(radii, CloseUpRadii, 2 * CloseUpRadii), 1, overview)
                : overview * (1 - Ramp(reach, NeighbourReach, StrangerReach));

            // Squared, because the eye sees a faint line on black far brighter than it is.
            trail.Opacity = shown * shown;
        }

        static float Ramp(double value, double from, double to) => Maths.SmoothStep((float)((value - from) / (to - from)));
    }

    private static float NearestApproach(TrailRenderer trail, Double3 eye)
    {
        double nearest = (trail.Object.ExactPosition - eye).LengthSquared();
        var points = trail.Points;
        for (int i = 0, stride = Math.Max(1, points.Length / trailsample); i < points.Length; i += stride)
            nearest = Math.Min(nearest, (points[i] - eye).LengthSquared());
        return (float)Math.Sqrt(nearest);
    }

    private void SetLineWidths()
    {
        foreach (var line in lr)
        {
            if (line.Enabled && line.Object.Name.Contains(ObjectNames.Prediction))
                line.SetWidth(dichtste / 100);
        }
    }
}
