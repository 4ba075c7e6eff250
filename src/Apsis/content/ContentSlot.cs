namespace Apsis;

/// <summary>One button of the content tab, and the item that it applies at present.</summary>
public sealed record ContentSlot(Button Button, Picture Picture)
{
    public string Item { get; set; } = "";
}
