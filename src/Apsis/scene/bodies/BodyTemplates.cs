namespace Apsis;

/// <summary>Builds the templates from which new bodies and catalogue bodies are copied.</summary>
public static class BodyTemplates
{
    private static readonly BodyFacts Rock =
        new() { Name = "neotemp", Tag = Tags.Asteroid, Radius = 250, Albedo = 0.1f, Surface = "rock" };

    public static void Build(gamemanager gm)
    {
        BodyBuilder.Build(gm, gm.zon = SceneObject.Template(nameof(gm.zon)), BuiltInBodies.Read("kinds"));
        BodyBuilder.Build(gm, gm.neotemp = SceneObject.Template(Rock.Name), Rock);
    }

    /// <summary>A new body of one of the <see cref="Kinds"/>, with its root still switched off.</summary>
    public static CelestialBody Make(gamemanager gm, string kind, string naam)
    {
        var root = gm.zon.Copy(on: false);
        var records = root.AllBelow<CelestialBody>(includeOff: true);
        records.ForEach(record => record.Model.On = record.Model.Name == kind);

        var body = records.Find(record => record.Model.On)!;
        body.naam = root.Name = naam;
        body.Rename(naam);
        return body;
    }
}
