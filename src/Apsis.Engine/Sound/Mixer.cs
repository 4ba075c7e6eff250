using System.Collections.Concurrent;

namespace Apsis.Engine;

/// <summary>
/// Sums the sounds that are playing into left-right pairs. The game hands it commands from its own thread through a queue;
/// everything else belongs to the one thread that calls <see cref="Mix"/>, which never waits for the game.
/// </summary>
public sealed class Mixer
{
    /// <summary>Five milliseconds, over which a sound fades in or out wherever it would otherwise jump.</summary>
    public const int FadeSamples = SoundClip.SampleRate / 200;

    // A gain that moves is followed over some fifteen milliseconds: fast enough to track a camera, too slow to click.
    private static readonly float Glide = 1 - MathF.Exp(-1f / (0.015f * SoundClip.SampleRate));

    private readonly ConcurrentQueue<Command> commands = new();
    private readonly ConcurrentQueue<int> ended = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private bool paused;
    private int lastVoice;

    /// <summary>Starts a clip, and returns the number by which the other commands name it.</summary>
    /// <param name="inPauseToo">Whether it plays on while the game's time stands still.</param>
    public int Play(float[] samples, Vector2 gain, bool inPauseToo = false)
    {
        int voice = Interlocked.Increment(ref lastVoice);
        commands.Enqueue(new Command(Order.Play, voice, gain, samples, inPauseToo));
        return voice;
    }

    /// <summary>Sets the gain of each side, toward which the voice glides.</summary>
    public void Steer(int voice, Vector2 gain) => commands.Enqueue(new Command(Order.Steer, voice, gain));

    /// <summary>Fades a voice out and ends it.</summary>
    public void Stop(int voice) => commands.Enqueue(new Command(Order.Stop, voice));

    /// <summary>Holds every voice that plays on the game's time where it is, after a short fade; or lets it go on.</summary>
    public void Pause(bool pause) => commands.Enqueue(new Command(pause ? Order.Pause : Order.Resume));

    /// <summary>A voice that has played to its end or been stopped, once for each.</summary>
    public bool TryTakeEnded(out int voice) => ended.TryDequeue(out voice);

    /// <summary>Fills a buffer with what comes next.</summary>
    public void Mix(Span<Vector2> output)
    {
        while (commands.TryDequeue(out var command))
            Obey(command);

        output.Clear();
        foreach (var voice in voices)
            voice.Add(output, paused);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Finished)
            {
                ended.Enqueue(voices[i].Number);
                voices.RemoveAt(i);
            }
        }

        limiter.Apply(output);
    }

    private void Obey(Command command)
    {
        switch (command.Order)
        {
            case Order.Play:
                voices.Add(new Voice(command.Voice, command.Samples!, command.Gain, command.InPauseToo));
                break;
            case Order.Pause or Order.Resume:
                paused = command.Order == Order.Pause;
                break;
            default:
                if (voices.Find(voice => voice.Number == command.Voice) is { } voice)
                    voice.Obey(command);
                break;
        }
    }

    private enum Order { Play, Steer, Stop, Pause, Resume }

    private readonly record struct Command(
        Order Order, int Voice = 0, Vector2 Gain = default, float[]? Samples = null, bool InPauseToo = false);

    private sealed class Voice(int number, float[] samples, Vector2 gain, bool inPauseToo)
    {
        private Vector2 now = gain, target = gain;
        private int cursor;
        private bool stopping;

        // Clips begin at silence, so a fresh voice is heard at once; a fade is needed only where it stops mid-wave.
        private float level = 1;

        public int Number => number;

        public bool Finished => cursor >= samples.Length || (stopping && level == 0);

        public void Obey(Command command)
        {
            if (command.Order == Order.Steer)
                target = command.Gain;
            else
                stopping = true;
        }

        public void Add(Span<Vector2> output, bool paused)
        {
            float wanted = stopping || (paused && !inPauseToo) ? 0 : 1;
            for (int i = 0; i < output.Length && cursor < samples.Length; i++)
            {
                level = wanted > level ? Math.Min(level + 1f / FadeSamples, 1) : Math.Max(level - 1f / FadeSamples, wanted);
                if (level == 0)
                    return;

                now += (target - now) * Glide;
                output[i] += samples[cursor++] * level * now;
            }
        }
    }
}
