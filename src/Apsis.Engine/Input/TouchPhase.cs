/*
 * Tells how far a touch has come; BeginFrame sets Resting itself.
 */
namespace Apsis.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}
