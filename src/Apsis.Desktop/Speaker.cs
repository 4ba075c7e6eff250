using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Feeds the sound device. Without one the game runs on in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    // A tenth of a second ahead rides out a slow frame without a noticeable lag.
    private readonly Vector2[] buffer = new Vector2[SoundClip.SampleRate / 10];
    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = SoundClip.SampleRate };
        if (!MayHaveSound())
        {
            Log.Info("No sound: there is neither a sound card nor a sound server.");
            return;
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        if (stream == null)
            Log.Warning($"No sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Feed(SceneObject? listener)
    {
        int room = stream == null
            ? 0
            : Math.Min(buffer.Length, buffer.Length - SDL_GetAudioStreamQueued(stream) / sizeof(Vector2));
        if (room <= 0)
            return;

        SoundSource.MixAll(buffer.AsSpan(0, room), listener);
        fixed (Vector2* pairs = buffer)
            SDL_PutAudioStreamData(stream, (nint)pairs, room * sizeof(Vector2));
    }

    /// <summary>
    /// Without a card or a server to play through, the sound libraries of Linux would only print their complaints on the
    /// terminal. A chosen driver is always tried.
    /// </summary>
    private static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is not null
            || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null || Directory.Exists("/dev/snd"))
            return true;

        string? sessionFiles = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return sessionFiles is not null
            && (File.Exists(Path.Combine(sessionFiles, "pulse", "native")) || File.Exists(Path.Combine(sessionFiles, "pipewire-0")));
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
    }
}
