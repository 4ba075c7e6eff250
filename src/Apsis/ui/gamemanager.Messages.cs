namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The message line.</summary>
    public Label collisiontext = null!;

    /// <summary>The simulated date.</summary>
    public Label tijdtext = null!;

    /// <summary>The routine that will empty the message line; a new message replaces it, and so gets its full time.</summary>
    private Routine? meldingco;

    /// <summary>Shows a message for so many seconds of scaled or of real time, whichever pass first.</summary>
    public void ShowMessage(string message, float seconds) => ShowUntil(message, Clock.Time + seconds, seconds);

    /// <summary>Shows a message for so many seconds of real time.</summary>
    public void ShowNotice(string message, float realSeconds) => ShowUntil(message, double.PositiveInfinity, realSeconds);

    /// <summary>Empties the message line.</summary>
    public void tekstverdwijn() => collisiontext.Text = "";

    private void ShowUntil(string message, double scaledEnd, float realSeconds)
    {
        collisiontext.Text = message;
        meldingco?.Stop();
        meldingco = Run(meldingweg(scaledEnd, Clock.RealTime + realSeconds));
    }

    private IEnumerable<Wait> meldingweg(double scaledEnd, float realEnd)
    {
        while (Clock.Time < scaledEnd && Clock.RealTime < realEnd)
            yield return Wait.Frame;
        tekstverdwijn();
    }
}
