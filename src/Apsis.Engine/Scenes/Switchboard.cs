/*
 * Sorts components into call lists by which of the step, frame and after-frame methods their type
 * overrides. Enlist puts an unstarted component only in the start list; once started, it must be
 * enlisted again to reach the others.
 */
using System.Reflection;

namespace Apsis.Engine;

/// <summary>Knows which active components want which calls, so that a frame touches only those.</summary>
internal sealed class Switchboard
{
    private readonly Dictionary<Type, Calls> overridden = [];
    private readonly CallList starts = new(Calls.Start);
    /// <summary>
    /// Indexed by the value of StepStage, so a new stage needs another list here: Origin is 2, the
    /// last.
    /// </summary>
    private readonly CallList[] steps = [new(Calls.Step), new(Calls.Step), new(Calls.Step)];
    private readonly CallList frames = new(Calls.Frame);
    private readonly CallList afterFrames = new(Calls.AfterFrame);

    public void Enlist(Component component)
    {
        if (!component.Started)
        {
            starts.Add(component);
            return;
        }

        var wanted = WantedBy(component.GetType());
        if ((wanted & Calls.Step) != 0)
            steps[(int)component.Stage].Add(component);
        if ((wanted & Calls.Frame) != 0)
            frames.Add(component);
        if ((wanted & Calls.AfterFrame) != 0)
            afterFrames.Add(component);
    }

    /// <summary>Components switched on by a start are started after all those that were already waiting.</summary>
    public void StartPending()
    {
        while (starts.HasNewcomers)
            starts.CallAll();
    }

    public void Step(StepStage stage) => steps[(int)stage].CallAll();

    public void Frame() => frames.CallAll();

    public void AfterFrame() => afterFrames.CallAll();

    private Calls WantedBy(Type type)
    {
        // Reflection runs once per type; later components of that type reuse the cached flags.
        if (!overridden.TryGetValue(type, out var calls))
            overridden[type] = calls = IfOverridden(Calls.Step) | IfOverridden(Calls.Frame) | IfOverridden(Calls.AfterFrame);
        return calls;

        Calls IfOverridden(Calls call)
        {
            // The name comes from the enum member, Calls.Step giving OnStep, so renaming either
            // side breaks the match. An override inherited from an intermediate class counts too.
            var method = type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType == typeof(Component) ? Calls.None : call;
        }
    }
}
