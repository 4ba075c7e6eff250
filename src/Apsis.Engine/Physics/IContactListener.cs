namespace Apsis.Engine;

/// <summary>
/// A component that hears, in every physics step, of each solid collider that touches a solid one on its object.
/// </summary>
public interface IContactListener
{
    void OnContact(Collider other);
}
