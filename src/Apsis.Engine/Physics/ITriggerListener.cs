namespace Apsis.Engine;

/// <summary>
/// A component that hears when a collider on its object starts to overlap another, one of the two being a trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);
}
