namespace Apsis;

/// <summary>Builds the panels through which a body is added or edited.</summary>
public static class PlacementPanels
{
    public static void Build(gamemanager gm)
    {
        // PENDING(world.nieuwe): the contents of both panels
        gm.bodyplacement = gm.canvas.AddColumn(nameof(gm.bodyplacement)).Hidden().Object;
        gm.panel = gm.canvas.AddSidePanel("hud.add").Hidden().Object;
    }
}
