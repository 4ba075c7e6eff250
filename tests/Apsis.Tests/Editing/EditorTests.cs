/*
 * Works the feature editors as a user would and checks what they write to a body, what cancel
 * takes back and what must stay untouched. Select brings the camera to a body and may give it a
 * feature, then Open presses the buttons that lead to an editor. Values are changed by lab
 * commands, or by Move for the sweep over every editor. Snapshots of the body and the custom sky,
 * taken as lines of text, show whether anything differs.
 */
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
        { "customtempknop globalLocal", "Mars", "climate", "" },
        { "skyboxknop", "Mars", "", "" },
    };

    /// <summary>
    /// Finds the editor that is showing; the others are switched off and would need includeOff.
    /// </summary>
    private static FeatureEditor Editor => Scene.Find<FeatureEditor>()!;

    [Theory]
    [MemberData(nameof(Editors))]
    public void EveryControlWritesAndCancelTakesItBack(string buttons, string name, string feature, string lasting)
    {
        // The custom sky is put in use first, because State watches Skies.Custom and the sky
        // editor's changes have to show up there.
        gamemanager.settings.bginst = gamemanager.settings.CustomSky;
        Gm.options.switchbg();
        Select(name, feature);
        float speed = Clock.Scale;
        Open(buttons.Split(' '));
        var editor = Editor;
        ExpectEveryPageToFit(editor);
        ExpectEveryCaptionWritten(editor);
        // Opening and applying once settles whatever the editor itself writes, so the state taken
        // next is a fair starting point for cancel.
        lab.Run("press apply");

        // No frame passes from here on, so that only the editor changes anything.
        var before = State();
        // Opening and cancelling without a change must already leave everything as it was.
        Gm.OpenEditor(editor.Object);
        editor.cancel();
        AssertAsBefore();

        Gm.OpenEditor(editor.Object);
        // Controls on hidden pages are included. Those listed as lasting are left out, since
        // cancel would not restore what they change.
        foreach (var control in editor.Object.AllBelow<Control>(includeOff: true).Where(Undone))
        {
            var unmoved = State();
            // Move returns false for a control without a value of its own, such as a plain button,
            // and the comparison is then skipped. For the rest an unchanged state is a failure, so
            // a slider wired to nothing is found.
            Assert.False(Move(control) && State().SequenceEqual(unmoved), $"{control.Object} changes nothing");
        }

        editor.cancel();
        AssertAsBefore();
        // After cancel the main interface is back, the editor is hidden and the clock runs at the
        // speed it had before the editor opened.
        Assert.Equal((true, false, speed), (Gm.ui.On, editor.Object.On, Clock.Scale));

        void AssertAsBefore()
        {
            var now = State();
            // On failure the message lists first the lines that were lost and then those that are
            // new, which names the values cancel missed.
            Assert.True(now.SequenceEqual(before), string.Join("\n", before.Except(now).Concat(now.Except(before))));
        }

        bool Undone(Control control) => !lasting.Split(' ').Contains(control.Object.Name);

        // Takes in the body's whole object and the custom sky, since an editor may write to
        // either.
        List<string> State() => [.. Snapshot.Of(Body(name).Root), .. Snapshot.Lines("sky", Skies.Custom)];
    }

    [Fact]
    public void AnEditorLeavesABodyWithoutItsFeatureAndTheClockAlone()
    {
        Select("Jupiter");
        // Jupiter is selected without a feature, so none of these panels has anything to edit.
        // Opening one must leave it hidden, the interface showing and the speed at 4.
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
        // Read after the Sun was edited but before the panel opens for Sirius A, so that any value
        // carried over shows as a difference.
        var (blue, flares) = (sirius.Color, sirius.FlareSize);

        Select("Sirius A");
        Open("starknop");
        lab.Run("slide speed 90%\npress apply");
        // Only the speed slider was moved here, so colour and flare size must keep the star's own
        // values and not the Sun's green and full size.
        Assert.Equal(blue.R, sirius.Color.R, 0.001);
        Assert.Equal(flares, sirius.FlareSize);
        Assert.Equal(0, sun.Color.R, 0.02);
    }

    [Fact]
    public void TheCityLightsPanelCarriesNothingOverFromAnotherBody()
    {
        Select("Mars", "planet");
        Gm.altercitylights();
        lab.Run("color fcp ff0000\nslide brightness 100%\npress apply");
        var (mars, earth) = (Body("Mars").ShownPlanet!.Material, Body("Earth").bs!.Material);
        // The lines are put in a list now, so the later comparison is against the lights of this
        // moment. The tint is Earth's own, not the red just given to Mars.
        var (marsBefore, tint) = (Snapshot.Lines("lights", mars).ToList(), earth.GetColor(SurfaceValues.NightTint));

        Select("Earth");
        Open("citylightsknop");
        lab.Run("slide brightness 0\npress apply");
        // Moving the brightness alone must not write the colour left in the picker from Mars.
        Assert.Equal((0, tint), (earth.GetFloat(SurfaceValues.NightBrightness), Body("Earth").citylightcolor));

        // A star has no ground for lights, so the panel must not go on with the last body's.
        Select("Sun");
        Gm.altercitylights();
        Assert.False(Gm.panelcitylights.On);
        // Asking for the panel with a star selected must not have written to the material it last
        // edited.
        Assert.Equal(marsBefore, Snapshot.Lines("lights", mars));
    }

    [Theory]
    [InlineData("craterknop", "crater", 0)]
    [InlineData("waterknop", "water", 0)]
    [InlineData("ringsknop", "ring", 4)]
    public void OnlySomeEditorsEndAPauseOfTheUsers(string button, string feature, float speed)
    {
        Select("Mars", feature);
        // The pause comes before the editor opens, so cancel has to choose between keeping it and
        // starting the clock. Crater and water stay at 0, while the ring editor ends at 4.
        lab.Run("speed 0");
        Open(button);
        lab.Run("press cancel");
        Assert.Equal(speed, Clock.Scale);
    }

    [Fact]
    public void AStretchedBodyDoesNotSwallowTheCamera()
    {
        Select("Mars");
        Open("flattenknop");
        lab.Run("slide x 100%\nframes 20");
        // The camera must stay farther from the centre than half the body's stretched width, or it
        // would be inside.
        Assert.True(Gm.va.currentDistance > Body("Mars").Object.Scale.X / 2);
    }

    [Fact]
    public void TheDiskKeepsItsChaosInProportionToItsDiameter()
    {
        Select(Hole);
        Open("accrknop");
        lab.Run("slide chaos 100%\nslide diameter 100%\npress apply");
        // The sliders reach 50 for chaos and 12 for diameter, and the stored value is their
        // product over 100, here 6. Opening the panel again must turn 6 back into 50.
        Assert.Equal(50 * 12 / 100f, Body(Hole).accretionchaos, 0.001);

        Open("accrknop");
        lab.Run("expect value chaos 50\npress switchstyle\npress apply");
        Open("accrknop");
        // The changed style was applied, so the same button now opens the panel that has disksize.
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
        // An expected null means the entry is refused and this old value must remain. Otherwise
        // the result is in hours: 2 stays 2 for Earth but becomes 48 for the Moon, whose period is
        // shown in days, and 0 becomes a tiny positive period.
        float before = Body(name).dag;
        Select(name);
        Open("axisknop");
        // It has to be on beforehand, or finding it hidden at the end would prove nothing.
        Assert.True(Gm.heliosphere.On);
        lab.Run($"press panelaxis/rotfigure\ntype {typed}\nkey Enter");
        Assert.Equal(hours ?? before, Body(name).dag);

        // A new day length takes the bodies off their rails the one way, which also hides the heliosphere.
        Assert.Equal(hours is null, Gm.heliosphere.On);
    }

    [Theory]
    [InlineData("60", 60f)]
    [InlineData("NaN", null)]
    [InlineData("-Infinity", null)]
    [InlineData("1e39", null)]
    public void ATypedTiltTurnsTheRingTooOrStaysOpenForCorrection(string typed, float? degrees)
    {
        Select("Mars", "ring");
        var mars = Body("Mars");
        // A refused entry must leave the old tilt. 1e39 is among them because it exceeds the
        // largest float, about 3.4e38.
        float expected = degrees ?? mars.hoek;
        Open("axisknop");
        lab.Run($"press panelaxis/inclfigure\ntype {typed}\nkey Enter");
        // An accepted value closes the input field, while a refused one leaves it open.
        lab.Run($"expect {(degrees is null ? "shown" : "hidden")} panelaxis/inclinput");

        Assert.Equal(expected, mars.hoek);
        // The expected axis combines the new tilt with the body's two initial angles, and the
        // ring's up direction has to agree with it.
        Vector3 pole = Quaternion.Euler(expected, mars.inihoeky, mars.inihoekz) * Vector3.Up;
        Assert.Equal(0, Vector3.Angle(pole, mars.megaringobject!.Up), 0.1);
    }

    /// <summary>
    /// Gives a control a clearly different value and tells whether it had one to change.
    /// </summary>
    private static bool Move(Control control)
    {
        switch (control)
        {
            case Slider slider:
                // A slider between 0.5 and 0.9 of its range goes to 0.02 and any other to 0.7. One
                // at 0.7 would not move if it were sent there, whereas this way the shift is at
                // least about 0.2 of the range.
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

    /// <summary>
    /// Hidden pages are searched too, so a missing caption or text is found without opening each
    /// tab.
    /// </summary>
    private static void ExpectEveryCaptionWritten(FeatureEditor editor)
    {
        foreach (var slider in editor.Object.AllBelow<Slider>(includeOff: true))
            Assert.False(string.IsNullOrWhiteSpace(slider.Caption), $"{slider.Object} has no caption");
        foreach (var label in editor.Object.AllBelow<Label>(includeOff: true))
            Assert.DoesNotContain(Strings.Missing, label.Text);
    }

    private void ExpectEveryPageToFit(FeatureEditor editor)
    {
        // Covers wide, large and upright windows. The last size stays in force for the rest of the
        // test.
        foreach (string size in (string[])["960x540", "1920x1080", "720x1280", "1280x720"])
        {
            lab.Run($"resize {size}\nexpect layout");
            foreach (var tabs in editor.Object.AllBelow<Tabs>(includeOff: true))
            {
                // A set of tabs that lies on another's page lies on the last, which is left showing.
                for (int page = 0; page < tabs.Bar.Object.Children.Length; page++)
                {
                    // The page is laid out only once a frame has run, so the check follows the
                    // frame.
                    tabs.Select(page);
                    lab.Run("frames 1\nexpect layout");
                }
            }
        }
    }

    private void Select(string name, string feature = "")
    {
        // The frames let the camera and the selection settle before a feature is added or an
        // editor opened. The quotes keep names with spaces, such as Sirius A, as one argument.
        lab.Run($"sunlit \"{name}\" 4 30 10\nframes 12");
        if (feature != "")
            lab.Run($"feature \"{name}\" {feature}");
    }

    /// <summary>
    /// Presses slidersknop first, then the given buttons in order: "accrknop" and "switchstyle"
    /// make three press commands, each on its own line.
    /// </summary>
    private void Open(params string[] buttons) =>
        lab.Run(string.Join('\n', buttons.Prepend("slidersknop").Select(name => $"press {name}")));
}
