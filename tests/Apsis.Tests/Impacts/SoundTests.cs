using System.Numerics;
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Impacts;

public sealed class SoundTests : RunningSystem
{
    [Theory]
    [InlineData("gravity\nspeed 0.0625\noverlook Earth 0.2 0 0\nhurl Moon Earth 0 0 11\nawait merge Moon", 7)]
    [InlineData("speed 0\nfollow Earth 0.2 0 0\nframes 15\npress crackknop", 7)]
    [InlineData("speed 0\nfollow Sun 900 0 0\nframes 15\npress supernovaknop", 11)]
    public void DestructionIsHeardOnceWithoutClicksOrClipping(string script, int seconds)
    {
        Assert.Equal(0, Listen(1).Max(Math.Abs));
        lab.Run(script);

        float[] heard = Listen(seconds);

        Assert.All(heard, sample => Assert.InRange(sample, -0.95f, 0.95f));
        Assert.InRange(Loudness(heard[..SoundClip.SampleRate]), 0.08, 0.6);
        Assert.True(Loudness(heard[^(3 * SoundClip.SampleRate)..]) > 0.002, "it does not roll on");
        Assert.InRange(Math.Abs(heard[0]) + Math.Abs(heard[^1]), 0, 0.001);
        Assert.Equal(0, Listen(1).Max(Math.Abs));
    }

    private static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The left channel of what the camera hears next.</summary>
    private static float[] Listen(int seconds)
    {
        var buffer = new Vector2[seconds * SoundClip.SampleRate];
        SoundSource.MixAll(buffer, Camera.Main!.Object);
        return Array.ConvertAll(buffer, pair => pair.X);
    }
}
