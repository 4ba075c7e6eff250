namespace Apsis.Engine;

/// <summary>What a routine waits for. It always goes on in a later frame than the one it began to wait in.</summary>
public readonly struct Wait
{
    private double ScaledEnd { get; init; }

    private double RealEnd { get; init; }

    public static Wait Frame => default;

    internal bool IsOver => Clock.Time >= ScaledEnd && Clock.ExactRealTime >= RealEnd;

    /// <summary>Scaled seconds, which stand still during a pause.</summary>
    public static Wait Seconds(float seconds) => new() { ScaledEnd = Clock.Time + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealEnd = Clock.ExactRealTime + seconds };
}
