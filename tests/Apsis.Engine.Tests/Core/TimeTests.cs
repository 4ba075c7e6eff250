/*
 * Checks how real time becomes simulation steps, waits and task continuations, and how parallel
 * jobs and pointer input behave across frames. Most tests set the clock or queue some work, run
 * frames, and look at what has happened by then. The clock's settings are shared by the whole
 * engine, so each test sets those it relies on before its frames run.
 */
namespace Apsis.Engine.Tests.Core;

public sealed class TimeTests : RunningEngine
{
    [Theory]
    [InlineData(1f, 0.02f, 0.101, 5, 0.101)]
    [InlineData(64f, 0.64f, 0.101, 10, 0.101)]
    [InlineData(1f, 0.02f, 30.0, 10, 0.21)]
    [InlineData(1f, 1e-11f, 0.1, Clock.MostStepsPerFrame, 0)]
    [InlineData(0f, 1e-11f, 0.1, 0, 0)]
    public void AFrameRunsTheStepsItsCappedRealTimePaysFor(
        float scale, float stepLength, double realSeconds, int steps, double followed)
    {
        (Clock.Scale, Clock.StepLength, Clock.LongestFrame) = (scale, stepLength, 0.21f);
        // At scale 64, 0.101 s pays for 6.464 / 0.64, so 10 whole steps. Thirty seconds are capped
        // to 0.21 and also give 10. With a tiny step the limit on steps ends the frame, and almost
        // no time is followed.
        Runtime.Frame(realSeconds);
        Assert.Equal(steps, Clock.Steps);
        Assert.Equal(followed, Clock.FollowedDelta, 1e-6);
    }

    [Fact]
    public void ScaledWaitsStandStillDuringAPauseAndRealOnesDoNot()
    {
        var diary = new List<string>();
        var owner = new SceneObject("owner").Add(new Probe(null));
        owner.Run(Note("scaled", Wait.Seconds(0.1f)));
        owner.Run(Note("real", Wait.RealSeconds(0.1f)));
        // Stopped before its wait is over, so its note must never appear.
        owner.Run(Note("stopped", Wait.Frame)).Stop();
        owner.CallAfter(0.2f, () => diary.Add("called"));
        // Set before the first frame, so neither the scaled wait nor the delayed call gets any
        // time until the scale is 1 again.
        Clock.Scale = 0;
        Frames(30);
        Assert.Equal(["real"], diary);

        Clock.Scale = 1;
        Frames(30);
        Assert.Equal(["real", "scaled", "called"], diary);

        IEnumerable<Wait> Note(string text, Wait wait)
        {
            yield return wait;
            diary.Add(text);
        }
    }

    [Fact]
    public void ATaskContinuesOnTheMainThreadInAFrame()
    {
        int? continuedOn = null;
        var answer = new TaskCompletionSource();
        MainThread.Start(async () =>
        {
            await answer.Task;
            continuedOn = Environment.CurrentManagedThreadId;
        });
        var other = new Thread(answer.SetResult);
        other.Start();
        // After the join the result is surely set, so a continuation run on the other thread would
        // show in the next line.
        other.Join();
        Assert.Null(continuedOn);

        Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, continuedOn);
    }

    [Fact]
    public void JobsDoEveryItemOnceAndPassOnAFailure()
    {
        int[] counts = new int[1001];
        // Throws accepts only this exact type, so the failure must reach the caller unwrapped.
        Assert.Throws<IndexOutOfRangeException>(() => Jobs.For(new Count(new int[5]), 100, 8));
        // The last argument goes from 1 to 64, to vary how the 1001 items are split. An item
        // skipped or done twice in a run would leave its count off 500.
        for (int run = 0; run < 500; run++)
            Jobs.For(new Count(counts), counts.Length, 1 + run % 64);
        Assert.All(counts, count => Assert.Equal(500, count));
    }

    [Fact]
    public void AClickWithinOneFrameIsSeenAsAPressAndThenARelease()
    {
        Input.ReportMove(new(100, 100));
        Input.ReportButton(true);
        Input.ReportMove(new(110, 80));
        Input.ReportButton(false);
        Frames(1);
        // The move and release reported after the press are held back, so the press is seen where
        // it happened.
        Assert.Equal((true, true, new Vector2(100, 100), Vector2.Zero), (Input.Pressed, Input.Held, Input.Pointer, Input.Drag));
        Frames(1);
        // The move of (10, -20) pixels reads as (1, -2), so a drag counts a tenth for each pixel.
        Assert.Equal((true, false, new Vector2(1, -2)), (Input.Released, Input.Held, Input.Drag));
    }

    private readonly struct Count(int[] counts) : IJob
    {
        public void Run(int start, int end)
        {
            // The end is exclusive, so neighbouring ranges do not share an item.
            for (int i = start; i < end; i++)
                counts[i]++;
        }
    }
}
