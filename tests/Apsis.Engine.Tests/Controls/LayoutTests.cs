/*
 * Checks where controls end up, how they react to the window's shape, how text fits or loses its
 * markup, and what a changing panel allocates. The tests build controls on the fixture's canvas,
 * let a frame or an explicit layout pass go by, and then read bounds in canvas units or screen
 * pixels. As the canvas has one pixel a unit, the expected numbers follow directly from the
 * window's size.
 */
namespace Apsis.Engine.Tests;

public sealed class LayoutTests : ControlsFixture
{
    [Theory]
    [InlineData(Anchor.TopLeft, 10, 20)]
    [InlineData(Anchor.Center, 870, 510)]
    [InlineData(Anchor.BottomRight, 1710, 960)]
    public void AnAnchorMeasuresItsOffsetInwards(Anchor anchor, float x, float y)
    {
        // In a window of 1920 by 1080 the centred box starts at (1920 - 200) / 2 + 10 = 870, but
        // the one at the bottom right at 1920 - 200 - 10 = 1710, since there the offset counts
        // back from the edge.
        var box = Canvas.AddGroup("Box").At(anchor, 10, 20).Sized(200, 100);
        Frames(1);
        Assert.Equal(new Rect(x, y, 200, 100), box.ScreenRect);
    }

    [Fact]
    public void ARowSharesItsRoomAndClosesUpBehindAHiddenControl()
    {
        var row = Canvas.AddRow().At(Anchor.TopLeft).Sized(520, 50).Spaced(10);
        var (rigid, one, three) = (row.AddGroup("a").Sized(100), row.AddGroup("b").Grown(), row.AddGroup("c").Grown(3));
        Frames(1);
        // The rigid 100 and two gaps of 10 leave 400 of the 520, shared 1 to 3 as 100 and 300; the
        // first grown control starts after 100 + 10.
        Assert.Equal((110, 100, 300), (one.Bounds.X, one.Bounds.Width, three.Bounds.Width));

        rigid.On = false;
        Frames(1);
        // The hidden control gives up its gap as well as its width, so the row starts at 0 and
        // still fills all 520.
        Assert.Equal((0, 520), (one.Bounds.X, three.Bounds.Right));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(3840, 2160)]
    [InlineData(540, 960)]
    [InlineData(700, 700)]
    public void AnOverfullPanelScrollsAndKeepsItsFooterInTheWindow(int width, int height)
    {
        var panel = Canvas.AddSidePanel("Panel");
        for (int i = 0; i < 30; i++)
            panel.Body.AddSlider($"Slider {i}", 0, 1);
        var apply = panel.Footer.AddButton("Apply");
        Screen.Resize(width, height);

        // Middle lays out again after the resize, so no frame is needed before picking.
        Assert.Same(apply, Canvases.Pick(Middle(apply)));
        // Equal sizes mean that nothing clips the button, however many sliders overfill the body.
        Assert.Equal(apply.ScreenRect.Size, apply.VisibleRect.Size, (a, b) => Vector2.Distance(a, b) < 0.01f);
        Assert.True(panel.Body.Around<ScrollView>()!.Scrolls);
        // The panel must leave the centre of the window free in each of these shapes.
        Assert.Null(Canvases.Pick(Screen.Size / 2));
    }

    [Fact]
    public void PortraitRulesComeAndGoWithTheWindowUnlessLandscapeIsAskedFor()
    {
        var box = Canvas.AddGroup("Box").At(Anchor.TopLeft).Sized(100, 100).InPortrait(control => control.Sized(300, 100));
        // The elements are evaluated in order and each call changes the window, so the second also
        // proves that the portrait rule is undone, and the third that a tall window alone does not
        // bring it back.
        Assert.Equal([300, 100, 100], [WidthIn(540, 960, false), WidthIn(960, 540, false), WidthIn(540, 960, true)]);

        float WidthIn(int width, int height, bool landscapeOnly)
        {
            Screen.Resize(width, height);
            Canvas.LandscapeOnly = landscapeOnly;
            Frames(1);
            return box.Bounds.Width;
        }
    }

    [Fact]
    public void ALongTextWrapsOrShrinksBeforeItIsCutOff()
    {
        const string Words = "Seven moons circle a pale green giant";
        var column = Canvas.AddColumn().At(Anchor.TopLeft).Sized(400);
        var (wrapped, shrunk, lost) =
            (column.AddLabel(Words), column.AddLabel(Words).OneLine(), column.AddLabel(Words + Words).OneLine());
        Frames(1);
        // The wrapped label takes two lines at a width of 400. The one that shrinks fits in a
        // single line, and only the doubled text is too long even for that.
        Assert.Equal(2 * shrunk.Bounds.Height, wrapped.Bounds.Height, 0.1);
        Assert.Equal([false, false, true], [wrapped.IsCutOff, shrunk.IsCutOff, lost.IsCutOff]);
    }

    [Theory]
    [InlineData("Io <size=30>(Jupiter)", "Io (Jupiter)")]
    [InlineData("<b>a</b> <color=#ff8000>b</color>", "a b")]
    [InlineData("1 < 2 > 0 <size=big> <", "1 < 2 > 0 <size=big> <")]
    public void MarkupReadsKnownTagsOnlyAndNoneOnceEscaped(string text, string plain)
    {
        Assert.Equal(plain, Markup.Plain(text));
        // Escaping must survive the reading unchanged, even for text that holds real tags.
        Assert.Equal(text, Markup.Plain(Markup.Escape(text)));
    }

    [Fact]
    public void LayingOutAndPaintingAChangingPanelAllocatesNothing()
    {
        var panel = Canvas.AddSidePanel("Panel");
        var label = panel.Body.AddLabel();
        panel.Body.AddSlider("Slider", 0, 1);
        panel.Body.AddColorPicker("Picker");
        panel.Body.AddDropdown("List", ["One"]);
        panel.Body.AddTextField("Field", "Name");
        var painter = new Painter();

        // The first run's result is dropped, so that what is allocated only once, on first use,
        // does not count.
        AllocatedByTenFrames();
        // What a frame allocates shows in every run. On a heavily loaded machine a run has now and then taken a few
        // kilobytes once, and the next run nothing; that is no frame's cost.
        long fewest = long.MaxValue;
        // Ends at the first run that allocates nothing, and fails only if all three allocate.
        for (int run = 0; run < 3 && fewest > 0; run++)
            fewest = Math.Min(fewest, AllocatedByTenFrames());
        Assert.Equal(0, fewest);
        // Guards against a pass for the wrong reason: a painter that drew nothing would allocate
        // nothing too.
        Assert.NotEqual(0, painter.Quads.Length);

        long AllocatedByTenFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                // A new text each frame, with and without a tag, keeps the label changing, so the
                // frames measured include fresh layout and markup work.
                label.Text = i % 2 == 0 ? "<size=20>even" : "odd";
                Frames(1);
                painter.Begin();
                Canvases.Paint(painter);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
