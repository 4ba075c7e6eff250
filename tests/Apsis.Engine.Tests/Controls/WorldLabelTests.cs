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

    /// <summary>A panel is nearly opaque; a plain row of buttons has no sheet of its own.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANameGivesWayToAPanelOverIt(bool filled, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var star = new SceneObject("Star") { ExactPosition = new Double3(0, 0, 1e9), LocalScale = new Vector3(2e7f) };
        star.Add(new WorldLabel { Text = "Betelgeuse" });
        var sheet = Canvas.AddPanel("Sheet", width: 900);
        sheet.Body.AddLabel("Some words");
        if (!filled)
            sheet.Fill = Color.Clear;
        var (painter, names) = (new Painter(), new WorldLabelPainter());

        Frames(30);
        painter.Begin();
        names.Paint(painter);
        Assert.Equal(shown, !painter.Quads.IsEmpty);
    }
}
