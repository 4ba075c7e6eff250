namespace Apsis.Engine.Controls;

/// <summary>Shows one of a list of options and opens the list when pressed. Options are rich text.</summary>
public sealed class Dropdown : Control
{
    /// <summary>Size tags in options count against this size: 30 is three quarters as large as the rest.</summary>
    internal const float MarkupBase = 40;

    private List<string> options = [];
    private int value;
    private DropdownList? list;

    public Dropdown() => CatchesPointer = true;

    /// <summary>Another option was chosen, by hand or by code.</summary>
    public event Action<int>? Changed;

    /// <summary>The live list: it may be edited in place or shared between dropdowns.</summary>
    public List<string> Options
    {
        get => options;
        set
        {
            options = value;
            ShowChosen();
        }
    }

    /// <summary>The index of the chosen option. Setting a different one raises <see cref="Changed"/>.</summary>
    public int Value
    {
        get => Math.Max(0, Math.Min(value, options.Count - 1));
        set
        {
            int before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The chosen option's text; empty without options.</summary>
    public string Chosen => options.Count > 0 ? options[Value] : "";

    public bool IsOpen => list is not null;

    public override string Caption => Markup.Plain(Chosen);

    internal Label Label { get; set; } = null!;

    public void SetSilently(int index)
    {
        value = index;
        value = Value;
        ShowChosen();
    }

    internal bool Owns(DropdownList open) => list == open;

    internal void Close()
    {
        list?.Object.Root.On = false;
        list?.Object.Root.Destroy();
        list = null;
    }

    protected internal override void OnPointerUp(bool inside)
    {
        if (inside && options.Count > 0 && list is null)
            list = DropdownList.Open(this);
    }

    protected override void OnFrame() => ShowChosen();

    protected override void OnSwitchedOff() => Close();

    protected override void Paint(Painter painter)
    {
        var border = Color.Lerp(Theme.Outline, Theme.Accent.Faded(0.7f), IsOpen ? 1 : Glow);
        painter.Fill(Area, Color.Lerp(Theme.ButtonFace, Color.White, 0.06f * Glow), Theme.ControlRadius, border);
    }

    private void ShowChosen() => Label.Text = Chosen;
}
