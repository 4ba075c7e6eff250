namespace Apsis.Lab;

public sealed record LabOptions
{
    public bool Windowed { get; init; }

    /// <summary>Whether each frame is drawn and takes its sixtieth of a second of real time, as in the game itself.</summary>
    public bool RealTime { get; init; }

    public WindowSize Size { get; init; } = new(1280, 720);

    /// <summary>The user's data folder; a fresh temporary one when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What file names in a script are relative to.</summary>
    public string WorkFolder { get; init; } = Environment.CurrentDirectory;

    /// <summary>Where results are printed.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;
}
