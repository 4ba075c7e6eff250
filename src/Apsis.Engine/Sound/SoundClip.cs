namespace Apsis.Engine;

/// <summary>
/// One channel of sound, −1 to 1. It is made on a worker as soon as it is declared, so that by the time it is first heard
/// nobody waits for it: not the mixer, and in all but the first moments of a run not the game either.
/// </summary>
public sealed class SoundClip(Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Task<float[]> making = Task.Run(synthesise);

    public float[] Samples => making.GetAwaiter().GetResult();
}
