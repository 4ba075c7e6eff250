namespace Apsis;

/// <summary>The components of one type on active objects, searched for again only after the scene has changed.</summary>
public sealed class Census<T> where T : Component
{
    private readonly List<T> found = [];
    private int revision = -1;

    public List<T> All
    {
        get
        {
            if (revision != Scene.Revision)
            {
                revision = Scene.Revision;
                found.Clear();
                Scene.Collect(found);
            }

            return found;
        }
    }
}
