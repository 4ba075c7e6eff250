/*
 * Checks the editing of bodies by typed figures, held step buttons, sliders, removal and
 * replacement. The tests open a panel on the followed body by script, change something, and
 * compare the body's fields and distances with values read beforehand or worked out by hand. Most
 * set speed 0 first, since running time would move the bodies and blur the comparison.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.World;

public sealed class EditingTests : RunningSystem
{
    /// <summary>
    /// Mass and radius must also refuse zero, negative and vanishingly small entries; the rows for
    /// snelh and afst leave those out.
    /// </summary>
    [Theory]
    [InlineData("massa", "NaN Infinity 1e300 abc 0 -2 1e-60")]
    [InlineData("radius", "NaN Infinity 1e300 abc 0 -2 1e-60")]
    [InlineData("snelh", "NaN Infinity 1e300 abc")]
    [InlineData("afst", "NaN Infinity 1e300 abc")]
    public void UnusableEntriesChangeNothing(string figure, string entries)
    {
        var earth = Body("Earth");
        lab.Run("speed 0\nfollow Earth 1 0 0\nframes 2\npress Figures");
        var before = (earth.mass, earth.radius, earth.currentvelocity);
        double distance = Distance("Earth", "Sun");
        foreach (string entry in entries.Split(' '))
            lab.Run($"press {figure}figure\ntype {entry}\nkey Enter");

        // One comparison after the whole list is enough, because nothing between the entries puts
        // a wrongly accepted value back.
        Assert.Equal(before, (earth.mass, earth.radius, earth.currentvelocity));
        Assert.Equal(distance, Distance("Earth", "Sun"), 1e-9);
    }

    [Fact]
    public void EntriesAreReadInTheUnitShownAndKeepTheDensityTrue()
    {
        lab.Run("speed 0\nfollow Phobos 0.01 0 0\nframes 2\npress Figures\nexpect text \"Distance to Mars:\"");
        foreach (var (figure, entry) in new[] { ("massa", "2e16"), ("radius", "10"), ("afst", "20000") })
            lab.Run($"press {figure}figure\ntype {entry}\nkey Enter");
        // 2e16 kg in a sphere of 10 km radius gives roughly 4,770 kg per cubic metre, so the
        // density has followed both entries.
        Assert.Equal(4768, Body("Phobos").densiteit, 1.0);
        // Positions count in units of 100,000 km, so the 20,000 km entered becomes 0.2.
        Assert.Equal(0.2, Distance("Phobos", "Mars"), 1e-5);
        Assert.Equal(Modes.Gravity, Gm.rekenmode);
    }

    [Fact]
    public void AHeldStepWaitsThenGrowsTenfoldAndPausesMeanwhile()
    {
        lab.Run("follow Earth 1 0 0\nframes 2\npress Figures\ngrab massaup");
        // The grab itself makes the first step, from 1 to 1.001. Waiting for more than 1.0015
        // finds the first repeat, which must come within 13 frames.
        lab.Until(() => Body("Earth").mass > 1.0015, "the first repeat", mostFrames: 13);
        lab.Frames(36);
        Assert.Equal(0, Clock.Scale);
        // The first repeat and the 36 frames after it make 37 steps: 26 of a thousandth of 1.001,
        // then 11 ten times as large, together about 1.137.
        Assert.Equal(1.001 + 26 * 0.001001 + 11 * 0.01001, Body("Earth").mass, 1e-5);
        lab.Run("lift");
        Assert.Equal(4, Clock.Scale);
    }

    [Fact]
    public void TheViewStandsStillWhileABodyIsSteppedAwayAndThenCatchesUp()
    {
        lab.Run("speed 0\nfollow Earth 1 0 0\nframes 40\npress Figures\ngrab afstup\nframes 5");
        // The third argument is a tolerance: the distance must differ from 1 by more than 0.1,
        // which shows that the camera did not follow the step.
        Assert.NotEqual(1, Double3.Distance(Gm.va.Object.ExactPosition, Body("Earth").currentpos), 0.1);
        lab.Run("lift\nframes 30");
        Assert.Equal(1, Double3.Distance(Gm.va.Object.ExactPosition, Body("Earth").currentpos), 1e-3);
    }

    [Fact]
    public void AStarKeepsItsTemperatureWhileItsRadiusIsStepped()
    {
        var sun = Body("Sun");
        lab.Run("follow Sun 100 0 0\nframes 2\npress Figures\nhold radiusup 60");
        // Makes sure the radius has grown, since an untouched star would satisfy the next line
        // too.
        Assert.InRange(sun.radius, 800_000, 900_000);
        // At a fixed temperature luminosity goes with the square of the radius: 800,000 km gives
        // (800,000 / 695,700)² or about 1.32.
        Assert.Equal(Math.Pow(sun.radius / 695_700, 2), sun.luminosity, 1e-3);
    }

    [Fact]
    public void ACancelledEditLeavesNothingBehind()
    {
        var body = Body("Saturn");
        // Reads the fields anew at each call, so the first result is a snapshot to compare with
        // the state after Cancel.
        object Figures() =>
            (body.mass, body.radius, body.densiteit, body.currentvelocity, body.Model.LocalScale, body.Root.Rotation);
        lab.Run("speed 0\nfollow Saturn 8 0 40\nframes 30");
        var (before, distance) = (Figures(), Distance("Saturn", "Titan"));
        lab.Run("press Edit\nslide slmassa 20%\nslide slradius 95%\npress Position");
        lab.Run("click 0.3 0.7\npress Direction\nclick 0.2 0.3");
        // Shows that the edit did move Saturn; without this the comparison after Cancel could pass
        // on an edit that had no effect.
        Assert.NotEqual(distance, Distance("Saturn", "Titan"), 0.01);

        lab.Run("press Cancel\nexpect mode banen");
        Assert.Equal(before, Figures());
        Assert.Equal(distance, Distance("Saturn", "Titan"), 1e-9);
    }

    [Theory]
    [InlineData("press Remove")]
    [InlineData("press Replace\nchoose Planets Jupiter")]
    public void TheSystemCarriesOnWithoutItsSun(string how)
    {
        lab.Run($"follow Sun 100 0 0\nframes 2\npress Rename\n{how}\nframes 30\npress Find");
        lab.Run("choose Planets Earth\npress Figures\nframes 30");
        Assert.All(Gm.bodies, body => Assert.True(body.currentpos.IsFinite));
        // With the Sun gone or a Jupiter in its stead, Earth must cool to near absolute zero, not
        // keep its old temperature.
        Assert.InRange(Body("Earth").temp, -274, -200);
    }

    [Fact]
    public void AReplacementTakesNamePlaceAndSpeedUnderAKeyOfItsOwn()
    {
        lab.Run("speed 0");
        foreach (string name in (string[])["Earth", "Venus"])
        {
            lab.Run($"follow {name} 1 0 0\nframes 2\npress Rename\npress Replace\nchoose Planets Mars\nframes 12");
            // This lookup yields the replacement that now bears the name, while Body(name) below
            // still yields the body replaced, which is no longer active.
            var copy = lab.Body(name);
            Assert.Equal((true, Body("Mars").mass, Body(name).currentvelocity), (copy.kopie, copy.mass, copy.currentvelocity));
            Assert.Equal(Body(name).Root.ExactPosition, copy.currentpos);
            Assert.False(Body(name).Active);
        }

        // Both replacements are made from Mars, so a key taken over from the model would occur
        // more than once.
        Assert.Distinct(Gm.bodies.Select(body => body.naam));
    }
}
