namespace Apsis.Engine;

/// <summary>A value that is either a shared asset or one object's own, such as a material.</summary>
public interface ISometimesShared
{
    /// <summary>What a copy of the holding object should hold: this very instance when shared, a new one when owned.</summary>
    object ForCopy();
}
