/*
 * Creates the feature editors and keeps each one's object in a field of the game manager, then
 * fills the column of buttons. Each button gets a name, a caption key, an icon, a test that tells
 * whether a body has the feature, and an action. Some actions open an editor directly and read its
 * field only when clicked; the others leave the work to a method of the game manager. The small
 * tests at the end serve buttons whose answer takes more than one flag.
 */
namespace Apsis;

/// <summary>Builds the feature editors and the column of buttons that opens them.</summary>
public static class EditorPanels
{
    public static void Build(gamemanager gm)
    {
        BuildEditors(gm);
        BuildColumn(gm);
    }

    private static void BuildEditors(gamemanager gm)
    {
        gm.panelstar = Add(new starcolorpanel());
        gm.panelatmo = Add(new atmoknop());
        gm.panelwater = Add(new waterknop());
        gm.panelrings = Add(new ringsknop());
        gm.paneldyson = Add(new paneldyson());
        gm.panelblackhole = Add(new blackholepanel());
        gm.panelaccr = Add(new panelaccretion());
        gm.panelaccrlegacy = Add(new accretiondisklegacy());
        gm.panelgalaxy = Add(new panelgalaxy());
        gm.panelbeam = Add(new panelbeam());
        gm.panelaura = Add(new panelaura());
        gm.panelwolken = Add(new panelwolken());
        gm.panelmagfield = Add(new panelmagfield());
        gm.panelasteroidbelt = Add(new panelasteroidbelt());
        gm.panelskybox = Add(new panelcustomskybox());
        gm.panelaxis = Add(new panelaxis());
        gm.panelflatten = Add(new offsizepanel());
        gm.panelparticles = Add(new panelparticles());
        gm.panelhurricane = Add(new panelhurricane());
        gm.panelterrain = Add(new panelterrain());
        gm.panelcrater = Add(new panelcrater());
        gm.panelcitylights = Add(new citylightspanel());
        gm.panelcustomplanet = Add(new cutsomplanet());
        gm.panelcustomgasgiant = Add(new cutsomgasgiant());
        gm.panelcustomtemp = Add(new Panelsurfactemp());

        // Create returns the object that carries the editor, and that object, not the editor
        // itself, is what the fields hold.
        SceneObject Add(FeatureEditor editor) => FeatureEditor.Create(editor, gm);
    }

