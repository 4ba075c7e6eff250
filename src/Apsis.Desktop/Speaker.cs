using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>
/// Feeds the sound device. A thread of its own mixes a tenth of a second ahead, whatever the frames do, and the device takes
/// from that on its own thread. Without a device the game runs on in silence.
/// </summary>
public sealed unsafe class Speaker : IDisposable
{
    /// <summary>How far ahead the mixer keeps: more than any pause of its thread, little enough not to be heard late.</summary>
    private const int Lead = SoundClip.SampleRate / 10;

    private const int MostAhead = 4 * Lead;

    private readonly Mixer mixer = new();
    private readonly SoundFeed feed = new(MostAhead);
    private readonly AutoResetEvent taken = new(false);
    private readonly Vector2[] pulled = new Vector2[Lead];
    private readonly SDL_AudioStream* stream;
    private readonly Thread? mixing;
    private GCHandle self;
    private volatile bool closing;

    // The most that the device has asked for at once; some ask for more than a tenth of a second.
    private volatile int mostWanted;

    public Speaker()
    {
        if (!MayHaveSound())
        {
            Log.Info("No sound: there is neither a sound card nor a sound server.");
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = SoundClip.SampleRate };
        self = GCHandle.Alloc(this);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(self));

        if (stream == null)
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            self.Free();
            return;
        }

        SoundSource.Mixer = mixer;
        mixing = new Thread(MixAhead) { IsBackground = true, Name = "Sound mixer", Priority = ThreadPriority.AboveNormal };
        mixing.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Times that the device found less than it needed, and the sound had to fade out.</summary>
    public int Shortfalls => feed.Shortfalls;

    /// <summary>
    /// Without a card or a server to play through, the sound libraries of Linux would only print their complaints on the
    /// terminal. A chosen driver is always tried.
    /// </summary>
    private static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is not null
            || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null || Directory.Exists("/dev/snd"))
            return true;

        string? sessionFiles = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return sessionFiles is not null
            && (File.Exists(Path.Combine(sessionFiles, "pulse", "native")) || File.Exists(Path.Combine(sessionFiles, "pipewire-0")));
    }

    /// <summary>Called by the device's thread whenever it wants more; it takes what was mixed and never mixes itself.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint speaker, SDL_AudioStream* stream, int wanted, int total)
    {
        var self = (Speaker)GCHandle.FromIntPtr(speaker).Target!;
        self.mostWanted = Math.Max(self.mostWanted, wanted / sizeof(Vector2));
        for (int pairs = wanted / sizeof(Vector2); pairs > 0;)
        {
            int count = Math.Min(pairs, self.pulled.Length);
            self.feed.Read(self.pulled.AsSpan(0, count));
            fixed (Vector2* start = self.pulled)
                SDL_PutAudioStreamData(stream, (nint)start, count * sizeof(Vector2));
            pairs -= count;
        }

        self.taken.Set();
    }

    private void MixAhead()
    {
        var chunk = new Vector2[Mixer.FadeSamples * 2];
        while (!closing)
        {
            int ahead = Math.Min(Math.Max(Lead, mostWanted + Lead / 2), MostAhead);
            for (int due; (due = Math.Min(ahead - feed.Queued, chunk.Length)) > 0;)
            {
                mixer.Mix(chunk.AsSpan(0, due));
                feed.Write(chunk.AsSpan(0, due));
            }

            taken.WaitOne(millisecondsTimeout: 5);
        }
    }

    public void Dispose()
    {
        if (stream == null)
            return;

        SoundSource.Mixer = null;
        SDL_DestroyAudioStream(stream);
        closing = true;
        mixing?.Join();
        self.Free();
        taken.Dispose();
    }
}
