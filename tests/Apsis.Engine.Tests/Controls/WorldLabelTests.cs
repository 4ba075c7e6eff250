namespace Apsis.Engine.Tests;

public class WorldLabelTests : ControlsFixture
{
    /// <summary>The body is 6 degrees in radius, and the name about 7 degrees wide.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.12, false)]
    [InlineData(0.3, true)]
    public void AFarNameNeverShowsThroughANearerBody(double aside, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        new SceneObject("Body") { ExactPosition = new Double3(0, 0, 5) }.Add<ShadowSphere>();
        var star = new SceneObject("Star") { ExactPosition = new Double3(-0.5, 0, 1) * 1e9, LocalScale = new Vector3(2e7f) };
        star.Add(new WorldLabel { Text = "Betelgeuse" });
        var (painter, names) = (new Painter(), new WorldLabelPainter());
        Assert.True(IsPaintedAfter(30));

        star.ExactPosition = new Double3(aside, 0, 1) * 1e9;
        Assert.Equal(shown, IsPaintedAfter(1));

        bool IsPaintedAfter(int frames)
        {
            Frames(frames);
            painter.Begin();
            names.Paint(painter);
            return !painter.Quads.IsEmpty;
        }
    }

    /// <summary>A craft's cover hides what lies behind it, but not from one who stands inside it.</summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(0.2, true)]
    public void ACraftHidesTheNamesBehindItsCore(double coverDistance, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        new SceneObject("Craft") { ExactPosition = new Double3(0, 0, coverDistance) }.Add(new LabelCover { Radius = 0.6f });
        var star = new SceneObject("Star") { ExactPosition = new Double3(0, 0, 1e9), LocalScale = new Vector3(2e7f) };
        star.Add(new WorldLabel { Text = "Betelgeuse" });
        var (painter, names) = (new Painter(), new WorldLabelPainter());

        Frames(30);
        painter.Begin();
        names.Paint(painter);
        Assert.Equal(shown, !painter.Quads.IsEmpty);
    }

    /// <summary>A panel is nearly opaque and words are words; an empty box that only arranges others lets names through.</summary>
    [Theory]
    [InlineData(true, "Some words", false)]
    [InlineData(false, "Some words", false)]
    [InlineData(false, "", true)]
    public void ANameGivesWayToAPanelOrWordsOverIt(bool filled, string words, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var star = new SceneObject("Star") { ExactPosition = new Double3(0, 0, 1e9), LocalScale = new Vector3(2e7f) };
        star.Add(new WorldLabel { Text = "Betelgeuse" });
        var sheet = Canvas.AddColumn("Sheet").At(Anchor.Center).Sized(900, 600);
        if (filled)
            sheet.Glass();
        if (words != "")
            sheet.AddLabel(words).Sized(900, 600);
        var (painter, names) = (new Painter(), new WorldLabelPainter());

        Frames(30);
        painter.Begin();
        names.Paint(painter);
        Assert.Equal(shown, !painter.Quads.IsEmpty);
    }

    /// <summary>A name that would be cut by the window's edge is not drawn at all; "Alpha Centaur" is no name.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.8, true)]
    [InlineData(0.97, false)]
    [InlineData(-1.02, false)]
    public void ANameIsWholeInsideTheWindowOrNotDrawn(double shareOfHalfWidth, bool shown)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        Frames(1);
        var star = new SceneObject("Star") { LocalScale = new Vector3(2e7f) };
        star.ExactPosition = new Double3(shareOfHalfWidth * camera.Frustum.HalfWidth, 0, 1) * 1e9;
        star.Add(new WorldLabel { Text = "Alpha Centauri" });

        Assert.Equal(shown, TextOf(new WorldLabelPainter(), frames: 30) is { IsEmpty: false });
    }

    /// <summary>A name keeps its halo's width clear of a control beside it, so that it is never jammed against one.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(60, true)]
    public void ANameKeepsClearOfAControlBesideIt(float gap, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var star = new SceneObject("Star") { ExactPosition = new Double3(0, 0, 1e9), LocalScale = new Vector3(2e7f) };
        star.Add(new WorldLabel { Text = "Betelgeuse" });
        var names = new WorldLabelPainter();
        Rect alone = TextOf(names, frames: 30);

        Canvas.AddButton("Beside", () => { }).At(Anchor.TopLeft, alone.Max.X + gap, alone.Y).Sized(200, alone.Height);
        Assert.Equal(shown, TextOf(names, frames: 1) is { IsEmpty: false });
    }

    /// <summary>
    /// A lesser name that a greater one comes to lie on, or against, goes at once rather than fading under it; one with
    /// room between them stays. Offsets are in widths of the name.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.02, false)]
    [InlineData(1.6, true)]
    public void TwoNamesNeverOverlapNorTouch(double offset, bool bothShown)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        Frames(1);
        var greater = Star("Greater", 0);
        greater.Get<WorldLabel>()!.Importance = 1;
        var names = new WorldLabelPainter();
        Rect alone = TextOf(names, frames: 30);

        greater.On = false;
        Star("Lesser", offset * alone.Width);
        var painter = new Painter();
        Assert.False(TextOf(names, frames: 30, painter).IsEmpty);

        // Painted every frame from now on, so that a fading name would still be there: a fade takes twelve frames.
        greater.On = true;
        Rect shown = default;
        for (int frame = 0; frame < 3; frame++)
            shown = TextOf(names, frames: 1, painter);
        Assert.Equal(bothShown, shown.Width > 1.1 * alone.Width);
        Assert.Equal(alone.X, shown.X, 1);

        SceneObject Star(string name, double pixelsRight)
        {
            var star = new SceneObject(name) { LocalScale = new Vector3(2e7f) };
            star.ExactPosition = new Double3(pixelsRight / (Screen.Width / 2.0) * camera.Frustum.HalfWidth, 0, 1) * 1e9;
            star.Add(new WorldLabel { Text = "Betelgeuse" });
            return star;
        }
    }

    /// <summary>The bounds of the letters painted, or an empty rectangle.</summary>
    /// <param name="painter">One that painted the frames before, so that fades go on; a new one if not given.</param>
    private static Rect TextOf(WorldLabelPainter names, int frames, Painter? painter = null)
    {
        Frames(frames);
        painter ??= new Painter();
        painter.Begin();
        names.Paint(painter);
        Rect bounds = default;
        foreach (var quad in painter.Quads)
        {
            if (quad.Kind == QuadKind.Glyph)
                bounds = bounds.IsEmpty ? quad.Rect : Rect.Between(Vector2.Min(bounds.Min, quad.Rect.Min), Vector2.Max(bounds.Max, quad.Rect.Max));
        }

        return bounds;
    }
}
