namespace Apsis;

public sealed partial class volgaarde
{
    /// <summary>Moons, asteroids and comets farther than this have no label.</summary>
    public const float MinorLabelRange = 5000;

    /// <summary>The largest share of the gap to its planet that a moon's pick collider may take.</summary>
    private const float pickparentgap = 0.35f;

    /// <summary>The camera's distance to the target's centre, in scene units.</summary>
    public float dichtste;

    /// <summary>The root of the body nearest the camera.</summary>
    public SceneObject? dichtstebody;

    /// <summary>The root of the visible body with the greatest tidal pull at the camera.</summary>
    public SceneObject? zwaarstebody;

    /// <summary>
    /// Of crowded names, that of the body which pulls hardest at the camera stays, so that no distant star hides a planet's.
    /// Among the stars the followed one and the Sun are favoured.
    /// </summary>
    private float NameImportance(CelestialBody body, double distance)
    {
        bool favoured = body.Root.Tag == Tags.Star && (body.Root == target || body == gm.SunBody);
        return (float)(body.mass * (favoured ? 1000 : 1) / (distance * distance));
    }

    private void SweepBodies()
    {
        var eye = Object.ExactPosition;
        double nearest = double.MaxValue, nearestPlanet = double.MaxValue, strongest = -1;
        gm.dichtsteplaneet = zwaarstebody = null;
        foreach (var body in gm.bodies)
        {
            var root = body.Root;
            double distance = Double3.Distance(eye, root.ExactPosition);
            if (distance < nearest)
                (nearest, dichtstebody) = (distance, root);
            if (distance < nearestPlanet && !Kinds.IsStar(body.Object.Name))
                (nearestPlanet, gm.dichtsteplaneet) = (distance, root);

            double pull = body.mass / (distance * distance * distance);
            if (body.zichtbaar && pull > strongest)
                (strongest, zwaarstebody) = (pull, root);

            body.rootcollider.Radius = PickRadius(body, (float)distance);
            body.label.Importance = NameImportance(body, distance);
            body.vis = PlaceLabel(body.label, body, (float)distance, factor, rotation);
        }

        dichtste = DistanceTo(target);
        gm.selectcamera.NearClip = Maths.Clamp(dichtste / 50, 6e-7f, 1);
        (gm.dichtste, gm.dichtstebody, gm.zwaarste) = (dichtste, dichtstebody, zwaarstebody ?? gm.zwaarste);
    }

    /// <summary>The radius that keeps a body large enough to be clicked from this distance.</summary>
    public static float PickRadius(CelestialBody body, float distance)
    {
        var root = body.Root;
        float own = body.radius / (IsMartianMoon(body) ? 80_000 : root.Tag == Tags.Galaxy ? 50_000 : 97_000);
        if (!Tags.IsMinor(root.Tag))
            return MathF.Max(distance / (root.Tag == Tags.Planet ? 25 : 20), own);

        double gap = body.parent == null ? double.MaxValue : Double3.Distance(root.ExactPosition, body.parent.ExactPosition);
        return MathF.Max((float)Math.Min(distance / 30, pickparentgap * gap), own);
    }

    /// <summary>Hangs a label under its body as a camera sees it, and returns whether it is shown.</summary>
    public static bool PlaceLabel(WorldLabel name, CelestialBody body, float distance, float factor, Quaternion rotation)
    {
        string tag = body.Root.Tag;
        bool shown = !Tags.IsMinor(tag) || distance <= MinorLabelRange;
        float largest = tag == Tags.Galaxy ? float.MaxValue : tag == Tags.Star ? 1e11f : 600 * factor;
        var label = name.Object;
        label.On = shown;
        label.LocalScale = new Vector3(MathF.Min(distance / 120 * factor, largest));
        label.ExactPosition = body.Root.ExactPosition - rotation * new Double3(0, (double)body.LabelDrop * body.radius / Units.Km, 0);
        return shown;
    }
}
