namespace Apsis;

/// <summary>A press-and-hold button that steps the start date; its object's name says by what, and which way.</summary>
public sealed class brc3 : Component
{
    private const int FirstRepeat = 13;
    private static readonly DateTime mintijd = new(1800, 1, 1), maxtijd = new(2199, 12, 31);

    /// <summary>The caption of the part of the date that this button steps, and its format.</summary>
    public Label text = null!;

    public string pattern = "";

    /// <summary>Whether the button is held.</summary>
    private bool actief;

    /// <summary>Frames since the press.</summary>
    private int teller;

    private DateTime? shown;

    protected override void OnStart() => Object.Require<Button>().OnHold(Press, () => actief = false);

    protected override void OnFrame()
    {
        if (actief && teller++ >= FirstRepeat)
            gamemanager.startjaar.datum = Stepped(gamemanager.startjaar.datum);
        if (shown != gamemanager.startjaar.datum)
            text.Text = (shown = gamemanager.startjaar.datum).Value.ToString(pattern);
    }

    private void Press() => (actief, teller, gamemanager.startjaar.datum) = (true, 0, Stepped(gamemanager.startjaar.datum));

    private DateTime Stepped(DateTime date)
    {
        date = Object.Name switch
        {
            "yearup" => date.AddYears(1),
            "yeardown" => date.AddYears(-1),
            "monthup" => date.AddMonths(1),
            "monthdown" => date.AddMonths(-1),
            "dayup" => date.AddDays(1),
            "daydown" => date.AddDays(-1),
            _ => date,
        };
        return date < mintijd ? mintijd : date > maxtijd ? maxtijd : date;
    }
}