    private static void BuildColumn(gamemanager gm)
    {
        var column = FeatureColumn.Build(gm);
        gm.panelsliders = column.Object;
        // The sky belongs to the scene and not to a body, so this test ignores its argument and
        // compares the background setting instead.
        column.AddAlways("skyboxknop", "editor.sky", "image", _ => gamemanager.settings.bginst == gamemanager.settings.CustomSky,
            gm.alterskybox);
        // The star test goes by the name of the body's object, so it depends on what that object
        // is called.
        column.Add("starknop", "editor.star", "sun", body => Kinds.IsStar(body.Object.Name), gm.alterstar);
        // This button is also handed to gm.ps, which must therefore be set before the column is
        // built.
        gm.ps.atmoknop = column.Add("atmoknop", "editor.air", "haze", body => body.atmosfeer, () => gm.OpenEditor(gm.panelatmo));
        column.Add("hurricaneknop", "editor.storm", "tornado", body => body.hurricane == Flags.Yes, gm.alterhurricane);
        // Any value but No counts as having lights, unlike the tests that ask for Yes.
        column.Add("citylightsknop", "editor.lights", "building-2", body => body.citylights != Flags.No, gm.altercitylights);
        column.Add("ringsknop", "editor.rings", IconNames.RingedPlanet, body => body.megaring == Flags.Yes, () => gm.OpenEditor(gm.panelrings));
        column.Add("waterknop", "editor.water", "droplets", body => body.water == Flags.Yes, () => gm.OpenEditor(gm.panelwater));
        column.Add("customplanetknop", "column.planet", "earth", HasSolidPlanet, () => gm.OpenEditor(gm.panelcustomplanet));
        column.Add("customgasgiantknop", "column.gasgiant", "wind", HasGasGiant, () => gm.OpenEditor(gm.panelcustomgasgiant));
        column.Add("dysonknop", "editor.dyson", "hexagon", body => body.dyson, gm.alterdyson);
        column.Add("bhknop", "editor.blackhole", "circle-dot", body => body.IsBlackHole, gm.alterbh);
        column.Add("accrknop", "editor.disk", "disc-2", body => body.IsBlackHole, gm.alteraccr);
        column.Add("galaxyknop", "editor.galaxy", "shell", body => body.galaxy != Flags.NoGalaxy, gm.altergalaxy);
        // The pattern is false both for a beam that is switched off and for a body without a beam
        // object, so no null check is needed. The aura works the same way.
        column.Add("beamknop", "editor.beam", "zap", body => body.beamobject is { On: true }, gm.alterbeam);
        column.Add("auraknop", "editor.aura", "flame", body => body.auraobject is { On: true }, gm.alteraura);
        column.Add("wolkenknop", "editor.clouds", "cloud", body => body.wolken == Flags.Custom, gm.alterwolken);
        column.Add("magfieldknop", "editor.field", "magnet", Has<CalcMagField>, gm.altermagfield);
        column.Add("asteroidbeltknop", "editor.belt", "circle-dashed", Has<asteroidbelt>, gm.alterasteroidbelt);
        column.Add("terrainknop", "editor.terrain", "mountain", HasRelief, gm.alterterrain);
        column.Add("craterknop", "editor.crater", "circle-dot-dashed", HasCrater, gm.altercrater);
        column.Add("customtempknop", "column.temperature", "thermometer", HasClimate, gm.altercustomtemp);
        column.Add("particleknop", "editor.particlering", "orbit", Has<particlering>, gm.alterparticles);
        column.Add("tsunamiknop", "tsunami.title", "waves", HasTsunami, gm.altertsunami);
        // Any body can be tilted or flattened, so the last two tests are true throughout.
        column.Add("axisknop", "editor.axis", "rotate-3d", _ => true, gm.alteraxis);
        column.Add("flattenknop", "editor.flatten", "scaling", _ => true, gm.alterflatten);
    }

    /// <summary>
    /// Searches from the body's Root downwards, so a component on a child object counts too.
    /// </summary>
    private static bool Has<T>(CelestialBody body) where T : Component => body.Root.FindBelow<T>() is not null;

    /// <summary>
    /// Together with HasGasGiant this splits the custom planets by type: a custom body passes
    /// exactly one of the two tests, and any other body passes neither.
    /// </summary>
    private static bool HasSolidPlanet(CelestialBody body) => body is { customplanet: true, customtype: not PlanetKind.GasGiant };

    private static bool HasGasGiant(CelestialBody body) => body is { customplanet: true, customtype: PlanetKind.GasGiant };

    /// <summary>
    /// Goes by a part of the material's name, so renaming the material changes the answer. The
    /// comparison with true turns the null of a body without bs into false.
    /// </summary>
    private static bool HasClimate(CelestialBody body) =>
        !body.customplanet && body.bs?.Material.Name.Contains(SurfaceNames.Temperature) == true;

    /// <summary>
    /// A body can have several crashes below its root; one with an active wave is enough.
    /// </summary>
    private static bool HasTsunami(CelestialBody body) =>
        body.Root.AllBelow<planetcrash>().Exists(crash => crash.tsunamiactief());

    /// <summary>
    /// The shared black height map stands for flat ground, so a body that carries it counts as
    /// having no relief, just like one with no map.
    /// </summary>
    private static bool HasRelief(CelestialBody body) =>
        !body.customplanet && body.bs?.Relief.Heightmap is { } map && map != texturespanel.heightmapblack;

    /// <summary>
    /// Looks on the body's own object and not below its root. A control with a width of 0 counts as
    /// no crater.
    /// </summary>
    private static bool HasCrater(CelestialBody body) =>
        body.bs is not null && body.Object.Get<cratercontrol>() is { craterwidth: > 0 };
}
