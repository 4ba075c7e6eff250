/*
 * Creates the game manager and passes it to one builder after another. The builders share state
 * through its fields: what one stores there, a later one can read.
 */
namespace Apsis;

/// <summary>Builds the main scene. No component runs before all stages are done; panels built later lie on top.</summary>
public static class MainScene
{
    public const string Name = "zgnew";

    /// <summary>
    /// The order is a dependency order as well as a stacking order. AppearancePanel, for instance,
    /// reads gm.tp, gm.canvas and gm.texturesknop while it builds, so it must stay behind the
    /// stages that set them.
    /// </summary>
    private static readonly Action<gamemanager>[] Stages =
    [
        CameraRig.Build,
        SimulationBuilder.Build,
        MainScreen.Build,
        WeatherShells.Build,
        FeatureTemplates.Build,
        BuiltInBodies.Build,
        BodyTemplates.Build,
        EffectsBuilder.Build,
        SelectionCard.Build,
        ViewPanels.Build,
        StartMenu.Build,
        SettingsPanels.Build,
        EditorPanels.Build,
        AppearancePanel.Build,
        FindPanels.Build,
        SavePanels.Build,
        EventPanels.Build,
        PlacementPanels.Build,
        OrbitPanelBuilder.Build,
        HomePanelBuilder.Build,
        TsunamiPanelBuilder.Build,
        CloudBuilder.Build,
        StoreBuilder.Build,
        QuestionPanel.Build,
        TutorialPanels.Build,
        AdsBuilder.Build,
    ];

    public static ScenePlan Plan { get; } = new(Name, Build, FragmentShapes.Prepare, GroundGrain.Prepare);

    private static void Build()
    {
        var gm = new SceneObject(ObjectNames.GameManager).Add(new gamemanager());
        foreach (var stage in Stages)
            stage(gm);
    }
}
