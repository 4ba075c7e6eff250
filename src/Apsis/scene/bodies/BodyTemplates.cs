namespace Apsis;

/// <summary>Builds the templates from which new bodies and catalogue bodies are copied.</summary>
public static class BodyTemplates
{
    private static readonly BodyFacts Rock = new() { Name = "neotemp", Tag = Tags.Asteroid, Radius = 250, Albedo = 0.1f, Surface = "rock" };

    public static void Build(gamemanager gm)
    {
        BodyBuilder.Build(gm, gm.zon = SceneObject.Template(nameof(gm.zon)), BuiltInBodies.Read("kinds"));
        BodyBuilder.Build(gm, gm.neotemp = SceneObject.Template(Rock.Name), Rock);
    }
}
