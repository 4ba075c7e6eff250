namespace Apsis;

/// <summary>
/// One figure of a body between its two step buttons. A figure that can be typed turns into a text field when pressed.
/// </summary>
public sealed class FigureRow
{
    /// <summary>Nothing in the scene is near this large; beyond it squares overflow single precision.</summary>
    private const double LargestEntry = 1e18;

    private readonly ReadingText text = new();
    private readonly Label value;
    private CelestialBody? body;
    private Reading reading;
    private Button? opener;
    private TextField? input;

    /// <param name="name">Followed by "up" and "down" it names the step buttons, and so chooses what they do.</param>
    /// <param name="typed">Takes a typed number, converted from the unit shown to the quantity's own.</param>
    public FigureRow(gamemanager gm, Control parent, string caption, string name, Action<CelestialBody, double>? typed = null)
    {
        var row = parent.AddRow(name).Spaced(6);
        var figure = typed == null ? row.AddGroup(name + "figure") : row.AddBlankButton(name + "figure").Quiet();
        figure.Flowing(Flow.Column).Aligned(Align.Stretch).Spaced(0).Padded(10, 4).Grown();
        figure.DimsWhenLocked = false;
        // A caption may hold a body's name, which is read without markup and, however long, shown whole.
        Caption = figure.AddLabel(caption).Font(Theme.TinyText).Colored(Theme.MutedText);
        Caption.Literal = true;
        value = figure.AddLabel().Named(name + "text").OneLine();
        if (typed != null)
            AddEntry(row, (Button)figure, name, typed);
        brc.AddTo(gm, row.AddIconButton("minus").Named(name + "down"));
        brc.AddTo(gm, row.AddIconButton("plus").Named(name + "up"));
    }

    public Label Caption { get; }

    /// <summary>An entry that is no number stays open, instead of being dropped.</summary>
    public bool AwaitsCorrection { get; init; }

    /// <summary>Runs after every entry, whether it was taken or refused.</summary>
    public Action? Entered { get; init; }

    /// <summary>Puts the figure back in the place of its text field.</summary>
    public void CloseEntry()
    {
        opener?.On = true;
        input?.On = false;
    }

    public void Show(CelestialBody owner, in Reading figure)
    {
        (body, reading) = (owner, figure);
        value.Text = text.Of(figure);
    }

    private void AddEntry(Box row, Button figure, string name, Action<CelestialBody, double> typed)
    {
        var field = row.AddTextField(name + "input").Grown().Hidden();
        (opener, input) = (figure, field);
        (CelestialBody? Body, double UnitSize) asked = default;
        figure.Clicked += () =>
        {
            asked = (body, reading.Size);
            (field.Text, field.Placeholder) = ("", value.Text);
            (figure.On, field.On) = (false, true);
            field.Focus();
        };
        field.Ended += entry =>
        {
            bool readable = Reading.TryParse(entry, out double number) && Math.Abs(number * asked.UnitSize) < LargestEntry;
            if (readable || !AwaitsCorrection || entry.Length == 0)
                CloseEntry();
            if (readable && asked.Body != null)
                typed(asked.Body, number * asked.UnitSize);
            if (entry.Length > 0)
                Entered?.Invoke();
        };
    }
}
