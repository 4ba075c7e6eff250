namespace Apsis;

/// <summary>Keeps the selected body's card in step with the selection, whoever changes it: a click, a merge or a load.</summary>
public sealed class SelectionWatch : Component
{
    /// <summary>A name of more letters than this fits the card only in smaller type.</summary>
    private const int LongName = 13;

    private readonly ReadingText temperature = new(before: "(", after: ")");
    private (CelestialBody? Body, string? State, string? Model, int BreakUp, bool Following) shown;
    private Color labelColour;

    public required gamemanager World { get; init; }
    public required Control Card { get; init; }
    public required Control Header { get; init; }
    public required Box Tiles { get; init; }

    protected override void OnFrame()
    {
        var gm = World;
        var body = gm.Selected;
        if (body != shown.Body)
            Highlight(body);

        var now = (body, body?.explodedstate, body?.exploded, gm.crackableplanets, gm.va.Enabled);
        if (now != shown && ControlInput.Held == null || body != shown.Body)
        {
            shown = now;
            gm.ShowBodyButtons();
            float tile = gm.supernovaknop.On ? SelectionCard.WideTileWidth : SelectionCard.TileWidth;
            Tiles.Rules = Tiles.Rules with { CellWidth = tile };
        }

        gm.slidersknop.On |= gamemanager.settings.bginst == gamemanager.settings.CustomSky;
        Card.On = body != null || gm.slidersknop.On;
        if (Header.On != (body != null))
            Card.Sized(body != null ? SelectionCard.FullWidth : SelectionCard.BareWidth);
        Header.On = body != null;
        if (body == null)
            return;

        gm.text.Text = body.schrijfnaam;
        gm.text.FontSize = body.schrijfnaam.Length > LongName ? Theme.BodyText : Theme.HeadingText;
        gm.temptekst.On = !body.IsGalaxy;
        gm.temptekst.Text = temperature.Of(Reading.Temperature(body.temp, gm.IsMetric));
        gm.infoknop.Tint = gm.panelbeneden.On ? Theme.Green : Color.White;
    }

    private void Highlight(CelestialBody? body)
    {
        shown.Body?.label.Color = labelColour;
        if (body != null)
            (labelColour, body.label.Color) = (body.label.Color, Theme.Accent);
    }
}
