namespace Apsis.Engine;

/// <summary>What the game asks of the system it runs on.</summary>
public abstract class Host
{
    public static Host Current { get; internal set; } = null!;

    /// <summary>Where this user's saves, preferences and log are kept.</summary>
    public abstract string DataFolder { get; }

    public abstract string Clipboard { get; set; }

    /// <summary>Opens a web address, or the file address of a shipped document, with the system's own program.</summary>
    public abstract void OpenLink(string address);

    /// <summary>
    /// Lets the user choose a picture. The answer comes in a later frame: its path, or null when none was chosen.
    /// </summary>
    public abstract void PickImage(Action<string?> chosen);

    /// <summary>Ends the game after this frame.</summary>
    public abstract void Quit();
}
