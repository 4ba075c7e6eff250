namespace Apsis.Engine.Controls;

/// <summary>A row of buttons that each show one page.</summary>
public sealed class Tabs : Box
{
    private readonly List<(Button Button, Box? Page)> tabs = [];

    /// <summary>A tab was selected, by hand or by code.</summary>
    public event Action<int>? Changed;

    public int Selected { get; private set; }

    /// <summary>The row of tab buttons.</summary>
    public Box Bar { get; internal set; } = null!;

    public Button ButtonOf(int index) => tabs[index].Button;

    /// <summary>Adds a tab and returns the column that it shows.</summary>
    public Box AddPage(string caption)
    {
        var page = this.AddColumn(caption + " page").Grown();
        Append(caption, page);
        return page;
    }

    /// <summary>Adds a tab that has no page of its own.</summary>
    public Button AddTab(string caption) => Append(caption, null);

    public void Select(int index)
    {
        Selected = index;
        ShowSelected();
        Changed?.Invoke(index);
    }

    private Button Append(string caption, Box? page)
    {
        int index = tabs.Count;
        var button = Bar.AddButton(caption, () => Select(index)).Grown().Padded(10, 0);
        button.Label!.FontSize = Theme.SmallText;
        tabs.Add((button, page));
        ShowSelected();
        return button;
    }

    private void ShowSelected()
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].Button.Tint = i == Selected ? Theme.Green : Color.White;
            tabs[i].Page?.On = i == Selected;
        }
    }
}
