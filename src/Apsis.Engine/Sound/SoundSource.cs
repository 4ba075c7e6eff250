namespace Apsis.Engine;

/// <summary>Plays a clip from its object's place: at full volume within the least distance, silent beyond the greatest.</summary>
public sealed class SoundSource : Component
{
    // The sources that have a voice in the mixer, by its number; for the game's thread only.
    private static readonly Dictionary<int, SoundSource> Voiced = [];
    private static bool paused;

    [NotCopied] private int voice;
    [NotCopied] private Vector2 lastGain;

    /// <summary>What every source plays through; without one the game is silent.</summary>
    public static Mixer? Mixer
    {
        get;
        set
        {
            foreach (var source in Voiced.Values)
                source.voice = 0;
            Voiced.Clear();
            (field, paused) = (value, false);
        }
    }

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public bool PlaysWhenSwitchedOn { get; set; }

    /// <summary>Whether a play begun now goes on while the game's time stands still, as a sound of something shown in real time.</summary>
    public bool PlaysInPause { get; set; }

    public bool IsPlaying => voice != 0;

    /// <summary>Plays the clip from its start, in place of any play not yet ended.</summary>
    public void Play()
    {
        Stop();
        if (Mixer == null || Clip == null)
            return;

        lastGain = GainAt(Camera.Main?.Object);
        voice = Mixer.Play(Clip.Samples, lastGain, PlaysInPause);
        Voiced[voice] = this;
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        Mixer?.Stop(voice);
        Voiced.Remove(voice);
        voice = 0;
    }

    /// <summary>
    /// Once a frame: tells the mixer how loud each sound is on either side of <paramref name="listener"/>, and whether the
    /// game's time runs.
    /// </summary>
    internal static void Listen(SceneObject? listener)
    {
        if (Mixer == null)
            return;

        while (Mixer.TryTakeEnded(out int ended))
        {
            if (Voiced.Remove(ended, out var source))
                source.voice = 0;
        }

        if (Clock.StandsStill != paused)
            Mixer.Pause(paused = Clock.StandsStill);
        foreach (var source in Voiced.Values)
        {
            var gain = source.GainAt(listener);
            if (Vector2.DistanceSquared(gain, source.lastGain) > 1e-8f)
                Mixer.Steer(source.voice, source.lastGain = gain);
        }
    }

    protected override void OnSwitchedOn()
    {
        if (PlaysWhenSwitchedOn)
            Play();
    }

    protected override void OnSwitchedOff() => Stop();

    private Vector2 GainAt(SceneObject? listener)
    {
        if (listener == null)
            return Vector2.Zero;

        var offset = Object.ExactPosition - listener.ExactPosition;
        float distance = (float)offset.Length();
        float loudness = distance <= MinDistance ? 1f
            : distance < MaxDistance ? 1f - Maths.Fraction(MinDistance, MaxDistance, distance)
            : 0f;
        float side = loudness > 0f ? 0.7f * (float)Double3.Dot(offset.Direction, listener.Right) : 0f;
        return Volume * loudness * Vector2.SquareRoot(new Vector2(1f - side, 1f + side) / 2f);
    }
}
