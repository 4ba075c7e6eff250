/*
 * Builds the controls for standing on a surface, choosing a landing place, orbiting low and flying
 * a ship. The tools and read-outs go into the main screen's column and view line, while the picker
 * and the helm hang directly on the canvas, outside the main screen's root. Nearly all of it
 * starts hidden, and the references are handed to gm.ps, gm.po, gm.ks and gm.sps. The main screen
 * must be built first.
 */
namespace Apsis;

/// <summary>Builds the buttons, read-outs and panels of the surface, low-orbit and ship views.</summary>
public static class ViewPanels
{
    private const float Margin = Theme.ScreenMargin;

    public static void Build(gamemanager gm)
    {
        AddTools(gm);
        AddPicker(gm, gm.ks);
        AddHelm(gm, gm.sps);
    }

    private static void AddTools(gamemanager gm)
    {
        gm.ps.binoccularsknop = Tool(nameof(gm.ps.binoccularsknop), "view.binoculars", "binoculars", gm.ps.binoccularspushed);
        gm.ps.moveknop = Tool(nameof(gm.ps.moveknop), "view.walk", "footprints", gm.ps.movepushed);
        // A second way to the same gm.controlspaceship as the fly button on the selection card,
        // kept in a field of its own on the ship.
        gm.sps.richtknop = Tool("richtaan", "view.steer", "rocket", gm.controlspaceship);
        gm.rocketknop = Tool(nameof(gm.rocketknop), "view.leave", "plane-takeoff", gm.verlaatsurface);

        var line = gm.screen.ViewLine;
        gm.ps.fovtekst = line.AddLabel().Named(nameof(gm.ps.fovtekst)).OneLine().OverScene().Hidden();
        gm.po.afstandtekst = line.AddLabel().Named("orbittekst").OverScene().Hidden();
        gm.po.afstandtekst.MarkupBase = 18;

        // Within this method the name Tool means this function and not the toolbar's enum. Each
        // button starts hidden and is entered in the tips under its caption.
        Button Tool(string name, string caption, string icon, Action clicked) =>
            gm.screen.Explain(gm.screen.ViewTools.AddTile(caption, icon, clicked).Named(name).Hidden(), caption, icon);
    }

    private static void AddPicker(gamemanager gm, kiessurface ks)
    {
        var panel = gm.canvas.AddRow(nameof(ks.kiessurfacepanel)).Glass(18).At(Anchor.Bottom, 0, Margin).Hidden();
        panel.AddLabel("view.pick").Padded(12, 0);
        // The tutorial builder later adds a component to this button through ks.okknop, so the
        // picker has to be built before it.
        ks.okknop = panel.AddButton("view.landhere", ks.ok, "map-pin").Primary();
        ks.okknop.Object.Add(new DefaultButton());
        panel.AddButton("common.cancel", ks.cancel);
        ks.kiessurfacepanel = panel.Object;

        // An object in the scene and not on the canvas, switched off until a landing place is to
        // be marked.
        ks.marker = new SceneObject("Landing marker") { On = false };
        ks.marker.Add(new SpriteRenderer { SharedMaterial = Materials.Get("landing marker") });
    }

    private static void AddHelm(gamemanager gm, spaceship ship)
    {
        var helm = gm.canvas.AddGroup(nameof(ship.richtpanel)).Hidden();
        ship.richtpanel = helm.Object;
        helm.AddGroup("Split").Filled(Theme.Accent.Faded(0.5f)).At(Anchor.Center).Sized(100_000, 2);

        var overview = helm.AddColumn("Overview").Spaced(2).Sized(620).At(Anchor.TopLeft, Margin + 8, Margin + 4)
            .InPortrait(column => column.At(Anchor.TopLeft, Margin + 8, MainScreen.BarRoom));
        overview.AddHeading("view.overview").OverScene();
        gm.va2.afstandtekst = overview.AddLabel().Named("overviewtekst").Colored(Theme.MutedText).OneLine().OverScene();
        overview.AddLabel("view.overview.hint").Muted().OverScene();

        // Where the main time bar is, since the toolbar keeps the top.
        var clock = helm.AddRow("Helm time").Glass(8).Spaced(4).At(Anchor.Bottom, 0, Margin);
        // Works the same clock as the main time bar, whose buttons are out of reach at the helm.
        // The "helm" prefix names these labels "helmspeedtext" and "helmpacetext", apart from the
        // main pair.
        clock.AddTile("hud.slower", "rewind", gm.tijd2.tijddown).Quiet();
        (ship.tijdtekst, ship.tempotekst) = MainScreen.AddSpeedLines(clock.AddColumn().Spaced(2).Sized(240), "helm");
        clock.AddTile("hud.faster", "fast-forward", gm.tijd2.tijdup).Quiet();

        var desk = helm.AddColumn("Helm").Glass(20).Sized(500).At(Anchor.BottomLeft, Margin, Margin)
            .InPortrait(column => column.At(Anchor.BottomLeft, Margin, MainScreen.BarRoom));
        ship.speedtekst = desk.AddLabel().Named(nameof(ship.speedtekst)).Font(32, bold: true).OneLine();
        // Runs equally far both ways around zero. The read-out is a signed share of full drive:
        // half thrust backwards shows "-50 %", and a thrust that rounds to nothing shows "0 %"
        // without a sign.
        ship.drive = desk.AddSlider("view.drive", -spaceship.FullDrive, spaceship.FullDrive, ship.drivechange)
            .Named(nameof(ship.drive)).Showing(thrust => $"{thrust / spaceship.FullDrive * 100:+0;-0;0} %");
        // Puts the slider in the middle of its range without calling drivechange while the helm is
        // still being built.
        ship.drive.SetSilently(0);
        desk.AddLabel("view.helm.hint").Muted();
        helm.AddTile("view.cabin", "armchair", ship.richtaan).Named("richtuit").At(Anchor.BottomRight, Margin, 100);
    }
}
