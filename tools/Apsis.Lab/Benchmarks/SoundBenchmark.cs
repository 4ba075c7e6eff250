using System.Runtime.InteropServices;
using Apsis.Desktop;
using static SDL.SDL3;

namespace Apsis.Lab;

/// <summary>
/// Listens to the game in a window of its own through the device driver that writes what it plays to a file, while it
/// runs as a player's does: in real time, a frame drawn in each sixtieth of a second. It stays idle a while, then a
/// supernova goes off and, under it, a crack, an explosion and an impact, all sounding together.
/// </summary>
internal static class SoundBenchmark
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>Quieter than anything that the sixteen bits of a plain sound file could hold.</summary>
    private const double Silent = -96;

    /// <summary>
    /// Earth, the Moon and Mars close together with the Sun near enough to be heard, so that one listener at the Moon hears
    /// them all.
    /// </summary>
    private const string Stage = """
        start 2024-06-21T12:00
        gravity
        speed 0.015625
        place Moon Earth 50000 0 0 0 0 0
        place Mars Earth -50000 0 0 0 0 0
        place Sun Earth 0 0 30000000 0 0 0
        follow Moon 0.15 200 10
        frames 60
        """;

    private const string Supernova = """
        follow Sun 900 0 0
        frames 2
        press supernovaknop
        follow Moon 0.15 200 10
        frames 90
        """;

    private const string Destruction = """
        follow Earth 0.3 0 0
        frames 2
        press Crack
        frames 20
        pick Earth
        frames 2
        press Explode
        follow Mars 0.3 0 0
        frames 2
        press Crack
        follow Moon 0.15 200 10
        speed 0.0625
        hurl Vesta Moon 0 0 11
        await merge Vesta
        """;

    [Benchmark("sound")]
    private static void Sound()
    {
        string file = Path.Combine(Path.GetTempPath(), $"apsis-sound-{Environment.ProcessId}.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);

        long idleFrom, idleTo, supernovaFrom, allFrom;
        int shortfalls;
        double longestFrame;
        using (var lab = new LabSession(new LabOptions { Windowed = true, RealTime = true }))
        using (var speaker = new Speaker())
        {
            LabFailure.Unless(SoundSource.Mixer != null, "the sound device did not open");
            lab.Run(Stage);
            idleFrom = PairsIn(file);
            lab.Run("frames 120");
            idleTo = PairsIn(file);
            supernovaFrom = idleTo;
            lab.LongestFrame = 0;
            lab.Run(Supernova + "\n" + Destruction);
            allFrom = PairsIn(file);
            lab.Run("frames 240");
            (shortfalls, longestFrame) = (speaker.Shortfalls, lab.LongestFrame);
        }

        var heard = Read(file);
        File.Delete(file);
        Bench.Report("sound.gap_ms", 1000.0 * LongestHole(heard) / Rate, "ms");
        Bench.Report("sound.worst_jump", WorstJump(heard), "");
        float peak = Peak(heard.AsSpan((int)allFrom));
        Bench.Report("sound.peak_dbfs", Decibels(peak), "dBFS");
        Bench.Report("sound.unlimited_peak_dbfs", Decibels(Limiter.Unshaped(peak)), "dBFS");
        Bench.Report("sound.idle_peak_dbfs", Decibels(Peak(heard.AsSpan((int)idleFrom, (int)(idleTo - idleFrom)))), "dBFS");
        Bench.Report("sound.supernova_match", Match(heard.AsSpan((int)supernovaFrom), BlastSounds.Supernova.Samples), "");
        Bench.Report("sound.shortfalls", shortfalls, "");
        Bench.Report("sound.longest_frame_ms", longestFrame, "ms");
    }

    /// <summary>Pairs that the device has written so far.</summary>
    private static long PairsIn(string file) => File.Exists(file) ? new FileInfo(file).Length / (2 * sizeof(float)) : 0;

    /// <summary>The file holds left-right pairs of 32-bit floats, as the device was opened with.</summary>
    private static Vector2[] Read(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        return MemoryMarshal.Cast<byte, Vector2>(bytes.AsSpan(0, bytes.Length / sizeof(float) / 2 * 2 * sizeof(float))).ToArray();
    }

    /// <summary>
    /// The longest run of exact silence that cuts into a sound: one that was still clearly heard just before, and goes on
    /// after. A sound that dies away by itself is far quieter than this long before its end.
    /// </summary>
    private static int LongestHole(Vector2[] heard)
    {
        const int Before = Rate / 20;
        const float Heard = 1e-3f;
        int longest = 0;
        for (int i = 0; i < heard.Length;)
        {
            if (heard[i] != Vector2.Zero)
            {
                i++;
                continue;
            }

            int start = i;
            while (i < heard.Length && heard[i] == Vector2.Zero)
                i++;
            if (i < heard.Length && start > 0 && Peak(heard.AsSpan(Math.Max(start - Before, 0), Math.Min(start, Before))) > Heard)
                longest = Math.Max(longest, i - start);
        }

        return longest;
    }

    private static float WorstJump(Vector2[] heard)
    {
        float worst = 0;
        for (int i = 1; i < heard.Length; i++)
        {
            var step = Vector2.Abs(heard[i] - heard[i - 1]);
            worst = Math.Max(worst, Math.Max(step.X, step.Y));
        }

        return worst;
    }

    private static float Peak(ReadOnlySpan<Vector2> pairs)
    {
        float peak = 0;
        foreach (var pair in pairs)
            peak = Math.Max(peak, Math.Max(Math.Abs(pair.X), Math.Abs(pair.Y)));
        return peak;
    }

    private static double Decibels(float peak) => peak > 0 ? Math.Max(20 * Math.Log10(peak), Silent) : Silent;

    /// <summary>
    /// How closely the first second after a moment follows the start of a clip, at the best of the delays that the device
    /// could add: 1 for the clip itself at any volume, near 0 for anything else.
    /// </summary>
    private static double Match(ReadOnlySpan<Vector2> heard, float[] clip)
    {
        const int Length = Rate, MostDelay = Rate / 2;
        var wanted = clip.AsSpan(0, Length);
        double wantedEnergy = Energy(wanted);
        double best = 0;
        var left = new float[Math.Min(heard.Length, Length + MostDelay)];
        for (int i = 0; i < left.Length; i++)
            left[i] = heard[i].X;
        for (int delay = 0; delay + Length <= left.Length; delay++)
        {
            var window = left.AsSpan(delay, Length);
            double product = 0;
            for (int i = 0; i < Length; i++)
                product += window[i] * wanted[i];
            double energy = Energy(window);
            if (energy > 0)
                best = Math.Max(best, product / Math.Sqrt(energy * wantedEnergy));
        }

        return best;
    }

    private static double Energy(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += sample * sample;
        return sum;
    }
}
