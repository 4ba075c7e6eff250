namespace Apsis.Lab;

internal static class EngineBenchmark
{
    private const int Objects = 3000;
    private const int ObjectsPerComponent = 3;

    [Benchmark("engine")]
    private static void IdleFrame()
    {
        using var lab = new LabSession();
        for (int i = 0; i < Objects / ObjectsPerComponent; i++)
        {
            var node = new SceneObject($"Node {i}");
            node.Add<Ticker>();
            for (int depth = 1; depth < ObjectsPerComponent; depth++)
                node = new SceneObject("Child", node);
        }

        Action frame = () => lab.Frames();
        Bench.Report("engine.frame_ms", Bench.Milliseconds(frame, runs: 301), "ms");
        Bench.Report("engine.alloc_bytes", Bench.AllocatedBytes(frame), "bytes");
    }

    private sealed class Ticker : Component
    {
        private int calls;

        protected override void OnStep() => calls++;

        protected override void OnFrame() => calls++;

        protected override void OnAfterFrame() => calls++;
    }
}
