namespace Apsis;

/// <summary>One action that the tutorial explains and then waits for.</summary>
/// <param name="Name">Its texts are "tutorial.NAME" and "tutorial.NAME.text".</param>
/// <param name="Code">What <see cref="gamemanager.tutorial"/> holds meanwhile; 0 lets clicks reach the scene.</param>
public sealed record TutorialStep(string Name, int Code, string Icon)
{
    /// <summary>Sets the scene for the step.</summary>
    public Action? Enter { get; init; }

    /// <summary>Runs at each check, before <see cref="Done"/> is asked.</summary>
    public Action? Watch { get; init; }

    public Func<bool>? Done { get; init; }

    /// <summary>What the card's own button does; without it the card has none.</summary>
    public Action? Confirm { get; init; }

    /// <summary>How far the action has come, from 0 to 1.</summary>
    public Func<float>? Progress { get; init; }

    /// <summary>The buttons on and below these objects can be pressed.</summary>
    public SceneObject[] Unlocks { get; init; } = [];

    /// <summary>The control that the card points at.</summary>
    public Func<Control?>? Target { get; init; }

    /// <summary>The root of a body that is ringed in the sky.</summary>
    public SceneObject? Body { get; init; }

    /// <summary>The same step, asking for one button to be pressed.</summary>
    public TutorialStep Pressing(Button button, Func<bool> done) =>
        this with { Unlocks = [button.Object], Target = () => button, Done = done };
}
