/*
 * Turns key strokes into edits of the field's line and decides when they end the editing. Strike
 * sends typed text straight to the line and other keys through Edit, reports a changed text, and
 * only then lets Enter, Escape or Tab give up the focus. Tab hands it to a neighbouring field of
 * the same panel.
 */
namespace Apsis.Engine.Controls;

public sealed partial class TextField
{
    internal void Strike(KeyStroke stroke)
    {
        string before = Text;
        touchedAt = Clock.ExactRealTime;
        if (stroke.Text is not null)
            line.Insert(stroke.Text, MaxLength);
        else
            Edit(stroke);

        // Comparing whole texts keeps caret moves and copying silent, while Escape reports the
        // restored text if it differs.
        if (Text != before)
            Changed?.Invoke(Text);
        if (stroke.Text is null && stroke.Key is Key.Enter or Key.Escape or Key.Tab)
            Leave(stroke);
    }

    private void Edit(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Left or Key.Right:
                line.Move(stroke.Key == Key.Left ? -1 : 1, stroke.ByWord, stroke.Shift);
                break;
            case Key.Home or Key.Up:
                line.MoveTo(0, stroke.Shift);
                break;
            case Key.End or Key.Down:
                line.MoveTo(Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                line.Delete(stroke.Key == Key.Backspace ? -1 : 1, stroke.ByWord);
                break;
            case Key.SelectAll:
                line.Select(0, Text.Length);
                break;
            // With nothing selected neither key matches, so the clipboard keeps what it held.
            case Key.Copy or Key.Cut when line.Start != line.End:
                Host.Current.Clipboard = line.Selection;
                if (stroke.Key == Key.Cut)
                    line.Insert("", MaxLength);
                break;
            case Key.Paste:
                line.Insert(Host.Current.Clipboard, MaxLength);
                break;
            case Key.Escape:
                line.Reset(textAtFocus);
                break;
        }
    }

    private void Leave(KeyStroke stroke)
    {
        var next = stroke.Key == Key.Tab ? Neighbour(stroke.Shift ? -1 : 1) : null;
        ControlInput.GiveFocus(null);
        if (stroke.Key == Key.Enter)
            Submitted?.Invoke(Text);
        next?.Focus();
    }

    /// <summary>The next or the previous field of the same panel.</summary>
    private TextField? Neighbour(int direction)
    {
        var fields = (Around<Panel>()?.Object ?? Object).AllBelow<TextField>().FindAll(other => !other.LockedHere);
        // Adding the count wraps backwards too: from the first of three, (0 - 1 + 3) % 3 = 2.
        return fields.Count > 1 ? fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count] : null;
    }
}
