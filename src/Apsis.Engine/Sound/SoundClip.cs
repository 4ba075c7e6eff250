namespace Apsis.Engine;

/// <summary>One channel of sound, −1 to 1, made when it is first heard.</summary>
public sealed class SoundClip(Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    public float[] Samples => field ??= synthesise();
}
