namespace Apsis;

/// <summary>A page of the appearance panel, as data/looks/pages.json describes it.</summary>
public sealed record LookPage(string Name, string Icon, LookPage.Entry[] Buttons)
{
    /// <param name="Picture">A baked texture; without one the thumbnail is rendered.</param>
    /// <param name="Badge">An icon in the corner, for a button whose result no picture can foretell.</param>
    public sealed record Entry(int Index, string Name, string? Picture = null, string? Badge = null);
}
