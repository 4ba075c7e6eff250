/*
 * Stacks an icon, the game's name and a progress label in a centred column, and gives that label
 * to a loadscript on the column's object.
 */
namespace Apsis;

/// <summary>The scene that is shown while the main scene loads.</summary>
public static class LoaderScene
{
    public const string Name = "loader";

    public static ScenePlan Plan { get; } = new(Name, Build);

    private static void Build()
    {
        var backdrop = Canvas.Create("Loader").AddGroup("Backdrop").Filled(Color.Hex("#03050b"));
        var column = backdrop.AddColumn().At(Anchor.Center).Aligned(Align.Center);
        column.AddIcon("orbit", 96).Color = Theme.Accent;
        column.AddLabel(Game.Name).Font(Theme.DisplayText, bold: true);
        // The label is made while the argument is evaluated, so text is set before the component
        // is added.
        column.Object.Add(new loadscript { text = column.AddLabel().Muted().Named("Progress") });
    }
}
