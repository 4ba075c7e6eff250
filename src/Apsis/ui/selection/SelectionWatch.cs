namespace Apsis;

/// <summary>Keeps the selected body's card in step with the selection, whoever changes it: a click, a merge or a load.</summary>
public sealed class SelectionWatch : Component
{
    /// <summary>A name of more letters than this fits the card only in smaller type.</summary>
    private const int LongName = 13;

    private readonly ReadingText temperature = new(before: "(", after: ")");
    private readonly LocalText underfoot = new("body.features.underfoot");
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

        // Let go of, the selected body's column goes with it, rather than stay as an empty box under its name.
        if (body == null && shown.Body != null)
            gm.panelsliders.On = false;

        var now = (body, body?.explodedstate, body?.exploded, gm.crackableplanets, gm.va.Enabled);
        if (now != shown && ControlInput.Held == null || body != shown.Body)
        {
            shown = now;
            gm.ShowBodyButtons();
            float tile = gm.supernovaknop.On ? SelectionCard.WideTileWidth : SelectionCard.TileWidth;
            Tiles.Rules = Tiles.Rules with { CellWidth = tile };
        }

        gm.slidersknop.On |= gamemanager.settings.bginst == gamemanager.settings.CustomSky;
        gm.slidersknop.Tint = gm.panelsliders.On ? Theme.Green : Color.White;
        Card.On = body != null || gm.slidersknop.On;

        // With nothing selected on a surface, the card's one button is for the ground, and its header says so.
        var ground = body == null && gm.slidersknop.On ? gm.BodyStoodOn : null;
        bool titled = body != null || ground != null;
        if (Header.On != titled)
            Card.Sized(titled ? SelectionCard.FullWidth : SelectionCard.BareWidth);
        Header.On = titled;
        if (ground != null)
        {
            (gm.text.FontSize, gm.temptekst.On) = (Theme.BodyText, false);
            gm.text.Text = underfoot.Set("body", ground.schrijfnaam).Text;
        }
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
