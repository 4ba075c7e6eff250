/*
 * Tests how the speed buttons, the date, the pace line and timed messages follow the clock, both
 * on rails and in gravity mode. Each test sets a speed by script, runs a number of frames and
 * compares the date or the labels before and after. Unless a frame rate is set, 60 frames make a
 * second. Two tests interfere with time itself, by pinning the measured milliseconds or by passing
 * one very long frame.
 */
using System.Globalization;

namespace Apsis.Tests.Simulation;

public class ClockTests : RunningSystem
{
    /// <summary>
    /// The rungs are powers of two from 1/1024 to 2048, mirrored below zero with 0 between. From 0,
    /// 22 presses reach -2048 and the other two do nothing. In gravity mode the ladder ends at 0
    /// and at 64.
    /// </summary>
    [Theory]
    [InlineData(false, 32, "+++", "256 x")]
    [InlineData(false, 1024, "++-", "1024 x")]
    [InlineData(false, 1 / 512f, "--", "0 x")]
    [InlineData(false, 1 / 512f, "----", "-1/512 x")]
    [InlineData(false, 1 / 1024f, "--++", "1/1024 x")]
    [InlineData(false, 0, "------------------------", "-2048 x")]
    [InlineData(true, 1 / 1024f, "---", "0 x")]
    [InlineData(true, 64, "+", "64 x")]
    public void TheButtonsWalkTheLadder(bool gravity, float speed, string presses, string label)
    {
        // The R format writes the float exactly, so a fraction such as 1/1024 lands on its rung.
        lab.Run($"{(gravity ? "gravity" : "")}\nspeed {speed:R}");
        foreach (char press in presses)
            (press == '+' ? (Action)Gm.tijd2.tijdup : Gm.tijd2.tijddown)();

        Assert.Equal(label, Gm.tijd2.text.Text);
    }

    [Theory]
    [InlineData(4f, "3.64 days a second")]
    [InlineData(-8f, "7.29 days back a second")]
    [InlineData(1 / 64f, "20.5 minutes a second")]
    [InlineData(2048f, "5.11 years a second")]
    [InlineData(0f, "Time stands still")]
    public void BesideTheSpeedALineSaysHowMuchTimeASecondOfPlayIs(float speed, string pace)
    {
        lab.Run($"speed {speed:R}");
        DateTime before = Gm.simtijd;
        lab.Frames(60);

        Assert.Equal(pace, Gm.tijd2.pace.Text);
        if (speed == 4)
            Assert.Equal(3.64, (Gm.simtijd - before).TotalDays, 0.01);
    }

