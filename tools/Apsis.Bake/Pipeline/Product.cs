using System.Security.Cryptography;
using System.Text;

namespace Apsis.Bake;

/// <summary>Files that are baked together.</summary>
/// <param name="Name">Unique, and fit for a file name.</param>
/// <param name="Inputs">Everything but code that the files depend on: recipe text and package hashes.</param>
/// <param name="Make">Writes the files below the given folder, laid out as in assets/, and counts its steps as it goes.</param>
public sealed record Product(string Name, string Inputs, Action<string, Meter> Make)
{
    /// <summary>A product made in one step.</summary>
    public Product(string name, string inputs, Action<string> make)
        : this(name, inputs, (folder, _) => make(folder))
    {
    }

    /// <summary>Raise this when a change to the code changes what an unchanged recipe gives.</summary>
    private const int GeneratorVersion = 7;

    /// <summary>Content packs are baked on request, so that they do not hold up the first start.</summary>
    public bool IsForPack { get; init; }

    /// <summary>How many steps <see cref="Make"/> counts.</summary>
    public int Steps { get; init; } = 1;

    public string Key =>
        $"{Name}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{GeneratorVersion} {Inputs}")))[..16]}";
}
