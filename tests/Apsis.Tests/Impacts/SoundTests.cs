/*
 * Plays scripted collisions and explosions in the simulated system and measures the samples that a
 * mixer gives for them. The constructor installs the test's own mixer in the static
 * SoundSource.Mixer, lab.Run moves the simulation on, and Listen draws the next seconds of sound.
 * Each call to Listen takes up the sound where the one before it stopped, so the order of Run and
 * Listen calls is the timeline under test.
 */
using System.Numerics;
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

/// <summary>What the camera hears, mixed here in place of a sound device.</summary>
public sealed class SoundTests : RunningSystem, IDisposable
{
    private const int Rate = SoundClip.SampleRate;

    private readonly Mixer mixer = new();

    public SoundTests() => SoundSource.Mixer = mixer;

    // The crack is heard in a pause, as it is seen opening in one; the supernova waits for time to run.
    [Theory]
    [InlineData("gravity\nspeed 0.0625\noverlook Earth 0.2 0 0\nhurl Moon Earth 0 0 11\nawait merge Moon", 7)]
    [InlineData("speed 0\nfollow Earth 0.2 0 0\nframes 15\npress crackknop", 7)]
    [InlineData("speed 0\nfollow Sun 900 0 0\nframes 15\npress supernovaknop\nspeed 0.015625\nframes 1", 11)]
    public void DestructionIsHeardOnceWithoutClicksOrClipping(string script, int seconds)
    {
        Assert.Equal(0, Listen(1).Max(Math.Abs));
        lab.Run(script);

        float[] heard = Listen(seconds);

        Assert.All(heard, sample => Assert.InRange(sample, -Limiter.Ceiling, Limiter.Ceiling));
        Assert.InRange(Loudness(heard[..Rate]), 0.08, 0.6);
        Assert.True(Loudness(heard[^(3 * Rate)..]) > 0.002, "it does not roll on");
        // A sound that began or ended away from zero would jump there, which is heard as a click.
        Assert.InRange(Math.Abs(heard[0]) + Math.Abs(heard[^1]), 0, 0.001);
        Assert.Equal(0, Listen(1).Max(Math.Abs));
    }

    [Fact]
    public void PausingHoldsTheSoundAndLeavingTheSceneEndsIt()
    {
        lab.Run("gravity\nspeed 0.0625\noverlook Earth 0.2 0 0\nhurl Moon Earth 0 0 11\nawait merge Moon");
        float[] before = Listen(1);
        lab.Run("speed 0\nframes 1");
        float[] paused = Listen(1);
        lab.Run("speed 0.0625\nframes 1");
        float[] after = Listen(7);

        // The first two fade lengths are left out, since the sound may still be sinking there;
        // after them each sample must be exactly zero.
        Assert.Equal(0, paused[(2 * Mixer.FadeSamples)..].Max(Math.Abs));
        Assert.InRange(Loudness(after[..Rate]), 0.3 * Loudness(before), 3 * Loudness(before));
        int end = Array.FindLastIndex(after, sample => sample != 0);
        // One second was heard before the pause, so an end about 6 s into the rest makes 7 s of
        // sound in all. Had the paused second used up sound, the end would come near 5 s.
        Assert.InRange(end, 5.9 * Rate, 6.1 * Rate);

        lab.Run("speed 0.0625\nhurl Vesta Earth 0 90 11\nawait merge Vesta");
        Assert.True(Loudness(Listen(1)) > 0.02);
        lab.Run("start 2024-06-21T12:00");
        Assert.Equal(0, Listen(1)[(2 * Mixer.FadeSamples)..].Max(Math.Abs));
    }

    public new void Dispose()
    {
        SoundSource.Mixer = null;
        base.Dispose();
    }

    /// <summary>
    /// The root mean square: a steady sine of amplitude 0.5 gives about 0.35.
    /// </summary>
    private static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The left channel of what the camera hears next.</summary>
    private float[] Listen(int seconds)
    {
        var buffer = new Vector2[seconds * Rate];
        mixer.Mix(buffer);
        return Array.ConvertAll(buffer, pair => pair.X);
    }
}
