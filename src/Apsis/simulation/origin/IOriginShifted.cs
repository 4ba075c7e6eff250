namespace Apsis;

/// <summary>Something that keeps scene positions of its own, outside any transform.</summary>
public interface IOriginShifted
{
    /// <summary>Subtracts the offset from those positions; all root objects have just been moved by as much.</summary>
    void Shift(Double3 offset);
}
