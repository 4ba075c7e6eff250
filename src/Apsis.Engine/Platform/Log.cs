namespace Apsis.Engine;

/// <summary>The log, kept as log.txt in the user's data folder. Safe from any thread.</summary>
public static class Log
{
    private const long LongestFile = 4 << 20;

    private static readonly Lock Gate = new();
    private static StreamWriter? file;

    public static event Action<string>? Written;

    /// <summary>Raised for an exception that nothing handled. Tests and tours fail on it.</summary>
    public static event Action<string>? Faulted;

    public static void Info(string message) => Write("", message);

    public static void Warning(string message) => Write("warning: ", message);

    /// <summary>A failure that was foreseen and dealt with.</summary>
    public static void Error(string message) => Write("error: ", message);

    public static void Fault(Exception exception, object? source)
    {
        string message = $"in {source}: {exception}";
        Write("fault ", message);
        Faulted?.Invoke(message);
    }

    /// <summary>
    /// Makes a call on behalf of <paramref name="source"/>; an exception from it is logged as a fault and goes no further.
    /// </summary>
    public static void Guard(Action call, object? source)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Fault(exception, source);
        }
    }

    /// <summary>Starts a new log, keeping the last run's beside it.</summary>
    internal static void Open(string folder)
    {
        string path = Path.Combine(folder, "log.txt");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            file = new StreamWriter(
                new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 0)) { AutoFlush = true };
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            Console.Error.WriteLine($"No log is kept: {exception.Message}");
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(string prefix, string message)
    {
        lock (Gate)
        {
            try
            {
                if (file != null && file.BaseStream.Position < LongestFile)
                    file.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {prefix}{message}");
            }
            catch (IOException)
            {
                // A full disk must not turn a log line into a crash.
                file = null;
            }

            Written?.Invoke(message);
        }
    }
}
