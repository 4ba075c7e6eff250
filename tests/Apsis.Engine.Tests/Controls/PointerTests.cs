/*
 * Checks which control gets the pointer, the wheel, touches and keys, and what is left over for
 * the scene. The tests drive the engine through the fixture's helpers or by reporting raw input
 * and running frames, then compare the notices gathered in a shared list with the exact sequence
 * expected. Where a control takes the wheel, Input.Wheel reads zero afterwards; where none does,
 * the value comes through.
 */
namespace Apsis.Engine.Tests;

public sealed class PointerTests : ControlsFixture
{
    private static readonly Vector2 EmptySpace = new(20, 20);

    /// <summary>
    /// Filled by the handlers the tests attach, in the order they fire, so a comparison checks both
    /// order and number.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void AButtonClicksOnlyWhenLiftedOnItButIsAlwaysReleased()
    {
        var button = Watched(Canvas.AddButton("Go").At(Anchor.Center));
        Click(button);
        Drag(Middle(button), EmptySpace);

        MoveTo(Middle(button));
        Pointer(true);
        // Switched off while still held: the last "up" comes from this, as the pointer is never
        // lifted.
        button.On = false;
        Frames(1);
        Assert.Equal(["down", "up", "click", "down", "up", "down", "up"], events);
    }

    [Fact]
    public void LockedAndCoveredControlsIgnoreThePointerYetKeepItFromTheScene()
    {
        var group = Canvas.AddGroup("Group");
        var button = Watched(group.AddButton("Go").At(Anchor.Left));
        group.Locked = true;
        Click(button);
        // The locked button gets no event, yet the pointer still counts as over a control.
        Assert.True(ControlInput.PointerOverControl);

        group.Locked = false;
        // The dialog covers the button, so the second click does not reach it either.
        Canvas.Create("Above", 1).AddDialog("Dialog");
        Click(button);
        Assert.Empty(events);
    }

    [Fact]
    public void ADragBelongsToWhereItBegan()
    {
        var slider = Canvas.AddSlider("Size", 1, 100).LogScale().At(Anchor.Center);
        // Begun on empty space, the drag leaves the slider at its minimum of 1 and does not count
        // as over a control, though it ends on one.
        Drag(EmptySpace, Middle(slider));
        Assert.Equal((false, 1), (ControlInput.PointerOverControl, slider.Value));

        // Begun on the slider, the drag keeps belonging to it even at the window's edge. The
        // middle of a logarithmic scale from 1 to 100 is the square root of 1 * 100, which is 10.
        Drag(Middle(slider), Middle(slider) with { Y = 0 });
        Assert.True(ControlInput.PointerOverControl);
        Assert.Equal(10, slider.Value, 0.01);
    }

    [Fact]
    public void ASliderGivesNoticeOfRealChangesOnly()
    {
        var slider = Canvas.AddSlider("Count", 0, 10).Whole();
        slider.Changed += value => events.Add($"{value}");
        slider.Value = 4.4f;
        slider.Value = 4;
        slider.Value = float.NaN;
        slider.SetSilently(8);
        slider.Max = 6;
        slider.Value = -3;
        // 4.4 rounds to 4 and is told; 4 again and NaN change nothing; the 8 is set silently;
        // lowering the maximum pulls 8 down to 6, and -3 is held at 0, and both of these are told.
        Assert.Equal(["4", "6", "0"], events);
    }

