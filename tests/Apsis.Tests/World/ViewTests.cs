/*
 * Checks what the user sees and handles in a running system: the following camera, zoom,
 * selection, labels, lists, tips and the wording of figures. Scripts give the input, and the tests
 * read the camera, the clock or the texts afterwards. Several repeat a check frame by frame,
 * because the behaviour must hold throughout and not just at the end. The last one guards the
 * frame loop against allocating memory.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.World;

public sealed class ViewTests : RunningSystem
{
    /// <summary>
    /// A small distance and a high speed make an error in the order of moving body and camera show
    /// up as a jump on screen.
    /// </summary>
    [Theory]
    [InlineData("Phobos", "0.001")]
    [InlineData("Proxima Centauri b", "0.2")]
    public void TheFollowedBodyDoesNotShake(string body, string distance) =>
        lab.Run($"follow \"{body}\" {distance} 20 20\nspeed 64\nexpect steady 90");

    [Fact]
    public void AFastBodyStaysInRangeOfTheCameraThatFollowsItsNeighbour()
    {
        lab.Run("follow Jupiter 12 0 60\nspeed 2048\nframes 30");
        // Io circles quickly at this speed, so it is checked at many points of its orbit; one
        // frame could catch it at a favourable place.
        for (int frame = 0; frame < 20; frame++)
        {
            lab.Frames();
            Assert.False(Body("Io").outofrange);
            Assert.Same(Body("Jupiter").Root, Gm.zwaarste);
        }
    }

    [Fact]
    public void ZoomAndPitchStopAtTheirLimits()
    {
        lab.Run("follow Phobos 0.01 0 0\nwheel 80\ndrag 0.5 0.02 0.5 0.8\ndrag 0.5 0.02 0.5 0.8\nframes 20");
        // The product is about 4.67e-4, the nearest distance for a body as small as Phobos. Eighty
        // wheel turns go well past it, and the two long drags likewise overshoot 90 degrees.
        Assert.Equal(1.4 * 11.27 / 50_000 * 1.1 / 2.08 * 2.8, Gm.va.currentDistance, 1e-8);
        Assert.Equal(90, Gm.va.yDeg);
    }

    /// <summary>
    /// Kilometres give way to AU between 0.009 and 0.01, and AU to light-years further out: 31,000
    /// / 63,241 is 0.49. Values are rounded to three digits, so 747,989 km reads 748,000.
    /// </summary>
    [Theory]
    [InlineData(0.009, "1.35 × 10⁶ km")]
    [InlineData(0.005, "748,000 km")]
    [InlineData(0.01, "0.01 AU")]
    [InlineData(1500, "1,500 AU")]
    [InlineData(31_000, "0.49 ly")]
    [InlineData(700_000, "11.1 ly")]
    public void DistancesChangeUnitWithTheirSize(double au, string text) =>
        Assert.Equal(text, new ReadingText().Of(Reading.Distance(au)));

    /// <summary>A figure that reads 1, however it was rounded to get there, takes the singular.</summary>
    [Theory]
    [InlineData("mass", 1.0004, "1 Earth")]
    [InlineData("mass", 1.5, "1.5 Earths")]
    [InlineData("mass", 11, "11 Earths")]
    [InlineData("mass", 330_100, "1 Sun")]
    [InlineData("mass", 660_000, "2 Suns")]
    [InlineData("period", 1, "1 hour")]
    [InlineData("period", 8760, "1 year")]
    [InlineData("period", 240, "10 days")]
    [InlineData("period", -1, "-1 hour")]
    [InlineData("angle", 1, "1 degree")]
    [InlineData("angle", 0.1, "0.1 degrees")]
    public void AReadOutOfOneTakesTheSingular(string quantity, double value, string text)
    {
        Reading reading = quantity switch
        {
            "mass" => Reading.Mass(value, Gm),
            "period" => Reading.Period(value, Gm),
            _ => Reading.Angle(value, Gm),
        };
        Assert.Equal(text, reading.ToString());
        // The text is built in two ways, by ToString and by ReadingText, and both have to choose
        // the same form.
        Assert.Equal(text, new ReadingText().Of(reading));
    }

    [Fact]
    public void AClickSelectsAMovingBodyAndEmptySkyLetsGoAfterHalfASecond()
    {
        // The first click proves that this spot is empty sky. Repeated right after picking Earth
        // it must be ignored, and only after 31 more frames does it let go.
        lab.Run("follow Earth 0.4 0 60\nspeed 64\nframes 40\nclick 0.7 0.3\nexpect hidden Follow\npick Earth\nclick 0.7 0.3");
        lab.Run("expect selected Earth\nexpect shown Land\nframes 31\nclick 0.7 0.3\nexpect hidden Follow");
    }

    [Fact]
    public void HidingTheControlsLeavesTheOptionsAsTheyWere()
    {
        // Switched off beforehand, so that showing the controls again has to restore each label's
        // own state instead of turning them all on.
        Body("Mars").label.Enabled = false;
        lab.Run("press \"UI Off\"");
        Assert.False(Body("Earth").label.Enabled || Body("Earth").tr.Enabled);
        lab.Run("press \"UI On\"");
        Assert.Equal((true, true, false), (Body("Earth").label.Enabled, Body("Earth").tr.Enabled, Body("Mars").label.Enabled));
    }

    [Fact]
    public void TheTipsPauseAndExplainOnlyWhatIsOnScreen()
    {
        // The tips last as long as the button is held, and time stands still meanwhile; lift ends
        // both.
        lab.Run("grab Tips\nexpect text \"Halves the speed\"\nexpect no text \"Break it apart\"");
        Assert.Equal(0, Clock.Scale);
        lab.Run("lift\nexpect no text \"Halves the speed\"");
        Assert.Equal(4, Clock.Scale);
    }

    [Fact]
    public void TheListsAreOrderedAndAChoiceFindsItsBodyWhateverItsName()
    {
        Body("Mars").Rename("<b>Io</b> (red)");
        lab.Run("press Find");
        // The first entry is the list's heading; the planets follow in order from the Sun, not by
        // name.
        Assert.Equal(["Planets", "Mercury", "Venus", "Earth"], Gm.planeten.Options[..4]);
        Assert.Equal(["Moon (Earth)", "Dysnomia (Eris)"], Gm.manen.Options.Select(Markup.Plain)
            .Where(name => name.Contains("(E")));
        // The name contains markup and brackets like those that name a moon's planet, so finding
        // Mars shows that the choice does not rest on taking the text apart.
        lab.Run("choose Planets \"<b>Io</b> (red)\"\nexpect following Mars\nexpect shown Find");
        Assert.Equal(4, Clock.Scale);
    }

    [Fact]
    public void ATidalLockFacesItsTargetUntilThatIsFourTimesAsFar()
    {
        var moon = Body("Moon");
        moon.forcelock = "Earth";
        lab.Run("frames 3\nspeed 0");
        var away = moon.currentpos - Body("Earth").currentpos;
        Assert.InRange(Vector3.Angle(moon.Object.Forward, (Vector3)(-away)), 0, 0.1f);

        // The offset is measured once, so the steps add up: 1 + 2.8 = 3.8 times the distance keeps
        // the lock, and 4.3 times clears it.
        foreach (var (times, target) in new[] { (2.8, "Earth"), (0.5, "") })
        {
            moon.MoveTo(moon.currentpos + away * times);
            lab.Frames();
            Assert.Equal(target, moon.forcelock);
        }
    }

    [Fact]
    public void AFrameOfTheRunningSystemAllocatesNothing()
    {
        lab.Run("follow Earth 3000 30 40\nframes 120");
        var start = Gm.simtijd;

        // The date, the pace line and the selection's card are written anew now and then, when what they say changes;
        // some runs of a few frames fall between those.
        long fewest = long.MaxValue;
        // The smallest count of up to twelve runs is kept, and the loop stops at the first run
        // that allocates nothing.
        for (int run = 0; run < 12 && fewest > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            lab.Frames(4);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // Rules out that nothing was allocated merely because time stood still.
        Assert.True(Gm.simtijd > start);
    }
}
