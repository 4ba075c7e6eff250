/*
 * Checks the life of scene objects: when components start, run and stop, how copies, searches and
 * scene loads behave, and how placements and rotations compose. The life-cycle tests attach probes
 * that write into a shared diary, run frames, and compare the diary with the exact sequence
 * expected. The others read the scene or the objects directly, some without running a frame.
 */
namespace Apsis.Engine.Tests.Core;

public sealed class SceneTests : RunningEngine
{
    private readonly List<string> diary = [];

    [Fact]
    public void AComponentStartsOnceAndRunsOnlyWhileActive()
    {
        Clock.StepLength = 0.016f;
        var root = new SceneObject("root") { On = false };
        new SceneObject("child", root).Add(new Probe(diary.Add));
        // The object is off already, so the first pass must add nothing. The second brings "on"
        // and "start", the third only "off", and the fourth "on" without a second "start".
        // Destroying an active object then gives "off" before "destroyed".
        foreach (bool on in (bool[])[false, true, false, true])
        {
            root.On = on;
            Frames(1);
        }

        root.Destroy();
        Frames(1);
        Assert.Equal("on start step frame after off on step frame after off destroyed", string.Join(' ', diary));
    }

    [Fact]
    public void StartsGoByOrderAndStepsByStage()
    {
        Clock.StepLength = 0.016f;
        var item = new SceneObject("item");
        item.Add(new Probe(call => diary.Add($"a.{call}"), order: 1, StepStage.Origin));
        item.Add(new Probe(call => diary.Add($"b.{call}"), order: 2, StepStage.Simulation));
        item.Add(new Probe(call => diary.Add($"c.{call}")));
        // Adding to an active object reports "on" at once; those entries are dropped so that the
        // first six come from the frame.
        diary.Clear();
        Frames(1);
        // Starts follow the order numbers 0, 1, 2. Steps do not: b has the highest number yet
        // steps first, as its stage is Simulation, before Readers and Origin.
        Assert.Equal("c.start a.start b.start b.step c.step a.step", string.Join(' ', diary.Take(6)));
    }

    [Fact]
    public void AnExceptionIsLoggedWithTheObjectsNameAndTheFrameGoesOn()
    {
        // A throw expression may stand in a conditional only beside another value, hence the 0
        // that is discarded.
        new SceneObject("culprit").Add(new Probe(call => _ = call == "frame" ? throw new InvalidOperationException() : 0));
        new SceneObject("bystander").Add(new Probe(diary.Add));
        Frames(1);
        Assert.Contains("culprit", Assert.Single(TakeFaults()));
        // The bystander was created after the culprit, so its entry shows that the frame went on
        // past the exception.
        Assert.Contains("frame", diary);
    }

    [Fact]
    public void ACopyLinksToItsOwnPartsAndSharesTheRest()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.Template("pattern");
        var part = new SceneObject("part", template);
        var original = template.Add(
            new Linked { Links = [part, outside], Name = new LocalText("appname"), Count = 3, Scratch = 5 });
        // A template is no part of the scene, so not even a search that includes switched-off
        // objects finds it.
        Assert.Null(Scene.Find<Linked>(includeOff: true));

