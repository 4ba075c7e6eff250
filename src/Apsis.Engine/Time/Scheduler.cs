/*
 * Advance steps the routines, then makes the delayed calls that are due, and only then drops spent
 * entries and those of destroyed owners. Until that sweep, an entry is merely marked, so indexes
 * stay valid while callbacks add more.
 */
namespace Apsis.Engine;

/// <summary>Keeps the running routines and the delayed calls.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];
    private static readonly List<(Component Owner, double Due, Action? Call)> Delayed = [];

    public static Routine Run(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        // Added before its first step, so that StopRoutines called from within that step finds it.
        Routines.Add(routine);
        routine.Continue(first: true);
        return routine;
    }

    public static void StopRoutines(Component owner)
    {
        foreach (var routine in Routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void CallAfter(Component owner, float seconds, Action call) => Delayed.Add((owner, Clock.Time + seconds, call));

    public static void Advance()
    {
        // Count is read afresh because a step may start routines; those have already run this
        // frame, so Continue passes over them.
        for (int i = 0; i < Routines.Count; i++)
        {
            if (!Routines[i].Owner.IsDestroyed)
                Routines[i].Continue();
        }

        // Calls added by these calls wait for the next frame.
        for (int i = 0, count = Delayed.Count; i < count; i++)
        {
            var (owner, due, call) = Delayed[i];
            if (call == null || owner.IsDestroyed || due > Clock.Time)
                continue;
            Delayed[i] = (owner, due, null);
            Log.Guard(call, owner);
        }

        Routines.RemoveAll(static routine => routine.Done || routine.Owner.IsDestroyed);
        Delayed.RemoveAll(static entry => entry.Call == null || entry.Owner.IsDestroyed);
    }
}
