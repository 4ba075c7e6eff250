namespace Apsis.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is prepared and waits only to replace the present scene.</summary>
    public const float Prepared = 0.9f;

    private int preparationsDone;

    internal SceneLoad(ScenePlan plan) => Plan = plan;

    /// <summary>Cleared to hold the load at <see cref="Prepared"/>.</summary>
    public bool MayActivate { get; set; } = true;

    public bool Done { get; internal set; }

    public float Progress { get; private set; }

    internal ScenePlan Plan { get; }

    /// <summary>Does the next piece of preparation; false when none was left.</summary>
    internal bool Prepare()
    {
        if (Progress >= Prepared)
            return false;

        var preparations = Plan.Preparations;
        if (preparationsDone < preparations.Length)
            preparations[preparationsDone++]();
        Progress = preparationsDone == preparations.Length ? Prepared : Prepared * preparationsDone / preparations.Length;
        return true;
    }
}
