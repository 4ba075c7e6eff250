namespace Apsis.Engine;

/// <summary>The string table: all files of data/strings/&lt;language&gt;/ as one, over the English ones.</summary>
public static class Strings
{
    /// <summary>How the text for an unknown key begins.</summary>
    public const string Missing = "No translation found";

    private const string English = "en";

    private static readonly List<LocalText> Watched = [];
    private static Dictionary<string, string>? table;

    /// <summary>Setting it tells everyone who watches a <see cref="LocalText"/>.</summary>
    public static string Language
    {
        get;
        set
        {
            (field, table) = (value, null);
            Revision++;
            foreach (var text in Watched.ToArray())
                text.Announce();
        }
    } = English;

    /// <summary>Changes with the language; for caches of texts.</summary>
    public static int Revision { get; private set; }

    private static Dictionary<string, string> Table => table ??= Load();

    public static bool Has(string key) => Table.ContainsKey(key);

    public static string Get(string key) => Table.TryGetValue(key, out string? text) ? text : $"{Missing} for '{key}'";

    internal static void Watch(LocalText text) => Watched.Add(text);

    internal static void ForgetWatchers()
    {
        Watched.ForEach(text => text.ForgetWatchers());
        Watched.Clear();
    }

    private static Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>();
        foreach (string language in (string[])[English, Language])
        {
            if (!Directory.Exists(Path.Combine(Folders.Data, "strings", language)))
                continue;
            foreach (var (key, text) in DataFiles.ReadFolder<Dictionary<string, string>>($"strings/{language}")
                .SelectMany(file => file))
                texts[key] = text;
        }

        return texts;
    }
}
