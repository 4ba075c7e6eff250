namespace Apsis.Engine.Tests.Sound;

public sealed class MixerTests
{
    private const int Rate = SoundClip.SampleRate, Fade = Mixer.FadeSamples;

    [Fact]
    public void QuietSoundPassesTheLimiterUntouched()
    {
        var quiet = Chord(0.12f);
        var limited = (Vector2[])quiet.Clone();
        new Limiter().Apply(limited);
        Assert.Equal(quiet, limited);
    }

    /// <summary>
    /// Four loud tones at once would reach past full scale. Clamped, their tops would be cut flat, the volume leaping from
    /// sample to sample; limited, they stay below the ceiling at a volume that only drifts once the first peaks are past.
    /// </summary>
    [Fact]
    public void LoudSumsStayBelowTheCeilingWithoutBeingCut()
    {
        var loud = Chord(0.6f);
        var limited = (Vector2[])loud.Clone();
        new Limiter().Apply(limited);

        float peak = loud.Max(pair => Math.Abs(pair.X));
        Assert.True(peak > 1.5f);
        Assert.All(limited, pair => Assert.InRange(Math.Abs(pair.X), 0, Limiter.Ceiling));
        Assert.Equal(peak, Limiter.Unshaped(limited.Max(pair => Math.Abs(pair.X))), 0.01f);
        // Past the first peaks, which turn the volume down at once.
        float previous = float.NaN, steepest = 0;
        for (int i = Rate / 50; i < loud.Length; i++)
        {
            if (Math.Abs(loud[i].X) < 0.05f)
                continue;

            float volume = limited[i].X / loud[i].X;
            steepest = float.IsNaN(previous) ? 0 : Math.Max(steepest, Math.Abs(volume - previous));
            previous = volume;
        }

        Assert.InRange(steepest, 0, 0.01f);
    }

    [Fact]
    public void AShortFeedFadesOutAndBackInsteadOfCutting()
    {
        var feed = new SoundFeed(4096);
        var level = new Vector2(0.5f);
        feed.Write(Enumerable.Repeat(level, 1000).ToArray());

        var first = Read(feed, 400);
        Assert.Equal(0, first[0].X);
        Assert.All(first[Fade..], pair => Assert.Equal(level, pair));

        var shortened = Read(feed, 1000);
        Assert.Equal(level, shortened[0]);
        Assert.All(shortened[600..], pair => Assert.Equal(Vector2.Zero, pair));
        Assert.Equal(1, feed.Shortfalls);

        // While too little has come to go on with, silence; then the sound fades back in.
        feed.Write(Enumerable.Repeat(level, 300).ToArray());
        Assert.All(Read(feed, 400), pair => Assert.Equal(Vector2.Zero, pair));
        feed.Write(Enumerable.Repeat(level, 400).ToArray());
        var resumed = Read(feed, 400);
        Assert.All(resumed[Fade..], pair => Assert.Equal(level, pair));

        foreach (var heard in new[] { first, shortened, resumed })
            Assert.InRange(WorstStep(heard), 0, 1.01f * level.X / Fade);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PausingHoldsASoundAndResumingGoesOnWhereItWas(bool inPauseToo)
    {
        var (mixer, clip) = (new Mixer(), Tone());
        mixer.Play(clip, Vector2.One, inPauseToo);
        var before = Mix(mixer, 1000);
        mixer.Pause(true);
        var paused = Mix(mixer, 1000);
        mixer.Pause(false);
        var after = Mix(mixer, 1000);

        Assert.Equal(clip.Take(1000), before.Select(pair => pair.X));
        if (inPauseToo)
        {
            Assert.Equal(clip.Skip(1000).Take(2000), paused.Concat(after).Select(pair => pair.X));
            return;
        }

        // Only what the fades take is played while paused: nothing is skipped.
        Assert.All(paused[(Fade + 1)..], pair => Assert.Equal(Vector2.Zero, pair));
        int goesOn = FindIn(clip, after[(Fade + 1)..].Select(pair => pair.X).ToArray()) - (Fade + 1);
        Assert.InRange(goesOn, 1000, 1000 + Fade);
        Assert.InRange(WorstStep([.. before, .. paused, .. after]), 0, 2 * WorstStep(Mix(clip)));
    }

    [Fact]
    public void AStoppedSoundFadesOutAndIsReportedEnded()
    {
        var (mixer, clip) = (new Mixer(), Tone());
        int stopped = mixer.Play(clip, Vector2.One), played = mixer.Play(clip[..500], new Vector2(0.1f));
        var start = Mix(mixer, 1000);
        mixer.Stop(stopped);
        var end = Mix(mixer, 1000);

        Assert.All(end[(Fade + 1)..], pair => Assert.Equal(Vector2.Zero, pair));
        Assert.InRange(WorstStep([.. start, .. end]), 0, 2 * WorstStep(Mix(clip)));
        var ended = new List<int>();
        while (mixer.TryTakeEnded(out int voice))
            ended.Add(voice);
        Assert.Equal([played, stopped], ended);
    }

    [Fact]
    public void AGainThatChangesGlides()
    {
        var mixer = new Mixer();
        var steady = Enumerable.Repeat(0.4f, Rate).ToArray();
        int voice = mixer.Play(steady, Vector2.Zero);
        Mix(mixer, 100);
        mixer.Steer(voice, new Vector2(1, 0.5f));
        var heard = Mix(mixer, Rate / 10);

        Assert.InRange(WorstStep(heard), 0, 0.001f);
        Assert.InRange(Vector2.Distance(new Vector2(0.4f, 0.2f), heard[^1]), 0, 1e-3f);
    }

    /// <summary>Four tones at once, each of the given amplitude.</summary>
    private static Vector2[] Chord(float amplitude) =>
        [.. Enumerable.Range(0, Rate / 2).Select(i => new Vector2(
            amplitude * new[] { 110f, 165f, 220f, 275f }.Sum(hertz => MathF.Sin(MathF.Tau * hertz * i / Rate))))];

    /// <summary>A second of a rising tone that starts at silence; no stretch of it repeats another.</summary>
    private static float[] Tone() =>
        [.. Enumerable.Range(0, Rate).Select(i => (float)i / Rate).Select(t => 0.45f * MathF.Sin(MathF.Tau * (200 + 150 * t) * t))];

    private static Vector2[] Mix(Mixer mixer, int count)
    {
        var buffer = new Vector2[count];
        mixer.Mix(buffer);
        return buffer;
    }

    private static Vector2[] Mix(float[] clip) => Array.ConvertAll(clip, sample => new Vector2(sample));

    private static Vector2[] Read(SoundFeed feed, int count)
    {
        var buffer = new Vector2[count];
        feed.Read(buffer);
        return buffer;
    }

    private static float WorstStep(Vector2[] pairs) =>
        pairs.Skip(1).Select((pair, i) => Math.Abs(pair.X - pairs[i].X)).DefaultIfEmpty().Max();

    /// <summary>Where in the clip a stretch of it begins.</summary>
    private static int FindIn(float[] clip, float[] stretch) =>
        Enumerable.Range(0, clip.Length - stretch.Length).First(start => clip.AsSpan(start, stretch.Length).SequenceEqual(stretch));
}
