using Apsis.Tests.Simulation;

namespace Apsis.Tests.Editing;

public class EditorTests : RunningSystem
{
    private const string Hole = "Sagittarius-A";

    /// <summary>
    /// The column's button, the body, the feature it must be given, and the sliders whose changes outlast cancel.
    /// </summary>
    public static TheoryData<string, string, string, string> Editors => new()
    {
        { "starknop", "Sun", "dyson", "" },
        { "atmoknop", "Earth", "", "" },
        { "hurricaneknop", "Mars", "storm", "" },
        { "citylightsknop", "Earth", "", "" },
        { "ringsknop", "Mars", "ring", "inner tiling brightness" },
        { "waterknop", "Mars", "water", "" },
        { "customplanetknop", "Mars", "planet", "" },
        { "customgasgiantknop", "Mars", "gasgiant", "turbulence" },
        { "customtempknop", "Mars", "climate", "" },
        { "dysonknop", "Sun", "dyson", "" },
        { "bhknop", Hole, "", "" },
        { "accrknop", Hole, "", "" },
        { "accrknop switchstyle", Hole, "", "" },
        { "galaxyknop", Hole, "", "" },
        { "beamknop", "Mars", "beam", "" },
        { "auraknop", "Mars", "aura", "" },
        { "wolkenknop", "Mars", "clouds", "" },
        { "magfieldknop", "Earth", "field", "stellarwind" },
        { "asteroidbeltknop", "Sirius A", "belt", "" },
        { "terrainknop", "Mars", "", "" },
        { "craterknop", "Mars", "crater", "randomcraters" },
        { "particleknop", "Mars", "particles", "" },
        { "flattenknop", "Mars", "", "" },
        { "customplanetknop", "Mars", "planet", "" },
        { "customgasgiantknop", "Mars", "giant", "turbulence" },
        { "customtempknop globalLocal", "Mars", "climate", "" },
        { "skyboxknop", "Mars", "", "" },
    };

    private static FeatureEditor Editor => Scene.Find<FeatureEditor>()!;

    [Theory]
    [MemberData(nameof(Editors))]
    public void EveryControlWritesAndCancelTakesItBack(string buttons, string name, string feature, string lasting)
    {
        gamemanager.settings.bginst = gamemanager.settings.CustomSky;
        Gm.options.switchbg();
        Select(name, feature);
        float speed = Clock.Scale;
        Open(buttons.Split(' '));
        var editor = Editor;
        lab.Run("expect layout\npress apply");

        // No frame passes from here on, so that only the editor changes anything.
        var before = State();
        Gm.OpenEditor(editor.Object);
        editor.cancel();
        AssertAsBefore();

        Gm.OpenEditor(editor.Object);
        foreach (var control in editor.Object.AllBelow<Control>(includeOff: true).Where(Undone))
        {
            var unmoved = State();
            Assert.False(Move(control) && State().SequenceEqual(unmoved), $"{control.Object} changes nothing");
        }

        editor.cancel();
        AssertAsBefore();
        Assert.Equal((true, false, speed), (Gm.ui.On, editor.Object.On, Clock.Scale));

        void AssertAsBefore()
        {
            var now = State();
            Assert.True(now.SequenceEqual(before), string.Join("\n", before.Except(now).Concat(now.Except(before))));
        }

        bool Undone(Control control) => !lasting.Split(' ').Contains(control.Object.Name);

        List<string> State() => [.. Snapshot.Of(Body(name).Root), .. Snapshot.Lines("sky", Skies.Custom)];
    }

    [Fact]
    public void AnEditorLeavesABodyWithoutItsFeatureAndTheClockAlone()
    {
        Select("Jupiter");
        foreach (var panel in Scene.FindAll<FeatureEditor>(includeOff: true).Where(editor => editor is waterknop or starcolorpanel
            or ringsknop or blackholepanel or panelaccretion or accretiondisklegacy or paneldyson
            or panelgalaxy or panelmagfield))
        {
            Gm.OpenEditor(panel.Object);
            Assert.Equal((false, true, 4), (panel.Object.On, Gm.ui.On, Clock.Scale));
        }
    }

    [Fact]
    public void TheStarPanelCarriesNothingOverFromAnotherStar()
    {
        Select("Sun");
        Open("starknop");
        lab.Run("color colorpicker 00ff00\nslide size 100%\npress apply");
        var (sun, sirius) = (Body("Sun").Object.Require<StarColors>(), Body("Sirius A").Object.Require<StarColors>());
        var (blue, flares) = (sirius.Color, sirius.FlareSize);

        Select("Sirius A");
        Open("starknop");
        lab.Run("slide speed 90%\npress apply");
        Assert.Equal(blue.R, sirius.Color.R, 0.001);
        Assert.Equal(flares, sirius.FlareSize);
        Assert.Equal(0, sun.Color.R, 0.02);
    }

    [Fact]
    public void TheDiskKeepsItsChaosInProportionToItsDiameter()
    {
        Select(Hole);
        Open("accrknop");
        lab.Run("slide chaos 100%\nslide diameter 100%\npress apply");
        Assert.Equal(50 * 12 / 100f, Body(Hole).accretionchaos, 0.001);

        Open("accrknop");
        lab.Run("expect value chaos 50\npress switchstyle\npress apply");
        Open("accrknop");
        lab.Run("expect shown disksize");
    }

    [Theory]
    [InlineData("Earth", "2", 2f)]
    [InlineData("Moon", "2", 48f)]
    [InlineData("Earth", "0", 1e-11f)]
    [InlineData("Earth", "NaN", null)]
    [InlineData("Earth", "1e999", null)]
    [InlineData("Earth", "soon", null)]
    public void ATypedPeriodIsReadInTheUnitShownOrRefused(string name, string typed, float? hours)
    {
        float before = Body(name).dag;
        Select(name);
        Open("axisknop");
        lab.Run($"press panelaxis/rotfigure\ntype {typed}\nkey Enter");
        Assert.Equal(hours ?? before, Body(name).dag);
    }

    private static bool Move(Control control)
    {
        switch (control)
        {
            case Slider slider:
                slider.Value = Maths.Lerp(slider.Min, slider.Max, slider.Fraction is > 0.5f and < 0.9f ? 0.02f : 0.7f);
                return true;
            case ColorPicker picker:
                picker.Color = new Color(0.2f, 0.9f, 0.4f);
                return true;
            case Toggle toggle:
                toggle.Value = !toggle.Value;
                return true;
            default:
                return false;
        }
    }

    private void Select(string name, string feature = "")
    {
        lab.Run($"sunlit \"{name}\" 4 30 10\nframes 12");
        if (feature != "")
            lab.Run($"feature \"{name}\" {feature}");
    }

    private void Open(params string[] buttons) =>
        lab.Run(string.Join('\n', buttons.Prepend("slidersknop").Select(name => $"press {name}")));
}
