namespace Apsis;

/// <summary>The pages of the appearance panel for one kind of body, of which one is shown at a time.</summary>
public sealed class PageSet(Box holder)
{
    private readonly List<(Box Page, Button Shortcut)> pages = [];

    public Box Holder => holder;

    public int Index { get; private set; }

    /// <summary>The buttons of all pages.</summary>
    public List<LookButton> Buttons { get; } = [];

    /// <summary>The buttons that lead to the neighbouring pages.</summary>
    public Button Previous { get; set; } = null!;

    /// <inheritdoc cref="Previous"/>
    public Button Next { get; set; } = null!;

    public void Add(Box page, Button shortcut)
    {
        int index = pages.Count;
        shortcut.Clicked += () => Show(index);
        pages.Add((page, shortcut));
    }

    /// <summary>Shows a page; there is nothing beyond the first and the last.</summary>
    public void Show(int index)
    {
        Index = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
            (pages[i].Page.On, pages[i].Shortcut.Tint) = (i == Index, i == Index ? Theme.Green : Color.White);
        (Previous.Locked, Next.Locked) = (Index == 0, Index == pages.Count - 1);
        foreach (var button in Buttons.Where(button => button.Button.Object.IsUnder(pages[Index].Page.Object)))
            button.Picture.Texture ??= button.MakePicture();
    }
}
