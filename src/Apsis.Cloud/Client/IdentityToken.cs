using System.Security.Cryptography;

namespace Apsis.Cloud;

/// <summary>The random secret by which a service knows an installation again.</summary>
public static class IdentityToken
{
    private const int Length = 64;

    public static string Create() => RandomNumberGenerator.GetHexString(Length, lowercase: true);

    public static bool IsWellFormed(string token) => token.Length == Length && token.All(char.IsAsciiHexDigitLower);

    /// <summary>Reads the token kept in a file, first making one when the file is missing or damaged.</summary>
    public static string Keep(string file)
    {
        if (File.Exists(file) && File.ReadAllText(file).Trim() is var kept && IsWellFormed(kept))
            return kept;
        string token = Create();
        WritePrivately(file, token);
        return token;
    }

    private static void WritePrivately(string file, string token)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        string temporary = $"{file}.{Path.GetRandomFileName()}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // On Windows the user's application data folder is private already.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(token));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }
}
