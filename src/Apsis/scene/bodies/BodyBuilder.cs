namespace Apsis;

/// <summary>
/// Builds a body's tree. Under the root lie its models, then its name label, overview label, trail and orbit anchor.
/// Under a record's object lie the surface anchor, whatever its look adds, and the prediction line.
/// </summary>
public static class BodyBuilder
{
    private static readonly Color MinorTrail = Color.Hex("#C8D2E6A0");
    private static readonly Color StarName = Color.Hex("#E6D2A8"), MinorName = Color.Hex("#CCD6E6");

    /// <summary>The trail colours of added bodies, by their number.</summary>
    private static readonly Color[] AddedTrails =
    [
        new(0, 0, 1), new(1, 0, 0), new(0, 1, 0), new(1, 0.92156863f, 0.015686275f),
        new(0, 1, 1), new(0, 0, 1), new(0.5f, 0.5f, 0.5f), new(1, 0, 1),
    ];

    /// <summary>
    /// Gives a root one model for each set of facts, of which only the first is on, and returns that one's record.
    /// </summary>
    public static CelestialBody Build(gamemanager gm, SceneObject root, params BodyFacts[] models)
    {
        root.Tag = models[0].Tag;
        var records = Array.ConvertAll(models, facts => AddModel(gm, root, facts));
        var pick = root.Add(new SphereCollider());
        var label =
            new SceneObject("Label", root) { Tag = Tags.Label, Layer = Layers.Labels }.Add(new WorldLabel { Text = root.Name });
        AddOverviewLabel(root);
        var trail = new SceneObject("Trail", root).Add(new TrailRenderer { Emitting = false });

        foreach (var (body, facts) in records.Zip(models))
        {
            (body.rootcollider, body.label, body.tr) = (pick, label, trail);
            Looks.Dress(body, facts);
            var prediction = new SceneObject(ObjectNames.Prediction, body.Object);
            prediction.Add(new LineRenderer { Enabled = false, MaxPixels = 3.2f, Curved = true });
            prediction.Add(new fadepred { Enabled = false });
            body.Model.On = body == records[0];
        }

        _ = new SceneObject(ObjectNames.OrbitAnchor, root);
        StyleForTag(records[0]);
        FitTrail(trail, models[0]);
        return records[0];
    }

    /// <summary>
    /// Sizes the label and the trail for what the root's tag says the body is. Of colliding labels the heavier body's stays.
    /// </summary>
    public static void StyleForTag(CelestialBody body)
    {
        bool minor = Tags.IsMinor(body.Root.Tag);
        (body.label.FontSize, body.label.Importance) = (minor ? 30 : 36, body.mass);
        body.label.Color = minor ? MinorName : body.Root.Tag == Tags.Planet ? Theme.Text : StarName;
        body.tr.Duration = body.Root.Tag == Tags.Moon ? 60 : 600;
        ColourTrail(body.tr, MinorTrail);
    }

    /// <summary>Styles a body that the user has added; its number picks the colour of its trail.</summary>
    public static void StyleAdded(CelestialBody body, int number)
    {
        StyleForTag(body);
        ColourTrail(body.tr, body.Root.Tag is Tags.Moon or Tags.Asteroid
            ? Color.White : AddedTrails[number % AddedTrails.Length]);
    }

    private static void ColourTrail(TrailRenderer trail, Color colour) => trail.Gradient = new Gradient
    {
        ColorKeys = [new(colour, 0), new(colour, 1)],
        AlphaKeys = [new(colour.A, 0), new(0.45f * colour.A, 0.15f), new(0.2f * colour.A, 0.6f), new(0, 1)],
    };

    private static CelestialBody AddModel(gamemanager gm, SceneObject root, BodyFacts facts)
    {
        var model = new SceneObject(facts.Kind, root);
        if (facts.Pole != null)
            model.Rotation = Quaternion.Between(Vector3.Up, (Vector3)facts.Pole.Direction);

        // A black hole's disk and galaxy lie beside its record, under a holder that carries the size.
        var own = facts.Kind == Kinds.BlackHole ? new SceneObject(facts.Kind, model) : model;
        var body = own.Add(Record(gm, facts));
        body.Resize(facts.Radius);
        own.Add(new SphereCollider { IsTrigger = true });
        own.Add(new SphereCollider());
        own.Add(new RigidBody());
        own.Add(new afstand());
        _ = new SceneObject(ObjectNames.SurfaceAnchor, own);
        return body;
    }

    private static CelestialBody Record(gamemanager gm, BodyFacts facts) => new()
    {
        gm = gm,
        mass = facts.Mass,
        dag = facts.Day,
        hoek = facts.Tilt,
        albedobond = facts.Albedo,
        luminosity = facts.Luminosity,
        magFieldStrength = Kinds.IsStar(facts.Kind) ? 100 : 0,
        atmosfeer = facts.Atmosphere != null,
        atmosfeercolor = facts.Atmosphere ?? default,
        atmodens = facts.Greenhouse,
        wolken = Flags.From(facts.Clouds),
        rings = Flags.From(facts.Rings),
        megaring = Flags.From(facts.WideRing > 0),
        citylights = facts.CityLights,
        galaxy = facts.Galaxy,
    };

    private static void AddOverviewLabel(SceneObject root)
    {
        var overview = new SceneObject("Overview", root) { On = false, Layer = Layers.OverviewLabels };
        overview.Add(new WorldLabel { Text = root.Name });
        overview.Add(new ditiseenoverviewtext());
    }

    /// <summary>A trail covers most of one orbit, so that it fades out before it meets its own head.</summary>
    private static void FitTrail(TrailRenderer trail, BodyFacts facts)
    {
        if (facts.Trail is { } colour)
            ColourTrail(trail, colour);
        if (facts.Year > 0)
            (trail.Duration, trail.MinVertexDistance) = (0.85f * facts.Year * Units.SecondsPerDay, facts.Orbit * Units.Au / 500);
    }
}
