/*
 * Builds a hidden sheet that explains on-screen controls, and stops the clock while it is shown.
 * Build comes first, then Explain adds a row for each control that has a tip text, and Note can
 * reword that row later. Show and Hide work as a pair around the saved time scale.
 */
namespace Apsis;

/// <summary>The tips: while their button is held time stands still, and a sheet explains each control on screen.</summary>
public sealed class infoknop : Component
{
    private readonly List<tip> tips = [];
    private gamemanager gm = null!;
    private Box sheet = null!, grid = null!;
    /// <summary>
    /// The clock's scale from before Show; a second Show without a Hide between would store 0 here,
    /// and Hide would then leave time stopped.
    /// </summary>
    private float ot;

    public static infoknop Build(gamemanager gm)
    {
        var canvas = Canvas.Create("Tips", sortOrder: 5);
        var sheet = canvas.AddColumn("Tip sheet").Glass(36).Spaced(24).At(Anchor.Center).Sized(1640).Hidden()
            .InPortrait(column => column.Sized(1020));
        sheet.AddHeading("hud.tips");
        var grid = sheet.AddGrid(3).Spaced(18).InPortrait(cells => cells.Flowing(Flow.Grid, 2));
        return canvas.Object.Add(new infoknop { gm = gm, sheet = sheet, grid = grid });
    }

    public void Explain(Control subject, string caption, string icon)
    {
        // The caption "body.mass" would look for "body.mass.tip"; without such a text the control
        // gets no row, and Note finds nothing to change.
        string key = caption + ".tip";
        if (!Strings.Has(key))
            return;

        var row = grid.AddRow(key).Spaced(18).Aligned(Align.Start);
        row.AddIcon(icon, 34).Color = Theme.Accent;
        var words = row.AddColumn().Spaced(0).Grown();
        words.AddLabel(caption).Font(Theme.SmallText, bold: true);
        var explanation = words.AddLabel(key).Font(Theme.TinyText).Colored(Theme.MutedText);
        tips.Add(row.Object.Add(new tip { Subject = subject.Object, Words = explanation, Usual = key }));
    }

    /// <summary>Has a control's tip say why it cannot be used here, or, with none, what it does.</summary>
    public void Note(Control subject, string? why)
    {
        foreach (var line in tips.Where(line => line.Subject == subject.Object))
            line.Words.Text = Strings.Get(why ?? line.Usual);
    }

    public void Show()
    {
        (ot, Clock.Scale) = (Clock.Scale, 0);
        // Checked once per showing, so a control switched on while the sheet is up gets its row at
        // the next Show.
        foreach (var line in tips)
            line.Object.On = line.Subject.Active;
        Cover(true);
    }

    public void Hide()
    {
        Clock.Scale = ot;
        Cover(false);
    }

    private void Cover(bool covered)
    {
        gm.blockall = sheet.On = covered;
        gm.screen.Root.Opacity = gm.screen.Toolbar.Opacity = covered ? 0.25f : 1;
    }
}
