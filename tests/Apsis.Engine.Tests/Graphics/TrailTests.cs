/*
 * Moves a trail round a circle for longer than it has room for, and checks that it allocates
 * nothing once under way.
 */
namespace Apsis.Engine.Tests.Graphics;

public sealed class TrailTests : RunningEngine
{
    [Fact]
    public void ATrailAllocatesOnlyAsItBeginsHoweverLongItRuns()
    {
        var mover = new SceneObject("mover");
        var trail = mover.Add(new TrailRenderer { Duration = 1e6f });
        int frame = 0;

        // Three degrees a frame, so that every point turns the path and is kept.
        void Circle(int frames)
        {
            for (int i = 0; i < frames; i++, frame++)
            {
                double angle = frame * 3 * Math.PI / 180;
                mover.ExactPosition = new Double3(Math.Cos(angle), 0, Math.Sin(angle)) * 100;
                Frames(1);
            }
        }

        // These 300 points warm the trail up. They are fewer than the 1024 it ends with, so room
        // added later would show in the measured run.
        Circle(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Circle(3000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1024, trail.Count);
    }
}
