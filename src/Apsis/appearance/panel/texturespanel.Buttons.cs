/*
 * Ties the index of each button to what it does and to the test for its tick. A press enters at
 * selecteer, which outlines the button, frames the camera, looks the index up as a surface, model
 * state, galaxy or other feature, and then refreshes the ticks. Shows asks the same lookups
 * whether a body has the feature, so an index added to one of them serves both pressing and
 * ticking. Open must have set the page set and the edited body first.
 */
namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The one button that has no number of its own among the star's.</summary>
    public const int StarColorButton = 1007;

    /// <summary>From this index on the buttons belong to a black hole and its galaxy.</summary>
    private const int FirstGalaxyButton = 2000;

    /// <summary>Acts on the edited body as the button with that index does.</summary>
    public void selecteer(int i)
    {
        // An index without a button in the shown page set gives null, which clears the outline
        // from all of them.
        Highlight(activeparent!.Buttons.Find(button => button.Index == i)?.Button);
        // 2010 and 2012 switch the aura and the beam, which belong to the body itself, so they are
        // framed closely although they lie in the galaxy range. Lower indices leave the camera
        // alone.
        if (i is 2010 or 2012)
            tk.FrameBody();
        else if (i >= FirstGalaxyButton)
            tk.FrameGalaxy();

        // No index is in more than one of these lookups, so their order does not decide the
        // outcome. An index in none, such as 60, changes nothing on the body.
        if (SurfaceOf(i) is { } material)
            ChooseSurface(objecttofollow, material);
        else if (ModelStateOf(i) is { } state)
            veranderexploded(objecttofollow, state);
        else if (GalaxyOf(i) is { } galaxy)
            verandergalaxy(objecttofollow, galaxy);
        else
            FeatureOf(i)?.Press(objecttofollow);
        // One press can change several ticks: showing a procedural planet also clears the water
        // and stops every surface from counting as worn.
        MarkFeatures();
    }

    /// <summary>The surface that a button puts on, if it is one of those.</summary>
    public Material? SurfaceOf(int i) => i switch
    {
        0 => bsnormalaarde,
        1 => mercurius,
        2 => venus,
        3 => mars,
        4 => saturn,
        5 => uranus,
        6 => jupiter,
        7 => neptune,
        8 => pluto,
        9 => lava,
        10 => europa,
        11 => moon,
        12 => io,
        13 => callisto,
        14 => ceres,
        15 => fictional1,
        16 => ganymede,
        17 => fictional2,
        18 => fictional3,
        19 => fictional4,
        21 => alien1,
        22 => alien2,
        28 => drogeaarde,
        29 => terramars,
        31 => terramoon,
        34 => gas2,
        35 => gas3,
        36 => gas1,
        37 => gas4,
        53 => neutronstar,
        _ => null,
    };

    /// <summary>
    /// The model state that a button puts on, or null for other buttons. Shows compares the result
    /// with the body's state, so that field must hold Flags.No rather than null when there is none;
    /// null would match every other button.
    /// </summary>
    public static string? ModelStateOf(int i) => i switch
    {
        20 => ModelStates.Exploded,
        23 => ModelStates.Exploding,
        24 => ModelStates.BattleStation,
        25 => ModelStates.ShatteredMoon,
        26 => ModelStates.Impacted,
        30 => ModelStates.Ship1,
        32 => ModelStates.SpaceStation,
        33 => ModelStates.Ship2,
        _ => null,
    };

    /// <summary>
    /// The galaxy that a button puts on, under the name that Shows looks for in the body's record.
    /// The indices missing from the range, such as 2011 for a custom galaxy, are handled by
    /// FeatureOf.
    /// </summary>
    public static string? GalaxyOf(int i) => i switch
    {
        2000 => "andromeda",
        2001 => "milkyway",
        2003 => "lmc",
        2004 => "sdg",
        2005 => "dorado",
        2006 => "smc",
        2007 => "ngc3256",
        2008 => "crab",
        2009 => "milkyway2",
        _ => null,
    };

    /// <summary>The night map, brightness and colour that a button lights the cities with.</summary>
    public (Texture Map, float Intensity, Color Colour)? LightsOf(int i) => i switch
    {
        47 => (citylightsalien, 10, Color.White),
        48 => (citylightsalien2, 30, new Color(0.61f, 0.31f, 1, 1)),
        49 => (citylightsalien3, 10, new Color(0.21f, 1, 0.62f, 1)),
        _ => null,
    };

    /// <summary>What each of the other buttons does, and how to tell that a body has its feature.</summary>
    private (Action<SceneObject> Press, Predicate<CelestialBody>? Has)? FeatureOf(int i) => i switch
    {
        _ when LightsOf(i) is var (map, intensity, colour) =>
            (go => verandercitylights(go, map, intensity, colour), cb => cb.citylights == NightKindOf(map)),
        27 => (go => veranderwolken(go, Flags.Yes), cb => cb.wolken == Flags.Yes),
        38 => (veranderrings, cb => cb.rings == Flags.Yes),
        39 => (verandermegaring, cb => cb.megaring == Flags.Yes),
        40 => Generated(PlanetKind.Asteroid),
        42 => Generated(PlanetKind.Rocky),
        43 => Generated(PlanetKind.GasGiant),
        41 => (veranderwater, cb => cb.water == Flags.Yes),
        44 => (veranderatmo, cb => cb.atmosfeer),
        45 or 1002 or 2002 => (_ => replace(), null),
        46 or 1001 => (veranderdyson, cb => cb.dyson),
        50 or 1000 or 2012 => (veranderbeam, cb => cb.beamobject is { On: true }),
        51 => (go => veranderwolken(go, Flags.Custom), cb => cb.wolken == Flags.Custom),
        52 => (SwitchStormInView, cb => cb.hurricane == Flags.Yes),
        54 => (verandercustomtex, cb => cb.custompath.Length > 0 && Wears(cb, custom)),
        55 => (verandercustomheight, cb => cb.customheightpath.Length > 0),
        56 or 1003 or 2010 => (veranderaura, cb => cb.auraobject is { On: true }),
        57 => (verandercrater, cb => cb.Object.Get<cratercontrol>() is { craterwidth: not 0 }),
        58 => (veranderparticlering, cb => cb.Root.FindBelow<particlering>() is not null),
        59 => (verandermagfield, cb => cb.Root.FindBelow<CalcMagField>() is not null),
        61 => (verandertemptext, cb => Wears(cb, customtemptext)),
        1006 => (veranderab, cb => cb.hasasteroidbelt),
        StarColorButton => (_ => starcolor(), null),
        2011 => (verandercustomgalaxy, cb => cb.galaxy == Flags.Custom),
        _ => null,
    };

    /// <summary>
    /// The press is a switch, not a choice between kinds: with an asteroid shown, pressing the
    /// rocky button brings the surface back, and a second press draws a new rocky planet. The tick
    /// needs the kind to match as well, or all three buttons would light together.
    /// </summary>
    private (Action<SceneObject>, Predicate<CelestialBody>) Generated(int kind) =>
        (go => verandercustom(go, kind), cb => cb.customplanet && cb.customtype == kind);

    /// <summary>A new storm forms under the camera; at a fixed place it would be out of sight half the time.</summary>
    private void SwitchStormInView(SceneObject go)
    {
        // The direction is taken in the body's own coordinates, so the body's rotation at that
        // moment is already accounted for.
        var toCamera = (Vector3)BodyOf(go).Object.ToWorld.InversePoint(gm.va.Object.ExactPosition).Direction;
        // The angles describe looking from the camera's side in towards the centre, hence the
        // minus sign.
        var angles = Quaternion.Facing(-toCamera).EulerAngles;
        veranderhurricane(go, angles.X, angles.Y, 0);
    }

    /// <summary>
    /// Whether the button's tick is on. Comparing with true makes a missing feature, or one without
    /// a test such as the replace button, count as off.
    /// </summary>
    private bool Shows(CelestialBody cb, int i) =>
        (SurfaceOf(i) is { } material && Wears(cb, material)) || ModelStateOf(i) == cb.exploded || GalaxyOf(i) == cb.galaxy
        || FeatureOf(i)?.Has?.Invoke(cb) == true;

    /// <summary>
    /// Materials are compared by name, so a copy that keeps its name still counts as the same
    /// surface. The first test is needed because a body keeps its surface material while a
    /// procedural planet is shown in its place.
    /// </summary>
    private static bool Wears(CelestialBody cb, Material material) =>
        cb is { exploded: Flags.No, customplanet: false } && cb.bs?.Material.Name == material.Name;
}
