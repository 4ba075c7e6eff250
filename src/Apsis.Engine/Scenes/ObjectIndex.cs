namespace Apsis.Engine;

/// <summary>Objects by a text key, each key's objects in order of creation. The empty key is not indexed.</summary>
internal sealed class ObjectIndex
{
    private static readonly List<SceneObject> None = [];

    private readonly Dictionary<string, List<SceneObject>> lists = [];

    public List<SceneObject> this[string key] => lists.GetValueOrDefault(key, None);

    public void Move(SceneObject item, string from, string to)
    {
        if (lists.TryGetValue(from, out var old) && old.Remove(item) && old.Count == 0)
            lists.Remove(from);
        if (to.Length == 0)
            return;

        if (!lists.TryGetValue(to, out var list))
            lists[to] = list = [];
        int place = list.Count;
        while (place > 0 && list[place - 1].Serial > item.Serial)
            place--;
        list.Insert(place, item);
    }
}
