namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The suffixes in the find lists that go before the suffix by kind.</summary>
    public static readonly Dictionary<string, string> findsuffixoverride = new()
    {
        ["Oumuamua"] = "extrasolar?",
        ["Borisov"] = "extrasolar comet",
        ["3I/ATLAS"] = "extrasolar comet",
        ["Voyager1"] = "spacecraft",
        ["Voyager2"] = "spacecraft",
        ["Voyager 1"] = "spacecraft",
        ["Voyager 2"] = "spacecraft",
    };

    /// <summary>The lists of stars and galaxies, and of planets.</summary>
    public readonly BodyList sterren = new("Stars", "find.stars", 100), planeten = new("Planets", "find.planets", 0.4f);

    /// <summary>The lists of moons, and of all other bodies.</summary>
    public readonly BodyList manen = new("Moons", "find.moons", 0.2f), kleintjes = new("Small bodies", "find.small", 0.001f);

    public SceneObject panelfind = null!, panelreplace = null!;

    public BodyList[] BodyLists => [sterren, planeten, manen, kleintjes];

    public void openfind()
    {
        OpenBodyLists(panelfind);
        va.Enabled = false;
    }

    public void openreplace() => OpenBodyLists(panelreplace);

    /// <summary>Fills the four lists from the bodies that are in the scene now.</summary>
    public void rebuildfinddropdowns()
    {
        var listed = Scene.FindAll<CelestialBody>().Where(IsListed).ToLookup(body => ListFor(body.Root.Tag) ?? kleintjes);
        fill(sterren, listed[sterren].OrderBy(body => DistanceBetween(body, sun)));
        fill(planeten, listed[planeten].OrderBy(body => DistanceBetween(body, sun)));
        fill(manen, listed[manen].OrderBy(SuffixOf).ThenBy(body => DistanceBetween(body, body.parent ?? body.Root)));
        fill(kleintjes, listed[kleintjes].OrderBy(body => body.schrijfnaam));
    }

    /// <summary>Takes a name out of the list that the body belongs in.</summary>
    public void kuisopdd(CelestialBody body, string naam)
    {
        ListFor(body.Root.Tag)?.Remove(naam);
        RefreshStars();
    }

    /// <summary>Adds a name to the list that the body belongs in.</summary>
    public void maakbijdd(CelestialBody body, string naam) => ListFor(body.Root.Tag)?.Add(body, naam);

    /// <summary>Changes a name in the list that the body belongs in.</summary>
    public void pasaandd(CelestialBody body, string naam, string nieuwenaam) => ListFor(body.Root.Tag)?.Rename(naam, nieuwenaam);

    private static void fill(BodyList list, IEnumerable<CelestialBody> members)
    {
        list.Clear();
        foreach (var body in members)
            list.Add(body, body.schrijfnaam.Length > 0 ? body.schrijfnaam : body.Root.Name, SuffixOf(body));
    }

    private static bool IsListed(CelestialBody body) =>
        !body.tbd && body.Root.Name is not (ObjectNames.MenuEarth or ObjectNames.SupernovaShell)
            && !body.Root.Name.Contains("remnant");

    private static double DistanceBetween(CelestialBody body, SceneObject other) =>
        Double3.Distance(body.Root.ExactPosition, other.ExactPosition);

    private static string SuffixOf(CelestialBody body) => body.Root.Tag switch
    {
        _ when findsuffixoverride.TryGetValue(body.schrijfnaam, out string? suffix) => suffix,
        Tags.Moon => body.parent?.FindBelow<CelestialBody>()?.schrijfnaam ?? "moon",
        Tags.Comet => "comet",
        Tags.Asteroid => "asteroid",
        Tags.Galaxy => "galaxy",
        _ => "",
    };

    private BodyList? ListFor(string tag) => tag switch
    {
        Tags.Star or Tags.Galaxy => sterren,
        Tags.Planet => planeten,
        Tags.Moon => manen,
        Tags.Asteroid or Tags.Comet => kleintjes,
        _ => null,
    };

    private void OpenBodyLists(SceneObject listPanel)
    {
        rebuildfinddropdowns();
        ShowPanel(listPanel);
        mode = va.Enabled ? Modes.Follow : Modes.NoView;
    }
}
