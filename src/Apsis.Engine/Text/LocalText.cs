namespace Apsis.Engine;

/// <summary>A text from the string table, with values for its <c>{variables}</c>. Reading it again allocates nothing.</summary>
[CopiedWithOwner]
public sealed class LocalText(string key = "")
{
    private readonly List<(string Name, string Value)> variables = [];
    private Action<string>? watchers;
    private string? text;
    private int revision;

    private LocalText() : this("") { }

    /// <summary>An empty key gives an empty text.</summary>
    public string Key
    {
        get;
        set
        {
            field = value;
            Announce();
        }
    } = key;

    public string Text
    {
        get
        {
            if (text == null || revision != Strings.Revision)
                (text, revision) = (Compose(), Strings.Revision);
            return text;
        }
    }

    public LocalText Set(string variable, string value)
    {
        int index = 0;
        while (index < variables.Count && variables[index].Name != variable)
            index++;

        if (index == variables.Count)
            variables.Add((variable, value));
        else if (variables[index].Value != value)
            variables[index] = (variable, value);
        else
            return this;

        Announce();
        return this;
    }

    /// <summary>Calls <paramref name="watcher"/> with the text now and after every change, until the scene is unloaded.</summary>
    public void Watch(Action<string> watcher)
    {
        if (watchers == null)
            Strings.Watch(this);
        watchers += watcher;
        watcher(Text);
    }

    public void Unwatch(Action<string> watcher) => watchers -= watcher;

    public override string ToString() => Text;

    internal void ForgetWatchers() => watchers = null;

    internal void Announce()
    {
        text = null;
        watchers?.Invoke(Text);
    }

    private string Compose()
    {
        string composed = Key.Length == 0 ? "" : Strings.Get(Key);
        foreach (var (name, value) in variables)
            composed = composed.Replace($"{{{name}}}", value);
        return composed;
    }
}
