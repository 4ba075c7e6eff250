using System.Globalization;

namespace Apsis.Engine.Controls;

/// <summary>A line of text under edit, with its caret and selection as indices into it.</summary>
internal sealed class EditedLine
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public string Selection => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void Select(int mark, int caret) => (Mark, Caret) = (mark, caret);

    public void MoveTo(int index, bool selecting) => Select(selecting ? Mark : index, index);

    /// <summary>Puts text in the place of the selection, as much of it as the limit allows (0: all).</summary>
    public void Insert(string typed, int limit)
    {
        typed = string.Concat(typed.ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter) && letter != Markup.Joiner));
        int room = limit > 0 ? Math.Max(0, limit - (Text.Length - (End - Start))) : typed.Length;
        if (typed.Length > room)
            typed = typed[..(room > 0 && char.IsHighSurrogate(typed[room - 1]) ? room - 1 : room)];
        int start = Start;
        Text = string.Concat(Text.AsSpan(0, start), typed, Text.AsSpan(End));
        MoveTo(start + typed.Length, false);
    }

    /// <summary>Deletes the selection, or without one up to the next stop in the direction.</summary>
    public void Delete(int direction, bool byWord)
    {
        if (Start == End)
            MoveTo(Step(Caret, direction, byWord), true);
        Insert("", 0);
    }

    public void Move(int direction, bool byWord, bool selecting)
    {
        bool collapses = Start != End && !selecting;
        MoveTo(collapses ? direction < 0 ? Start : End : Step(Caret, direction, byWord), selecting);
    }

    private int Step(int from, int direction, bool byWord)
    {
        int index = from;
        do
            index = Math.Clamp(index + direction, 0, Text.Length);
        while (index > 0 && index < Text.Length && !IsStop(index, byWord));
        return index;
    }

    private bool IsStop(int index, bool byWord) => byWord
        ? Text[index - 1] == ' ' && Text[index] != ' '
        : !char.IsLowSurrogate(Text[index]) && char.GetUnicodeCategory(Text[index]) != UnicodeCategory.NonSpacingMark;
}
