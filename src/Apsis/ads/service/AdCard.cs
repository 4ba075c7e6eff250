namespace Apsis;

/// <summary>One advertisement, from data/ads. Its texts are "card.ID.title" and "card.ID.text" in the string table.</summary>
/// <param name="Picture">The name of a texture.</param>
/// <param name="Pack">The content pack that it offers.</param>
public sealed record AdCard(string Id, string Picture, string Pack);
