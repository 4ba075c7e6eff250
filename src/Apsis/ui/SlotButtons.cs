namespace Apsis;

/// <summary>A row of numbered buttons of which one is marked as chosen.</summary>
public sealed class SlotButtons
{
    public const int Count = 5;

    private readonly List<Button> buttons = [];

    /// <summary>Raised after a slot was clicked.</summary>
    public event Action? Changed;

    /// <summary>The chosen slot, from 1.</summary>
    public int Selected { get; private set; } = 1;

    /// <summary>Makes a button the next slot.</summary>
    public Button Add(Button button)
    {
        buttons.Add(button);
        int slot = buttons.Count;
        button.Clicked += () => klik(slot);
        Mark();
        return button;
    }

    /// <summary>Chooses a slot.</summary>
    public void klik(int slot)
    {
        Selected = slot;
        Mark();
        Changed?.Invoke();
    }

    private void Mark()
    {
        foreach (var (index, button) in buttons.Index())
            button.Tint = index + 1 == Selected ? Theme.Orange : Color.White;
    }
}
