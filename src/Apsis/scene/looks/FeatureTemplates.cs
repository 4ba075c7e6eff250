/*
 * Fills the fields of gm.tp with one template object for each feature and model. Rings,
 * magnetosphere, Dyson structure, glows and wrecks are furnished in code by their look classes,
 * while the station and ship models are read from data files through Craft.
 */
namespace Apsis;

/// <summary>Gives the appearance service the templates of the features and models that it puts on bodies.</summary>
public static class FeatureTemplates
{
    public static void Build(gamemanager gm)
    {
        var panel = gm.tp;
        panel.gm = gm;
        panel.rings = RingLook.Rings(SceneObject.Template(RingLook.RingsName));
        panel.megaring = RingLook.Wide(SceneObject.Template(RingLook.WideRingName));
        panel.magfieldobject = MagnetosphereLook.Build(SceneObject.Template("Magnetosphere"));
        panel.dysonsphere = DysonLook.Build(SceneObject.Template("Dyson structure"));
        panel.beam = GlowLook.Beam(SceneObject.Template("Beam"));
        panel.aura = GlowLook.Aura(SceneObject.Template("Aura"));
        panel.exploded = WreckLook.Debris(SceneObject.Template("Termination"));
        panel.shatteredmoon = WreckLook.ShatteredMoon(SceneObject.Template(ModelStates.ShatteredMoon));
        panel.deathstar = Craft(ModelStates.BattleStation);
        panel.spacestation = Craft(ModelStates.SpaceStation);
        panel.spaceship1 = Craft(ModelStates.Ship1);
        panel.spaceship2 = Craft(ModelStates.Ship2);
    }

    /// <summary>
    /// The one string picks the JSON file and names the template, so changing a model's name means
    /// renaming its file as well.
    /// </summary>
    private static SceneObject Craft(string name) =>
        DataFiles.Read<Model>($"models/{name}.json").BuildInto(SceneObject.Template(name));
}
