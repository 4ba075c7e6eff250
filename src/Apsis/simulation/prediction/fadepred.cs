namespace Apsis;

/// <summary>Fades a predicted path out as time runs on without a new prediction, and then switches it off.</summary>
public sealed class fadepred : Component
{
    private const float StartAlpha = 0.8f;
    private const int FadeSteps = 5000;

    private float alpha;

    /// <summary>Starts the fade anew, for a path that has just been drawn.</summary>
    public void Restart() => (alpha, Enabled) = (StartAlpha, true);

    protected override void OnStep()
    {
        LineRenderer lr = Object.Require<LineRenderer>();
        alpha -= StartAlpha / FadeSteps;
        lr.SetColor(lr.StartColor with { A = alpha });
        Enabled = lr.Enabled &= alpha >= 0;
    }
}
