using System.Diagnostics;

namespace Apsis.Lab;

/// <summary>Runs the benchmarks and gives them their measuring tools.</summary>
internal static class Bench
{
    private static IEnumerable<string> Groups =>
        MarkedMethods.With<BenchmarkAttribute>().Select(entry => entry.Mark.Group).Distinct().Order();

    /// <summary>Gives each group a process of its own, so that none inherits another's memory or compiled code.</summary>
    public static void RunAll()
    {
        foreach (string group in Groups)
        {
            using var child = Process.Start("dotnet", [typeof(Bench).Assembly.Location, "bench", group]);
            child.WaitForExit();
            LabFailure.Unless(child.ExitCode == 0, $"the benchmarks of '{group}' failed");
        }
    }

    public static void Run(string group)
    {
        LabFailure.Unless(Groups.Contains(group), $"the groups are: {string.Join(", ", Groups)}");
        foreach (var (_, method) in MarkedMethods.With<BenchmarkAttribute>().Where(entry => entry.Mark.Group == group))
            method.Call();
    }

    public static void Report(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    /// <summary>Gives code the time to be compiled at full strength.</summary>
    public static void WarmUp(Action work, double seconds = 1)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < seconds;)
            work();
    }

    /// <summary>The median time of one call, once it is warm.</summary>
    public static double Milliseconds(Action work, int runs = 31, double warmUpSeconds = 1) =>
        MillisecondsInTurn(runs, warmUpSeconds, work)[0];

    /// <summary>
    /// The median time of one call of each piece of work, called in turn, so that a ratio between them is not skewed by a
    /// load on the machine that comes and goes.
    /// </summary>
    public static double[] MillisecondsInTurn(int runs, double warmUpSeconds, params Action[] works)
    {
        foreach (Action work in works)
            WarmUp(work, warmUpSeconds);

        double[][] times = [.. works.Select(_ => new double[runs])];
        for (int run = 0; run < runs; run++)
        {
            for (int i = 0; i < works.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                works[i]();
                times[i][run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        return [.. times.Select(samples => samples.Order().ElementAt(runs / 2))];
    }

    /// <summary>The mean number of bytes one call allocates on this thread.</summary>
    public static double AllocatedBytes(Action work, int runs = 300)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }
}
