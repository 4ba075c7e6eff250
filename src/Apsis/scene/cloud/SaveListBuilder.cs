/*
 * Lays out a dialog with sortable headings, a column for the rows, a note for an empty list, a
 * description and a status line, and stores the controls in the SaveListPanel it is given. No rows
 * are made while building: the list receives Row as a function and calls it for a row when it
 * needs one. Build returns the footer, to which the caller adds the buttons of its own screen.
 * Headings and Row take their widths and side padding from the same constants, which keeps the
 * columns in line.
 */
using Apsis.Cloud;

namespace Apsis;

/// <summary>Builds the table that the community browser and the own uploads share.</summary>
internal static class SaveListBuilder
{
    private const float Width = 1560, Height = 920;
    private const float RowHeight = 92, RowGap = 8, RowPadding = 22;
    /// <summary>
    /// Used for the headings as well as the cells, so a column changes width in both at once.
    /// </summary>
    private const float AuthorWidth = 200, CountWidth = 190, DateWidth = 220;

    /// <summary>Returns the row for the panel's action buttons.</summary>
    public static Box Build(Canvas canvas, SaveListPanel list, string title, string emptyText, string dateField)
    {
        Panel panel = canvas.AddDialog(title, Width, list.sluitvolledig).Sized(Width, Height).Hidden();
        panel.Object.Add(list);
        panel.Fill = Theme.Popup;
        panel.Header.AddSharingPlace().Object.MoveToIndex(1);
        // The headings are moved to index 1 among the panel's children, since a row added at this
        // point would otherwise come after the body with the saves.
        Headings(panel, list, dateField).Object.MoveToIndex(1);

        list.contentPanel = panel.Body.AddColumn("Rows").Spaced(RowGap);
        // A method group, not a call: the list passes the parent box and gets back a filled
        // SaveRow.
        list.saveGameButtonTemplate = Row;
        Box empty = panel.Body.AddColumn("Empty").Aligned(Align.Center).Padded(0, 170).Spaced(20);
        empty.AddIcon("orbit", 110).Color = Theme.Track;
        empty.AddLabel(emptyText).Colored(Theme.MutedText).Centered();
        list.emptyNote = empty;

        list.description = panel.AddLabel().Named("Description").Muted().Padded(RowPadding, 0);
        list.description.Literal = true;
        // The status row grows to take the free width, so the buttons that the caller adds to the
        // footer end up after it. The minimum height keeps the footer from shrinking when there is
        // little in it.
        Box status = panel.Footer.AtLeast(0, Theme.ControlHeight).AddRow("Status line").Grown();
        list.errormessage = status.AddLabel().Named("Status").OneLine();
        return panel.Footer;
    }

    private static Box Headings(Panel panel, SaveListPanel list, string dateField)
    {
        Box headings = panel.AddRow("Headings").Padded(RowPadding, 0);
        headings.AddLabel("cloud.columnTitle").Muted().Grown();
        headings.AddLabel("cloud.columnAuthor").Muted().Sized(AuthorWidth);
        (string Field, string Caption, float Width)[] sortable =
        [
            (SortFields.Downloads, "cloud.columnDownloads", CountWidth),
            (SortFields.Votes, "cloud.columnVotes", CountWidth),
            (dateField, "cloud.columnAdded", DateWidth),
        ];
        // The variables of a foreach are new in each pass, so every button's action keeps its own
        // field instead of the last one.
        foreach (var (field, caption, width) in sortable)
        {
            Button button = headings.AddButton(caption, () => list.SetSortField(field), "arrow-down").Quiet();
            button.Padded(0).Spaced(6).Sized(width).AtLeast(0, 48).Label!.Font(Theme.SmallText);
            button.Icon!.Sized(22, 22).Size = 22;
            // Keyed by field, so dateField must differ from the download and vote fields. An equal
            // one would replace the earlier button in this table.
            list.sortButtons[field] = button;
        }

        return headings;
    }

    /// <summary>
    /// The words column grows and the other four cells have fixed widths, so a long title cannot
    /// shift the numbers. The title cell also serves as the button's own Label, which a blank
    /// button is given here by hand.
    /// </summary>
    private static SaveRow Row(Box parent)
    {
        Button button = parent.AddBlankButton("Save").Sized(0, RowHeight).Padded(RowPadding, 0);
        Box words = button.AddColumn("Words").Spaced(2).Padded(0, 0, RowPadding, 0).Grown();
        button.Label = Cell(words, "Titletext").Font(Theme.BodyText, bold: true);
        return button.Object.Add(new SaveRow
        {
            Button = button,
            Titletext = button.Label,
            Descriptiontext = Cell(words, "Descriptiontext").Muted(),
            Authortext = Cell(button, "Authortext").Font(Theme.SmallText).Sized(AuthorWidth),
            Downloadstext = Cell(button, "Downloadstext").Centered().Sized(CountWidth),
            Votestext = Cell(button, "Votestext").Centered().Sized(CountWidth),
            Addedtext = Cell(button, "Addedtext").Muted().Font(Theme.TinyText).Centered().Sized(DateWidth),
        });
    }

    private static Label Cell(Box parent, string name) => parent.AddLabel().Named(name).Verbatim();
}
