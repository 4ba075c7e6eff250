namespace Apsis;

/// <summary>One of the four lists of bodies, shared by a dropdown of the find panel and one of the replace panel.</summary>
/// <param name="viewDistance">The camera distance in scene units after a choice from it.</param>
public sealed class BodyList(string name, string header, float viewDistance)
{
    private readonly List<(CelestialBody Body, string Name)> entries = [];

    /// <summary>The object name of its dropdowns.</summary>
    public string Name => name;

    public float ViewDistance => viewDistance;

    /// <summary>The header, followed by one label for each body.</summary>
    public List<string> Options { get; } = [Strings.Get(header)];

    /// <summary>The body of an option. Choices go by place, since two bodies may have one name.</summary>
    public CelestialBody? BodyAt(int option) => option >= 1 && option <= entries.Count ? entries[option - 1].Body : null;

    public void Add(CelestialBody body, string shownName, string? suffix = null)
    {
        entries.Add((body, shownName));
        Options.Add(Markup.Escape(shownName) + (string.IsNullOrEmpty(suffix) ? "" : $" <size=30>({Markup.Escape(suffix)})"));
    }

    public void Remove(string shownName)
    {
        if (IndexOf(shownName) is not (>= 0 and var index))
            return;
        entries.RemoveAt(index);
        Options.RemoveAt(index + 1);
    }

    public void Rename(string shownName, string newName)
    {
        if (IndexOf(shownName) is not (>= 0 and var index))
            return;
        entries[index] = (entries[index].Body, newName);
        Options[index + 1] = Markup.Escape(newName);
    }

    public void Clear()
    {
        entries.Clear();
        Options.RemoveRange(1, Options.Count - 1);
    }

    private int IndexOf(string shownName) => entries.FindIndex(entry => entry.Name == shownName);
}
