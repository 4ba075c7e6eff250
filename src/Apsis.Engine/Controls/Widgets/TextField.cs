/*
 * Takes one line of text by keyboard and pointer and paints it scrolled to the caret. The edited
 * line holds the text, caret and selection; presses and drags move them through IndexAt, and Paint
 * places them through its counterpart, PlaceOf. Focus remembers the text so that Escape can
 * restore it. Paint also updates the scroll, which the next press relies on to find its character.
 */
namespace Apsis.Engine.Controls;

/// <summary>One line of typed text, never read as markup.</summary>
public sealed partial class TextField : Control
{
    private const float Indent = 18, CaretWidth = 2.5f, NaturalWidth = 300, BlinkSeconds = 1.06f, DoubleClickSeconds = 0.35f;

    private static readonly TextStyle Style = new(Theme.BodyText, Literal: true);

    private readonly EditedLine line = new();
    private readonly TextLayout layout = new();
    private string textAtFocus = "";
    private float scroll;
    private double touchedAt, pressedAt = double.NegativeInfinity;
    private bool dragSelects;

    public TextField() => CatchesPointer = true;

    /// <summary>The user changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Editing is over: by Enter, by Escape (which puts the old text back) or by a press elsewhere.</summary>
    public event Action<string>? Ended;

    /// <summary>Enter was pressed; follows <see cref="Ended"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get => line.Text;
        set
        {
            // An equal text leaves the caret and selection alone; null becomes empty.
            if (value != line.Text)
                line.Reset(value ?? "");
        }
    }

    /// <summary>Shown dimly while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int MaxLength { get; set; } = 256;

    public bool HasFocus => ControlInput.Focused == this;

    public override string Caption => Placeholder;

    protected internal override bool KeepsDrags => true;

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus()
    {
        // A press in a field that already has focus must not replace the text that Escape goes
        // back to.
        if (!HasFocus)
            textAtFocus = Text;
        ControlInput.GiveFocus(this);
        line.Select(0, Text.Length);
        touchedAt = Clock.ExactRealTime;
    }

    internal void EndEditing() => Ended?.Invoke(Text);

    protected internal override void OnPointerDown(Vector2 point)
    {
        // A second press within 0.35 seconds clears this, so the whole-text selection made by
        // Focus stays and drags leave it alone. The first press counts as single because pressedAt
        // starts at negative infinity.
        dragSelects = Clock.ExactRealTime - pressedAt > DoubleClickSeconds;
        pressedAt = Clock.ExactRealTime;
        Focus();
        if (dragSelects)
            line.MoveTo(IndexAt(point.X), false);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (dragSelects)
            line.MoveTo(IndexAt(point.X), true);
    }

    protected override Extent MeasureContent(float room) => new(NaturalWidth, Theme.ControlHeight);

    protected override void Paint(Painter painter)
    {
        var border = HasFocus ? Theme.Accent : Color.Lerp(Theme.Outline, Theme.Accent.Faded(0.6f), Glow);
        painter.Fill(Area, Theme.Well, Theme.ControlRadius, border);
        painter.ClipTo(new Rect(Indent - CaretWidth, 0, Area.Width - 2 * (Indent - CaretWidth), Area.Height));

        float caret = PlaceOf(line.Caret), room = Area.Width - 2 * Indent, height = Style.Size * Typeface.LineHeight;
        // Scrolls only as far as the caret needs. With 264 of room, a caret at 300 in a text 400
        // long moves scroll from 0 to 36; a caret then at 20 brings it back to 20. A text shorter
        // than the room stays at 0.
        scroll = HasFocus
            ? MathF.Max(0, MathF.Min(MathF.Max(scroll, caret - room), MathF.Min(caret, PlaceOf(Text.Length) - room)))
            : 0;
        float left = Indent - scroll, top = (Area.Height - height) / 2;
        if (HasFocus)
        {
            float start = PlaceOf(line.Start);
            painter.Fill(new Rect(left + start, top, PlaceOf(line.End) - start, height), Theme.Accent.Faded(0.35f), 3);
            // Shown for the first half of each 1.06 seconds since the last touch, so typing
            // restarts with a visible caret.
            if ((Clock.ExactRealTime - touchedAt) % BlinkSeconds < BlinkSeconds / 2)
                painter.Fill(new Rect(left + caret - CaretWidth / 2, top, CaretWidth, height), Theme.Text);
        }

        bool empty = Text.Length == 0;
        var area = new Rect(left, top, HasFocus && !empty ? float.MaxValue : room, height);
        painter.Text(
            layout.Set(empty ? Placeholder : Text, Style), area, Align.Start, empty ? Theme.MutedText.Faded(0.7f) : Theme.Text);
    }

    /// <summary>How far along the line the character at an index begins.</summary>
    private float PlaceOf(int index)
    {
        float x = 0;
        foreach (var rune in Text.AsSpan(0, index).EnumerateRunes())
            x += Typeface.Regular.Advance(rune.Value) * Style.Size;
        return x;
    }

    private int IndexAt(float x)
    {
        float left = x - Indent + scroll;
        int index = 0;
        foreach (var rune in Text.EnumerateRunes())
        {
            float advance = Typeface.Regular.Advance(rune.Value) * Style.Size;
            // Passing half a character's width puts the caret after it: with advances of 10, 14
            // along the line gives index 1.
            if (left < advance / 2)
                break;
            left -= advance;
            // Counts UTF-16 units, so a surrogate pair adds 2 and the index never falls inside it.
            index += rune.Utf16SequenceLength;
        }

        return index;
    }
}
