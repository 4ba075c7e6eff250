namespace Apsis.Cloud;

/// <summary>A request that the service refused, or that never reached it.</summary>
public sealed class CloudException(Refusal reason, string message, Exception? cause = null) : Exception(message, cause)
{
    public Refusal Reason { get; } = reason;
}
