namespace Apsis;

/// <summary>Builds the one question that asks before something is lost, over the panels and the sharing and store screens.</summary>
public static class QuestionPanel
{
    private const int Order = 80;

    public static void Build(gamemanager gm)
    {
        var question = new Question();
        var panel = Canvas.Create("Asking", Order).AddDialog("", 720, question.Cancel).Named(nameof(Question)).Hidden();
        panel.Object.Add(question);
        question.Title = panel.Title;
        question.Text = panel.Body.AddLabel().Named("Text");
        panel.Footer.Padded(0, 6, 0, 0).AddButton("common.cancel", question.Cancel, "x").Grown();
        question.Agree = panel.Footer.AddButton("common.ok", question.Agreed, "check").Named("Agree").Danger().Grown();
        gm.question = question;
    }
}