    [Fact]
    public void AListTakesTheWheelAndADragScrollsItWithoutClicking()
    {
        var view = Canvas.AddScroll().At(Anchor.Center).Sized(300, 300);
        var buttons = Enumerable.Range(0, 20).Select(i => Watched(view.Content.AddButton($"Row {i}"))).ToList();
        // Moving 100 pixels turns the press into a scroll: the button is released but not clicked,
        // and the list follows the pointer one to one.
        Drag(Middle(buttons[3]), Middle(buttons[3]) - new Vector2(0, 100));
        Assert.Equal(["down", "up"], events);
        Assert.Equal(100, view.Offset.Y);

        Input.ReportWheel(-50);
        Frames(2);
        // Fifty notches are more than the list is long, so the offset stops at its reach. Row 13
        // then lies outside the view, and its middle picks nothing.
        Assert.Equal(view.Reach, view.Offset);
        Assert.Null(Canvases.Pick(Middle(buttons[13])));

        Input.ReportWheel(1);
        Frames(1);
        // The list has used the wheel, so nothing of it is left for the scene.
        Assert.Equal(0, Input.Wheel);
    }

    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(false, 0.2f, 0.5f)]
    [InlineData(true, 3, 1)]
    public void APinchMagnifiesAListAboutTheFingersUnlessItBeginsOnAButton(bool onButton, float spread, float zoom)
    {
        var view = Canvas.AddScroll().At(Anchor.Center).Sized(600, 600);
        Control row = onButton ? view.Content.AddButton("Row") : view.Content.AddLabel("Row");
        row.Sized(0, 600);
        view.Content.AddLabel("More").Sized(0, 2000);
        Vector2 middle = Middle(row), apart = new(20, 0);
        // Two fingers land 40 pixels apart and move to 40 times the spread. A spread of 3 gives a
        // zoom of only 2, and 0.2 gives 0.5, so the zoom is held between limits; when begun on a
        // button it stays at 1.
        foreach (var (phase, reach) in new[] { (TouchPhase.Began, apart), (TouchPhase.Moved, apart * spread) })
        {
            Input.ReportTouch(new Touch(1, phase, ControlInput.Flip(middle - reach)));
            Input.ReportTouch(new Touch(2, phase, ControlInput.Flip(middle + reach)));
            Frames(2);
        }

        Assert.Equal(zoom, view.Content.Zoom);
        // The point between the fingers must stay put, to within a pixel.
        if (zoom > 1)
            Assert.InRange(Vector2.Distance(middle, Middle(row)), 0, 1);
    }

    [Fact]
    public void ALongDropdownStaysInTheWindowAndClosesWithItsOwner()
    {
        var dropdown = Canvas.AddDropdown("List", Enumerable.Range(0, 60).Select(i => $"Entry {i}")).At(Anchor.BottomRight);
        dropdown.Changed += index => events.Add($"{index}");
        Click(dropdown);
        // With the pointer on the list, the wheel takes it to its end, which brings the last entry
        // into the window to be clicked.
        Input.ReportMove(ControlInput.Flip(Middle(Scene.Find<ScrollView>()!)));
        Input.ReportWheel(-100);
        Frames(1);
        Click(Scene.FindAll<Button>()[^1]);
        Assert.Equal(["59"], events);

        Click(dropdown);
        dropdown.On = false;
        // No frame runs in between: switching the owner off must remove the list's buttons at
        // once.
        Assert.Empty(Scene.FindAll<Button>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpenListTakesTheWheelWhereverThePointerIsAndEscapeClosesIt(bool overRows)
    {
        var dropdown = Canvas.AddDropdown("List", Enumerable.Range(0, 60).Select(i => $"Entry {i}")).At(Anchor.TopLeft);
        Click(dropdown);
        var rows = Scene.Find<ScrollView>()!;
        // The second place is far from the list, which opens at the top left.
        MoveTo(overRows ? Middle(rows) : new Vector2(1900, 1060));
        Input.ReportWheel(-2);
        Frames(1);
        Assert.Equal((0f, 2 * ControlInput.UnitsPerNotch), (Input.Wheel, rows.Offset.Y));

        Strike(new KeyStroke(null, Key.Escape));
        Assert.False(dropdown.IsOpen);
        Assert.Empty(Scene.FindAll<Button>());
    }

    /// <summary>Each way leaves a list or a scroll view in the scene that cannot be seen, so the wheel must go past it.</summary>
    [Theory]
    [InlineData("dropdown's canvas stops")]
    [InlineData("list's canvas stops")]
    [InlineData("scroll view faded out")]
    [InlineData("panel around the scroll view faded out")]
    public void TheWheelPassesWhatCannotBeSeen(string way)
    {
        var dropdown = Canvas.AddDropdown("List", Enumerable.Range(0, 60).Select(i => $"Entry {i}")).At(Anchor.TopLeft);
        var panel = Canvas.AddGroup("Panel").At(Anchor.Center);
        var view = panel.AddScroll().Sized(300, 300);
        foreach (int i in Enumerable.Range(0, 20))
            view.Content.AddButton($"Row {i}");
        Click(dropdown);
        // Searches keep the order of creation, and the list is made by the click, after the
        // panel's view, so it is the last one.
        var rows = Scene.FindAll<ScrollView>()[^1];
        switch (way)
        {
            case "dropdown's canvas stops":
                Canvas.Enabled = false;
                break;
            case "list's canvas stops":
                Scene.FindAll<Canvas>()[^1].Enabled = false;
                break;
            case "scroll view faded out":
                // The list must be closed first, since an open one takes the wheel wherever the
                // pointer is.
                Strike(new KeyStroke(null, Key.Escape));
                view.Opacity = 0;
                break;
            default:
                Strike(new KeyStroke(null, Key.Escape));
                panel.Opacity = 0;
                break;
        }

        // In the canvas cases the pointer rests on empty space, where an open and visible list
        // would still take the wheel; in the others it rests on the faded view itself.
        MoveTo(way.Contains("canvas") ? new Vector2(1900, 1060) : Middle(view));
        float listOffset = rows.Offset.Y;
        Input.ReportWheel(-2);
        Frames(1);
        Assert.Equal((-2 * Input.AxisPerNotch, 0f, listOffset), (Input.Wheel, view.Offset.Y, rows.Offset.Y));
    }

    [Fact]
    public void AFieldEditsAsADesktopOneDoes()
    {
        var field = Canvas.AddTextField("Name").At(Anchor.Center);
        field.MaxLength = 12;
        field.Ended += events.Add;
        Click(field);
        // Selects back over "dot" and cuts it, leaving "red 🌍 " with the word on the clipboard.
        Strike(new("red 🌍 dot"), new(null, Key.Left, Shift: true, ByWord: true), new(null, Key.Cut));
        // The two deletions take the space and then the whole emoji, which is two chars in a
        // string; pasting at the start gives "dotred ".
        Strike(new(null, Key.Backspace), new(null, Key.Backspace), new(null, Key.Home), new(null, Key.Paste));
        // These seven characters leave room for five of the twelve allowed. The line break becomes
        // a space, so " and " goes in after "dot" and the rest is dropped.
        Strike(new("\nand much more"), new(null, Key.Enter));

        Click(field);
        Strike(new("x"), new(null, Key.Escape));
        // Escape also ends the edit with a notice, but with the text as it was before.
        Assert.Equal(["dot and red ", "dot and red "], events);
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void APickerKeepsASetColourExactlyAndItsOpacityWhenPicking()
    {
        var picker = Canvas.AddColorPicker("Colour").At(Anchor.Center);
        // The value of an assignment is what was assigned, not what the property returns, so the
        // next line does test the getter. The red of 3 must not be cut to 1.
        var bright = picker.Color = new Color(3, 0, 0, 0.25f);
        Assert.Equal(bright, picker.Color);

        Frames(1);
        // A third of the way round the hues is pure green; picking it keeps the opacity of 0.25.
        var green = picker.ToPixel(picker.PointOfHue(1 / 3f));
        Drag(green, green);
        Assert.True(Vector4.Distance(new Vector4(0, 1, 0, 0.25f), picker.Color.ToVector()) < 0.01f);
    }

    private Button Watched(Button button)
    {
        button.Clicked += () => events.Add("click");
        // Returns the button itself, so that a test can create and watch it in one expression.
        return button.OnHold(() => events.Add("down"), () => events.Add("up"));
    }
}
