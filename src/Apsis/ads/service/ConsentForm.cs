namespace Apsis;

/// <summary>The consent form. As the privacy options it shows the present answer, and may be closed without a new one.</summary>
public sealed class ConsentForm : Component
{
    public const string CanvasName = "ConsentForm(Clone)";

    /// <summary>In front of every panel of the game.</summary>
    public const int OpenOrder = 900;

    public Canvas Canvas = null!;
    public Label Title = null!, Present = null!;
    public Button AgreeButton = null!, RefuseButton = null!;

    /// <summary>What only the privacy options have.</summary>
    public Control[] OptionsOnly = [];

    private Action<ConsentStatus?>? answered;

    public void Open(bool asOptions, ConsentStatus status, Action<ConsentStatus?> whenAnswered)
    {
        answered = whenAnswered;
        Canvas.SortOrder = OpenOrder;
        Title.Text = Strings.Get(asOptions ? "ads.options" : "ads.consent");
        Present.Text = Strings.Get(status == ConsentStatus.Obtained ? "ads.nowPersonal" : "ads.nowGeneral");
        AgreeButton.Tint = status == ConsentStatus.Obtained ? Theme.Green : Color.White;
        RefuseButton.Tint = status == ConsentStatus.Refused ? Theme.Green : Color.White;
        foreach (Control control in OptionsOnly)
            control.On = asOptions;
        Object.On = true;
    }

    /// <summary>Closes the form with an answer, or with none to keep the present one.</summary>
    public void Answer(ConsentStatus? answer)
    {
        Object.On = false;
        answered?.Invoke(answer);
    }
}
