namespace Apsis.Engine;

/// <summary>Where files are.</summary>
public static class Folders
{
    /// <summary>The folder holding data/ and assets/: the program's own or, in a source tree, the nearest one above it.</summary>
    public static string Installation { get; } = FindInstallation();

    /// <summary>Hand-written text shipped with the game.</summary>
    public static string Data { get; } = Path.Combine(Installation, "data");

    /// <summary>Baked textures, fonts and packs.</summary>
    public static string Assets { get; } = Path.Combine(Installation, "assets");

    /// <summary>This user's persistent data folder, without a closing separator.</summary>
    public static string User => Path.TrimEndingDirectorySeparator(Host.Current.DataFolder);

    private static string FindInstallation()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "data", "strings")))
                return folder.FullName;
        }

        return AppContext.BaseDirectory;
    }
}
