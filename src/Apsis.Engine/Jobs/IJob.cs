namespace Apsis.Engine;

/// <summary>Work over a range of independent items; a struct that holds the flat arrays it reads and writes.</summary>
public interface IJob
{
    /// <summary>Does the items from <paramref name="start"/> up to, but not including, <paramref name="end"/>.</summary>
    void Run(int start, int end);
}
