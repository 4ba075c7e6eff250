namespace Apsis;

/// <summary>Builds the bodies of data/bodies and what surrounds the Sun.</summary>
public static class BuiltInBodies
{
    /// <summary>A body's file comes after that of its parent; this is also the order of the body lists.</summary>
    private static readonly string[] Files = ["stars", "planets", "moons", "small-bodies", "exoplanets", "galaxies", "menu"];

    public static BodyFacts[] Read(string file) => DataFiles.Read<BodyFacts[]>($"bodies/{file}.json");

    public static void Build(gamemanager gm)
    {
        foreach (var facts in Read("barycentres"))
            AddRoot(gm, facts);
        foreach (var facts in Files.SelectMany(Read))
            AddBody(gm, facts);

        // Their quick orbits would fill trails that nobody can see from light years away.
        foreach (var facts in Read("exoplanets"))
            gm.Linked(facts.Name).FindBelow<TrailRenderer>()!.Object.Add(new trailcontrol());

        gm.va.target = gm.sun;
        gm.milkyway = gm.Linked(ObjectNames.GalacticCentre).Children[0];
        AddSunSurroundings(gm);
    }

    private static SceneObject AddRoot(gamemanager gm, BodyFacts facts) =>
        gm.builtIn[facts.Name] = new SceneObject(facts.Name) { ExactPosition = facts.Place?.Position ?? facts.Position };

    private static void AddBody(gamemanager gm, BodyFacts facts)
    {
        var body = BodyBuilder.Build(gm, AddRoot(gm, facts), facts);
        body.naam = body.nieuwenaam.Key = facts.Name;
        body.pasnaamaan(body.nieuwenaam.Text);
        body.parent = facts.Parent == null ? null : gm.Linked(facts.Parent);
    }

    private static void AddSunSurroundings(gamemanager gm)
    {
        gm.oortcloud = new SceneObject(ObjectNames.OortCloud, gm.sun);
        gm.oortpart = new SceneObject("Oortpart", gm.sun);
        gm.heliosphere = new SceneObject("Heliosphere", gm.sun);
        Surroundings.Build(gm);
        gm.sun.Child(ObjectNames.OrbitAnchor)!.MoveToIndex(int.MaxValue);
    }
}
