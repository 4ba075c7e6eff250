namespace Apsis;

/// <summary>
/// Asks before a step that loses something: it lies over every panel until it is answered, and only agreeing takes the step.
/// Cancelling, its close button or Escape leave everything as it was.
/// </summary>
public sealed class Question : Component
{
    public Label Title = null!, Text = null!;
    public Button Agree = null!;

    private Action? agreed, cancelled;

    public bool Asking => Object.On;

    /// <param name="cancelled">Puts back what the asking control shows, if it has changed already.</param>
    public void Ask(string title, string text, string agreeCaption, Action agreed, Action? cancelled = null)
    {
        (Title.Text, Text.Text, Agree.Label!.Text) = (title, text, agreeCaption);
        (this.agreed, this.cancelled) = (agreed, cancelled);
        Object.On = true;
    }

    public void Agreed() => Answer(agreed);

    public void Cancel() => Answer(cancelled);

    private void Answer(Action? step)
    {
        (agreed, cancelled, Object.On) = (null, null, false);
        step?.Invoke();
    }

    /// <summary>The question's own key; it is not passed on to what lies below.</summary>
    protected override void OnFrame()
    {
        foreach (var stroke in Input.Strokes)
        {
            if (stroke is { Text: null, Key: Key.Escape })
            {
                Cancel();
                return;
            }
        }
    }
}
