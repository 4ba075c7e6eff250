/*
 * Clicks its way out of panels until a usable speed-up button is on screen and simulated time
 * proves to change. Each round searches the controls afresh, since the last click may have changed
 * them, and clicks a random button from the narrowed list, or anywhere if there is none.
 */
using System.Text.RegularExpressions;

namespace Apsis.Lab;

/// <summary>Looks for the way from whatever is on screen to a running simulation, as a lost player would.</summary>
internal static partial class WayBack
{
    private const int MostPresses = 150, FramesToWatch = 20;

    public static void Find(LabSession lab, Random random)
    {
        for (int press = 0; press < MostPresses; press++)
        {
            var buttons = ControlSearch.Usable().FindAll(control => control is Button);
            if (buttons.Find(button => button.Object.Name == nameof(tijd.tijdup)) is { } faster)
            {
                if (TimeRuns(lab))
                    return;
                // Time stands still, so the speed-up button is the only candidate for this press.
                buttons = [faster];
            }
            else if (random.Next(5) > 0 && buttons.FindAll(button => LeadsOut().IsMatch(button.Object.Name)) is [_, ..] exits)
            {
                // One round in five skips this narrowing, so buttons with other names get their
                // turn as well.
                buttons = exits;
            }

            var anywhere = new Vector2(Screen.Width * random.NextSingle(), Screen.Height * random.NextSingle());
            lab.ClickAt(buttons.Count > 0 ? buttons[random.Next(buttons.Count)].VisibleRect.Center : anywhere);
        }

        string offered = string.Join(", ", ControlSearch.Usable().Select(control => control.Object.Name));
        throw new LabFailure($"{MostPresses} presses did not lead back to a running simulation; on screen: {offered}");
    }

    private static bool TimeRuns(LabSession lab)
    {
        var before = Scene.Find<gamemanager>()?.simtijd;
        lab.Frames(FramesToWatch);
        // Any difference counts, so time running backwards passes too.
        return Scene.Find<gamemanager>() is { } world && world.simtijd != before;
    }

    /// <summary>
    /// The words match anywhere in a name and in any case.
    /// </summary>
    [GeneratedRegex("close|cancel|apply|done|leave|play|solarsystem|uion", RegexOptions.IgnoreCase)]
    private static partial Regex LeadsOut();
}