        var copy = template.Copy(outside);
        var linked = Scene.Find<Linked>()!;
        Assert.Same(copy, linked.Object);
        // The link to the template's child now leads to the copy's own child, while the link to an
        // object outside the template stays as it was.
        Assert.Equal([copy.Children[0], outside], linked.Links);
        Assert.Equal([part, outside], original.Links);
        // The text object is duplicated rather than shared, and the marked field falls back to 0.
        Assert.NotSame(original.Name, linked.Name);
        Assert.Equal(("Apsis", 3, 0), (linked.Name!.Text, linked.Count, linked.Scratch));
    }

    [Fact]
    public void SearchesKeepTheOrderOfCreationThroughRenamingAndSwitching()
    {
        SceneObject first = new("a"), second = new("b") { Tag = "t" };
        (first.Name, first.Tag) = ("b", "t");
        // The second object had the tag first, but the order of creation decides.
        Assert.Equal([first, second], Scene.FindTagged("t"));
        first.On = false;
        // With the first switched off, the plain search passes on to the second; including those
        // that are off, the first wins again. Its old name must find nothing.
        Assert.Equal(
            (second, first, null), (Scene.FindNamed("b"), Scene.FindNamed("b", includeOff: true), Scene.FindNamed("a", true)));
    }

    [Fact]
    public void ALoadOverFramesReportsProgressCanBeHeldAndKeepsSurvivors()
    {
        Scenes.Register(new ScenePlan("next", Build, () => { }, () => { }));
        SceneObject old = new("old"), survivor = new("survivor") { OutlivesScene = true };
        var load = Scenes.LoadOverFrames("next");
        // Held back, the load stops at Prepared however many frames pass, and the old scene stays
        // alive.
        load.MayActivate = false;
        Frames(1);
        Assert.Equal(0.45f, load.Progress);
        Frames(5);
        Assert.Equal((SceneLoad.Prepared, false), (load.Progress, old.IsDestroyed));

        load.MayActivate = true;
        Frames(1);
        Assert.True(load.Done && old.IsDestroyed && survivor.Active);
        // Once allowed, a single frame builds the scene and takes its new component through its
        // whole first frame.
        Assert.Equal(["built", "on", "start", "frame", "after"], diary);

        void Build()
        {
            new SceneObject("new").Add(new Probe(diary.Add));
            diary.Add("built");
        }
    }

    [Fact]
    public void PlacementsComposeInDoublesAndSurviveAChangeOfParent()
    {
        var far = new SceneObject("far")
        {
            Position = new(1e9f, 0, 0),
            Rotation = Quaternion.Euler(0, 90, 0),
            LocalScale = new(2),
        };
        var near = new SceneObject("near", far) { LocalPosition = new(0, 0, 1e-3f) };
        // The turn of 90 degrees points the child's forward offset along X, and the scale of 2
        // makes 0.001 into 0.002. Floats near 1e9 lie 64 apart, so the offset survives only in
        // doubles.
        Assert.Equal(2e-3, near.ExactPosition.X - far.ExactPosition.X, 1e-6);

        near.SetParent(null);
        Assert.Equal(2e-3, near.ExactPosition.X - far.ExactPosition.X, 1e-6);
        // Without a parent, the child must carry the scale and the turn itself to stay where it
        // was.
        Assert.Equal(2f, near.LocalScale.Y, 1e-5f);
        Assert.Equal(1f, near.Forward.X, 1e-5f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 100)]
    [InlineData(90, 40, 0)]
    public void EulerAnglesTurnAboutZThenXThenYAndReadBack(float x, float y, float z)
    {
        var rotation = Quaternion.Euler(x, y, z);
        // The rightmost factor acts first, so this turns about Z, then X, then Y.
        var inTurn = Quaternion.About(Vector3.Up, y) * Quaternion.About(Vector3.Right, x) * Quaternion.About(Vector3.Forward, z);
        Assert.InRange(Quaternion.Angle(rotation, inTurn), 0, 1e-3f);
        // At 90 degrees about X the other two turns share an axis and only their combination is
        // fixed; that case has z = 0, the form expected back.
        Assert.InRange(Vector3.Distance(new(x, y, z), rotation.EulerAngles), 0, 1e-2f);
        Assert.InRange(
            Quaternion.Angle(rotation, Quaternion.Facing(rotation * Vector3.Forward, rotation * Vector3.Up)), 0, 1e-3f);
    }

    private sealed class Linked : Component
    {
        public List<SceneObject> Links = [];
        public LocalText? Name;
        public int Count;
        [NotCopied] public int Scratch;
    }
}
