/*
 * Sends one word for each life-cycle call to the callback it was given, so that tests can compare
 * whole sequences as text. Order and stage are handed to the engine as passed in; with a null
 * callback it is a silent component.
 */
namespace Apsis.Engine.Tests.Core;

/// <summary>Reports each life-cycle call it gets.</summary>
internal sealed class Probe(Action<string>? heard, int order = 0, StepStage stage = StepStage.Readers) : Component
{
    public override int Order => order;

    public override StepStage Stage => stage;

    protected override void OnSwitchedOn() => heard?.Invoke("on");

    protected override void OnStart() => heard?.Invoke("start");

    protected override void OnStep() => heard?.Invoke("step");

    protected override void OnFrame() => heard?.Invoke("frame");

    protected override void OnAfterFrame() => heard?.Invoke("after");

    protected override void OnSwitchedOff() => heard?.Invoke("off");

    protected override void OnDestroyed() => heard?.Invoke("destroyed");
}
