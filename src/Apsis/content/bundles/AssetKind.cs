namespace Apsis;

/// <summary>What a file in a bundle holds.</summary>
public enum AssetKind
{
    /// <summary>A JPEG or PNG map in colour.</summary>
    Image,

    /// <summary>A JPEG or PNG map of one measurement, such as height.</summary>
    Grey,

    /// <summary>A small picture for a button.</summary>
    Sprite,

    /// <summary>A sprite that the game draws from a <see cref="Model"/>.</summary>
    Portrait,

    /// <summary>A <see cref="BundleMaterial"/>.</summary>
    Material,

    /// <summary>A <see cref="Model"/>.</summary>
    Template,
}
