/*
 * Measures the time and allocation of a frame over 3000 scene objects, a third of which carry a
 * component that does nothing but count its calls. The count then proves that the components
 * really ran.
 */
namespace Apsis.Lab;

internal static class EngineBenchmark
{
    private const int Objects = 3000;
    private const int ObjectsPerComponent = 3;
    private const int Components = Objects / ObjectsPerComponent;

    [Benchmark("engine")]
    private static void IdleFrame()
    {
        using var lab = new LabSession();
        for (int i = 0; i < Components; i++)
        {
            var node = new SceneObject($"Node {i}");
            node.Add<Ticker>();
            // Each round goes one level deeper, so a node ends up with a child and a grandchild.
            for (int depth = 1; depth < ObjectsPerComponent; depth++)
                node = new SceneObject("Child", node);
        }

        Action frame = () => lab.Frames();
        Bench.Report("engine.frame_ms", Bench.Milliseconds(frame, runs: 301), "ms");
        Bench.Report("engine.alloc_bytes", Bench.AllocatedBytes(frame), "bytes");

        // A frame that skipped the components would be cheap for the wrong reason.
        long before = Ticker.Calls;
        lab.Frames();
        // Two calls per component are required, not three, since a frame need not contain a
        // physics step.
        LabFailure.Unless(Ticker.Calls - before >= 2 * Components, "the components were not called in every frame");
    }

    private sealed class Ticker : Component
    {
        public static long Calls;

        protected override void OnStep() => Calls++;

        protected override void OnFrame() => Calls++;

        protected override void OnAfterFrame() => Calls++;
    }
}
