/*
 * Builds the tutorial on a hidden canvas of its own and connects it to controls that other
 * builders made. The tutorial object comes first, because the step card and both prompts bind
 * their buttons to its methods. Build must run after the main screen, the planet pages and the
 * landing picker, since it reaches into each of them.
 */
namespace Apsis;

/// <summary>Builds the tutorial: its start panel, the card of its steps and the quit prompt.</summary>
public static class TutorialPanels
{
    public static void Build(gamemanager gm)
    {
        var canvas = Canvas.Create("Tutorial", sortOrder: 1).Hidden();
        // Hidden buttons are included, so the search does not depend on what is showing. The speed
        // buttons are found by the object names that the time bar gave them, and First throws if a
        // name is missing.
        var buttons = gm.ui.AllBelow<Button>(includeOff: true);
        var tut = gm.tut = canvas.Object.Add(new tutorial
        {
            gm = gm,
            tijdup = buttons.First(button => button.Object.Name == nameof(tijd.tijdup)),
            tijddown = buttons.First(button => button.Object.Name == nameof(tijd.tijddown)),
        });
        tut.card = new TutorialCard(gm, canvas, tut.ActivateQuit);
        tut.starttutorial = AddStartPanel(canvas, tut);
        tut.quit = AddQuitPrompt(canvas, tut);

        // These lock themselves when they must, and lead nowhere that a step could not come back from.
        var pages = gm.tp.tk.planetpages;
        // Marks each button that shares a parent with the Next button, and the picker's landing
        // button, which must therefore exist by now.
        foreach (var button in pages.Next.Object.Parent!.AllBelow<Button>(includeOff: true).Append(gm.ks.okknop))
            button.Object.Add(new tutorialbutton());
    }

    private static SceneObject AddStartPanel(Canvas canvas, tutorial tut)
    {
        var panel = AddQuestion(canvas, "tutorial.start", 820);
        panel.Body.AddPoint("telescope", "tutorial.start.explore");
        panel.Body.AddPoint("palette", "tutorial.start.change");
        panel.Body.AddPoint("orbit", "tutorial.start.build");
        panel.Body.AddLabel("tutorial.again").Muted();
        panel.Footer.AddButton("tutorial.skip", tut.QuitTutorial).Grown();
        panel.Footer.AddButton("tutorial.begin", tut.StartTutorial, "play").Primary().Grown();
        return panel.Object;
    }

    private static SceneObject AddQuitPrompt(Canvas canvas, tutorial tut)
    {
        var panel = AddQuestion(canvas, "tutorial.quit", 720);
        panel.Body.AddLabel("tutorial.again").Muted();
        panel.Footer.AddButton("tutorial.leave", tut.QuitTutorial).Grown();
        panel.Footer.AddButton("tutorial.continue", tut.ContinueTutorial, "play").Primary().Grown();
        return panel.Object;
    }

    /// <summary>
    /// The title's key also yields the key of the text: "tutorial.quit" shows "tutorial.quit.text"
    /// in the body. A new question needs both strings.
    /// </summary>
    private static Panel AddQuestion(Canvas canvas, string title, float width)
    {
        var panel = canvas.AddDialog(title, width).Hidden();
        panel.Fill = Theme.Popup;
        panel.Body.AddLabel(title + ".text");
        return panel;
    }
}
