namespace Apsis.Engine.Tests;

/// <summary>A test with an empty, running engine and a data folder of its own. It fails when a component threw.</summary>
public abstract class RunningEngine : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("apsis");
    private readonly List<string> faults = [];

    protected RunningEngine()
    {
        Runtime.Start(new HeadlessHost(folder.FullName));
        Log.Faulted += faults.Add;
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Faulted -= faults.Add;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    /// <summary>The faults so far, for a test that provokes one.</summary>
    protected string[] TakeFaults()
    {
        string[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    protected static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame();
    }
}
