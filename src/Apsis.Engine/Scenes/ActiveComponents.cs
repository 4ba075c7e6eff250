namespace Apsis.Engine;

/// <summary>A walk over the active components of one type that allocates nothing and tolerates additions on the way.</summary>
public struct ActiveComponents<T>(List<Component> all) where T : Component
{
    private int index = -1;

    public readonly T Current => (T)all[index];

    public readonly ActiveComponents<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < all.Count)
        {
            if (all[index].Active)
                return true;
        }

        return false;
    }
}
