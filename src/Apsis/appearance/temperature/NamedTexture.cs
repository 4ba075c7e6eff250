namespace Apsis;

/// <summary>A surface that temperature texturing can show, by the names of its baked maps.</summary>
/// <param name="displayName">A string key.</param>
public sealed record NamedTexture(string displayName, string Map, string? Water = null, string? Night = null)
{
    internal Texture texture => Textures.Get(Map);

    internal Texture specularTexture => Water is null ? Texture.Black : Textures.Get(Water);

    internal Texture emissionTexture => Night is null ? Texture.Black : Textures.Get(Night);
}