    /// <summary>
    /// Below 50 frames a second a frame counts at most 1/50 s of play, so the line must say what a real second brings,
    /// and that is what the date shows.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 4f, "3.64 days a second")]
    [InlineData(false, 20, 4f, "35 hours a second")]
    [InlineData(false, 10, 1 / 64f, "4.1 minutes a second")]
    [InlineData(true, 20, 16f, "5.83 days a second")]
    [InlineData(true, 60, 16f, "14.6 days a second")]
    public void ThePaceLineSaysWhatARealSecondBringsAtAnyFrameRate(bool gravity, int fps, float speed, string pace)
    {
        // Five seconds of frames go by first, so that the line has settled at the new rate before
        // it is compared.
        lab.Run($"{(gravity ? "gravity" : "")}\nspeed {speed:R}\nframe rate {fps}\nframes {5 * fps}");
        DateTime before = Gm.simtijd;
        // As many frames as the rate make one real second. At 20 frames that is 20/50 = 0.4 s of
        // play, so 3.64 days shrink to 1.46 days, or 35 hours.
        lab.Frames(fps);

        Assert.Equal(pace, Gm.tijd2.pace.Text);
        double shown = double.Parse(pace.Split(' ')[0], CultureInfo.InvariantCulture);
        TimeSpan span = Gm.simtijd - before;
        double passed = pace.Contains("days") ? span.TotalDays : pace.Contains("hours") ? span.TotalHours : span.TotalMinutes;
        // Compared as a ratio, with 3 % to spare for the rounding of the shown number.
        Assert.Equal(1, passed / shown, 0.03);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2048, 1)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 64, 64)]
    public void TheDateRunsAtTheChosenSpeedInBothModes(bool gravity, float speed, int substeps)
    {
        lab.Run($"{(gravity ? "gravity" : "")}\nspeed {speed}");
        DateTime before = Gm.simtijd;
        lab.Frames(120);

        Assert.Equal(1, (Gm.simtijd - before).TotalHours / (speed * Units.HoursPerTimeUnit), 0.015);
        Assert.Equal(substeps, Gm.ss.substeps);
    }

    /// <summary>
    /// At speed 0 no scaled time passes, so 135 frames, 2.25 real seconds, must end the message. At
    /// speed 8 the 30 frames are half a real second, so it must be scaled time that ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 130)]
    [InlineData(8, 25)]
    public void AMessageGoesAfterItsScaledOrItsRealTime(int speed, int frames)
    {
        lab.Run($"speed {speed}");
        Gm.ShowMessage("Hello", 2);
        lab.Run("frames 5");
        Assert.Equal("Hello", Gm.collisiontext.Text);
        lab.Run($"frames {frames}");
        Assert.Empty(Gm.collisiontext.Text);
    }

    [Fact]
    public void GravityRunsForwardsAtNoMoreThan64AndSaysSoForEightSeconds()
    {
        lab.Run("speed 512");
        Gm.ss.timedirection = -1;
        Gm.EnterGravity();
        lab.Frames(2);
        Assert.Equal(("64 x", 0.01f), (Gm.tijd2.text.Text, Gm.ss.dt));
        Assert.Equal("Speed reduced to 64x: gravity mode limit", Gm.collisiontext.Text);

        // With the two frames before, 492 frames are 8.2 s, just past the eight seconds of the
        // message.
        lab.Run("speed 0\nframes 490");
        Assert.Empty(Gm.collisiontext.Text);
    }

    [Theory]
    [InlineData(9990, 1)]
    [InlineData(9, -1)]
    public void TimeStopsAtTheEndsOfTheCalendar(int year, int direction)
    {
        Gm.simtijd = new DateTime(year, 1, 1);
        lab.Run("speed 2048");
        Gm.ss.timedirection = direction;
        // Three seconds at 5.11 years each are about 15 years, enough to run past either end of
        // the calendar.
        lab.Frames(180);

        Assert.Equal("0 x", Gm.tijd2.text.Text);
        Assert.Equal(direction > 0 ? 9999 : 1, Gm.simtijd.Year);
        Assert.DoesNotContain(lab.LogLines, line => line.Contains("Non-finite"));
    }

    [Fact]
    public void ASlowDeviceRelaxesTheStepAndRecovers()
    {
        // Pins the measured time at a slow value, so the result does not depend on the machine
        // running the test.
        Clock.PinnedMilliseconds = 10;
        lab.Run("gravity\nspeed 64\nsteps 20");
        Assert.InRange(Gm.ss.substeps, 11, 32);
        Assert.StartsWith("Physics accuracy reduced", Gm.collisiontext.Text);

        Clock.PinnedMilliseconds = 0.01;
        lab.Run("steps 300");
        // Once the pinned time is short again, the full 64 substeps must return.
        Assert.Equal(64, Gm.ss.substeps);
    }

    [Fact]
    public void AStallDoesNotMakeTheDateJump()
    {
        lab.Run("speed 2048\nframes 320");
        DateTime before = Gm.simtijd;
        Runtime.Frame(realSeconds: 3);
        // The long frame must add nothing at all to the date; the next ordinary frame moves it on.
        Assert.Equal(before, Gm.simtijd);

        lab.Frames();
        Assert.True(Gm.simtijd > before);
    }
}
