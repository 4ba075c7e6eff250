/*
 * Calls the panel's switches directly on a body and checks its flags against the objects that show
 * them. A switch is a toggle: the same call turns a feature on and then off, so the number of
 * calls decides the state. The tests also cover features that affect each other, such as sea and
 * storm, or a model and the surface it replaces.
 */
using Apsis.Planets;
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Appearance;

public class FeatureSwitchTests : RunningSystem
{
    private static texturespanel Panel => Gm.tp;

    [Fact]
    public void AFeatureIsMadeOnceAndThenOnlyHiddenAndShown()
    {
        var mars = Body("Mars");
        (Action<SceneObject> Switch, Func<bool> IsOn)[] features =
        [
            (Panel.veranderrings, () => mars is { rings: Flags.Yes, ringobject.Active: true }),
            (Panel.verandermegaring, () => mars is { megaring: Flags.Yes, megaringobject.Active: true }),
            (go => Panel.veranderwolken(go, Flags.Custom), () => mars is { wolken: Flags.Custom, wolkenobject.Active: true }),
            (go => Panel.veranderhurricane(go, 10, 20, 0), () => mars is { hurricane: Flags.Yes, hurricaneobject.Active: true }),
            (Panel.veranderdyson, () => mars.dyson && mars.Root.FindBelow<ditiseendyson>() is not null),
            (Panel.veranderab, () => mars.hasasteroidbelt && mars.Root.FindBelow<asteroidbelt>() is not null),
            (Panel.veranderbeam, () => mars.beamobject is { Active: true }),
            (Panel.veranderaura, () => mars.auraobject is { Active: true }),
            (Panel.veranderparticlering, () => mars.Root.FindBelow<particlering>() is not null),
            (Panel.verandermagfield, () => mars.magFieldStrength == 50 && mars.Root.FindBelow<CalcMagField>() is not null),
            (go => Panel.verandergalaxy(go, "crab"), () => mars is { galaxy: "crab", galaxyobject.Active: true }),
        ];

        foreach (var (flip, isOn) in features)
        {
            int before = Children();
            // On, off and on again: the count of children stays one higher even while the feature
            // is off, so the object is hidden rather than removed, and the third call must reuse
            // it instead of making another.
            foreach (bool expected in (bool[])[true, false, true])
            {
                flip(mars.Root);
                lab.Frames();
                Assert.Equal((expected, before + 1), (isOn(), Children()));
            }
        }

        // Added features must leave the orbit anchor last and the surface anchor first among their
        // siblings.
        Assert.Equal(ObjectNames.OrbitAnchor, mars.Root.Children[^1].Name);
        Assert.Equal(ObjectNames.SurfaceAnchor, mars.Object.Children[0].Name);

        int Children() => mars.Root.Children.Length + mars.Object.Children.Length;
    }

    [Fact]
    public void TheSeaRisesWithTheReliefAndNeverPushesTheStormEverHigher()
    {
        var mars = Body("Mars");
        // The sea exists while it is still switched off, so the search has to include objects that
        // are off.
        var sea = mars.Object.FindBelow<Ocean>(includeOff: true)!;
        mars.bs!.Relief.Displacement = 0.06;
        Panel.veranderhurricane(mars.Root, 0, 0, 0);

        // Five presses leave the sea on after raising it three times. A storm lifted afresh each
        // time would end above 0.53.
        for (int press = 0; press < 5; press++)
            Panel.veranderwater(mars.Root);

        Assert.Equal((Flags.Yes, 0.51998), (mars.water, Math.Round(sea.Radius, 5)));
        Assert.Equal(0.53, mars.hurricaneobject!.LocalScale.X, 1e-4);
    }

    [Fact]
    public void AModelTakesThePlaceOfTheSurfaceAndItsSeaUntilASurfaceIsChosen()
    {
        var earth = Body("Earth");
        Panel.veranderwater(earth.Root);

        // The last is a pack's ship, which a save may name although the pack is not installed.
        string[] states = [ModelStates.Impacted, ModelStates.Exploded, ModelStates.SpaceStation, ModelStates.Ship4];
        foreach (string state in states)
        {
            var previous = earth.explobject;
            Panel.veranderexploded(earth.Root, state);
            // Water was on before the first model. Pressing its switch while a model is shown must
            // not bring it back.
            Panel.veranderwater(earth.Root);
            Assert.Equal((state, Flags.No), (earth.exploded, earth.water));
            Assert.Equal((false, true), (earth.bs!.Object.On, earth.explobject!.On));
            // The model before must be off, unless the same object serves again or there was none.
            Assert.True(previous == earth.explobject || previous is not { On: true });
        }

        var ship = earth.explobject!;
        // Choosing a surface is the way back: it clears the model's state, shows the surface and
        // hides the ship.
        Panel.ChooseSurface(earth.Root, Panel.io);
        Assert.Equal((Flags.No, true, false), (earth.exploded, earth.bs!.Object.On, ship.On));
    }

    [Fact]
    public void OtherLightsFirstPutOutTheOnesThatAreOn()
    {
        var earth = Body("Earth");
        // Earth starts with lights on, so the first call only puts them out, even though it names
        // other lights. The second call, with the same arguments, lights the new ones.
        Panel.verandercitylights(earth.Root, Panel.citylightsalien2, 30, Color.White);
        Assert.Equal((Flags.No, 0f), (earth.citylights, earth.bs!.Material.GetFloat(SurfaceValues.NightBrightness)));

        Panel.verandercitylights(earth.Root, Panel.citylightsalien2, 30, Color.White);
        Assert.Equal("alien2", earth.citylights);
        Assert.Equal(Panel.citylightsalien2, earth.bs.Material.GetTexture(SurfaceValues.NightMap));
        // The shared Earth material must keep its own night map; the change belongs to this body's
        // material alone.
        Assert.Equal(Panel.citylightsearth, Panel.bsnormalaarde.GetTexture(SurfaceValues.NightMap));
    }
}
