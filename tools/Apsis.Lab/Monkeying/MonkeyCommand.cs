/*
 * Alternates stretches of random moves with a search for the way back to a running simulation,
 * until the frame clock reaches its end. One Random feeds both Monkey and WayBack, so the seed
 * governs the choices of both. A LabFailure from either is thrown again with the monkey's
 * whereabouts in front.
 */
namespace Apsis.Lab;

/// <summary>
/// Random but repeatable use of whatever is on screen, to shake out exceptions, hangs, broken bodies and dead ends.
/// </summary>
internal static class MonkeyCommand
{
    private const int FramesBetweenReturns = 4000, MovesBetweenPictures = 10;

    private static readonly TimeSpan LongestMove = TimeSpan.FromMinutes(3);

    [Command("monkey")]
    private static void Run(LabSession lab, int seed, int frames)
    {
        var random = new Random(seed);
        var monkey = new Monkey(lab, random);
        int end = Clock.Frame + frames;
        // The timer is idle until its first Change. It ends the whole process, because a hanging
        // game thread would never get to handle an exception.
        using var watchdog = new Timer(_ => Environment.FailFast($"{monkey.Whereabouts}: the game hangs"));
        try
        {
            while (Clock.Frame < end)
            {
                for (int pause = Math.Min(Clock.Frame + FramesBetweenReturns, end); Clock.Frame < pause;)
                {
                    // Each move winds the watchdog up again. WayBack.Find does not, so the last
                    // winding must cover that whole search too.
                    watchdog.Change(LongestMove, Timeout.InfiniteTimeSpan);
                    monkey.Move();
                    CheckBodies();
                    if (lab.Options.Windowed && monkey.Moves % MovesBetweenPictures == 0)
                        lab.Display.Draw();
                }

                WayBack.Find(lab, random);
            }
        }
        catch (LabFailure failure)
        {
            throw new LabFailure($"{monkey.Whereabouts}: {failure.Message}");
        }

        lab.Options.Output.WriteLine(
            $"monkey {seed}: {monkey.Moves} moves on {monkey.ControlsTried} controls in {frames} frames");
    }

    private static void CheckBodies()
    {
        foreach (var body in Scene.FindAll<CelestialBody>())
        {
            bool finite = body.currentpos.IsFinite && body.currentvelocity.IsFinite && body.Root.ExactPosition.IsFinite
                && float.IsFinite(body.mass) && float.IsFinite(body.radius);
            LabFailure.Unless(finite, $"'{body.Root.Name}' is not finite");
        }

        // Without a main camera the comparison is null != false, which passes.
        LabFailure.Unless(Camera.Main?.Object.ExactPosition.IsFinite != false, "the camera is not finite");
    }
}
