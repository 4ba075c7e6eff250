namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The templates of the debris model and of the replacement models.</summary>
    public SceneObject exploded = null!, deathstar = null!, shatteredmoon = null!, spacestation = null!;

    /// <inheritdoc cref="exploded"/>
    public SceneObject spaceship1 = null!, spaceship2 = null!;

    /// <summary>Shows one of the <see cref="ModelStates"/> in place of the surface, or the surface for "nee".</summary>
    public void veranderexploded(SceneObject go, string type)
    {
        var cb = BodyOf(go);
        if (type == cb.exploded)
            return;

        cb.explobject?.On = false;
        HideProceduralPlanet(cb);
        if (cb.water == Flags.Yes)
            veranderwater(go);

        var template = ModelFor(type);
        cb.explobject = template is null ? null : cb.Object.Child(template.Name) ?? Attach(template, cb.Object);
        cb.explobject?.LocalPosition = OffsetOf(template);
        cb.exploded = type;
        var surface = cb.OwnSurface;
        surface?.Object.On = template is null && cb.IsIntact;
        cb.explobject?.Get<Wreck>()?.Show(type, surface);
        cb.explobject?.On = true;
        FitAir(cb);
    }

    /// <summary>The body keeps its air and clouds for later, but they would hang round a ship or a rock like a bubble.</summary>
    private static void FitAir(CelestialBody cb) => cb.Object.FindBelow<Atmosphere>(includeOff: true)?.Enabled =
        cb.exploded == Flags.No && cb.customtype != PlanetKind.Asteroid;

    /// <summary>What puts a model's middle on its body's: two of the pack's ships are not drawn about theirs.</summary>
    private Vector3 OffsetOf(SceneObject? template) =>
        Vector3.Forward * (template == spaceship4 ? -0.5f : template == spaceship5 ? 0.15f : 0);

    /// <summary>A save may name a ship of a pack that is not installed; one of our own stands in for it.</summary>
    public SceneObject? ModelFor(string type) => type switch
    {
        Flags.No => null,
        ModelStates.BattleStation => deathstar,
        ModelStates.ShatteredMoon => shatteredmoon,
        ModelStates.SpaceStation => spacestation,
        ModelStates.Ship1 => spaceship1,
        ModelStates.Ship2 => spaceship2,
        ModelStates.Ship3 => spaceship3 ?? spaceship2,
        ModelStates.Ship4 => spaceship4 ?? spaceship2,
        ModelStates.Ship5 => spaceship5 ?? spaceship2,
        _ => exploded,
    };
}
