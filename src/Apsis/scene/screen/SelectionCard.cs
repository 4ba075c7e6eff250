namespace Apsis;

/// <summary>Builds the card of the selected body: its name, its figures and the buttons that act on it.</summary>
public static class SelectionCard
{
    /// <summary>The card's width with five buttons in a row, and with the single one that needs no body.</summary>
    public const float FullWidth = 526, BareWidth = 132;

    /// <summary>The least width of a button in a row of five, and in a star's row of four, which has a longer caption.</summary>
    public const float TileWidth = 90, WideTileWidth = 108;

    public static void Build(gamemanager gm)
    {
        var card = gm.screen.Root.AddColumn("Selection").Glass(12).Sized(FullWidth)
            .At(Anchor.BottomLeft, Theme.ScreenMargin, Theme.ScreenMargin)
            .InPortrait(column => column.At(Anchor.BottomLeft, Theme.ScreenMargin, MainScreen.BarRoom)).Hidden();
        var header = card.AddRow("Header").Padded(8, 0);
        gm.text = header.AddLabel().Named("bodyname").Font(Theme.HeadingText, bold: true).Verbatim().Grown();
        gm.temptekst = header.AddLabel().Named(nameof(gm.temptekst)).Muted().OneLine();
        gm.panelbeneden = benedenpanel.Build(gm, card);
        var tiles = card.AddTiles(TileWidth, "Actions").Spaced(7);
        AddButtons(gm, tiles);
        gm.Object.Add(new SelectionWatch { World = gm, Card = card, Header = header, Tiles = tiles });
    }

    private static void AddButtons(gamemanager gm, Box grid)
    {
        var actions = gm.Object.Add(new brc4 { gm = gm });
        gm.followknop = Add(nameof(gm.followknop), "follow", "locate-fixed", actions.volgen);
        gm.centerknop = Add(nameof(gm.centerknop), "centre", "crosshair", actions.centreren);
        gm.infoknop = Add(nameof(gm.infoknop), "info", "info", actions.beneden);
        gm.landknop = Add(nameof(gm.landknop), "land", "mountain");
        gm.landknop.Pressed += gm.surfaceknop;
        gm.orbitknop = Add(nameof(gm.orbitknop), "orbit", "satellite");
        gm.orbitknop.Pressed += gm.enterorbit;
        gm.richtknop = Add(nameof(gm.richtknop), "fly", "rocket", gm.controlspaceship);
        gm.texturesknop = Add(nameof(gm.texturesknop), "look", "palette");
        gm.slidersknop = Add(nameof(gm.slidersknop), "features", "sliders-horizontal", gm.sliders);
        gm.alterknop = Add(nameof(gm.alterknop), "edit", "move-3d", gm.alter);
        gm.renameknop = Add(nameof(gm.renameknop), "rename", "pencil", gm.openrenamremove);
        gm.crackknop = Add(nameof(gm.crackknop), "crack", "hammer", actions.crack);
        gm.explodeknop = Add(nameof(gm.explodeknop), "explode", "bomb", actions.explode);
        gm.supernovaknop = Add(nameof(gm.supernovaknop), "supernova", "sparkle", actions.supernova);

        Button Add(string name, string word, string icon, Action? clicked = null) =>
            gm.screen.Explain(grid.AddTile($"body.{word}", icon, clicked).Padded(3, 8).Named(name).Hidden(),
                $"body.{word}", icon);
    }
}
