/*
 * Each step first searches, then reports. Gather lists the colliders' outer balls by left edge,
 * Sweep passes pairs whose balls meet to Examine, and Examine tests the shapes, bumps free bodies
 * and queues the pair in found, from which Step lets Tell inform both sides. The two overlap sets
 * swap roles every step, so a trigger pair is queued only when it was not overlapping in the step
 * before.
 */
namespace Apsis.Engine;

/// <summary>Finds the colliders that touch, by a sweep along x, and tells their objects' listeners.</summary>
internal sealed class Contacts
{
    private readonly List<(Collider A, Collider B)> found = [];
    private HashSet<(Collider, Collider)> overlapping = [];
    private HashSet<(Collider, Collider)> overlappedBefore = [];
    private (Collider Collider, Ball Outer)[] entries = [];
    private double[] leftEdges = [];
    /// <summary>
    /// Positions in entries, sorted by left edge; entries itself keeps the order of the collider
    /// list.
    /// </summary>
    private int[] order = [];
    private int count;

    public void Step(List<Collider> colliders)
    {
        (overlapping, overlappedBefore) = (overlappedBefore, overlapping);
        overlapping.Clear();
        Gather(colliders);
        Sweep();
        // The buffer outlives the step, so without this, slots beyond a later, smaller count would
        // keep removed colliders alive.
        Array.Clear(entries, 0, count);

        // Listeners may switch colliders on and off, so they hear only once the search is over.
        foreach ((Collider a, Collider b) in found)
        {
            Tell(a, b);
            Tell(b, a);
        }

        found.Clear();
    }

    private static bool Moves(Collider collider) => collider.Body is { Kinematic: false };

    private static void Tell(Collider own, Collider other)
    {
        // Checked before each telling, because an earlier listener may have switched either
        // collider off.
        if (!own.Active || !other.Active)
            return;

        bool trigger = own.IsTrigger || other.IsTrigger;
        foreach (Component component in own.Object.Components)
        {
            try
            {
                if (trigger && component is ITriggerListener triggered && component.Active)
                    triggered.OnTriggerEntered(other);
                else if (!trigger && component is IContactListener touched && component.Active)
                    touched.OnContact(other);
            }
            catch (Exception error)
            {
                Log.Fault(error, component);
            }
        }
    }

    /// <summary>Takes away the speed at which two free bodies close in, keeping their momentum.</summary>
    private static void Bump(RigidBody a, RigidBody b, Vector3 towardsA)
    {
        // Positive while b gains on a. With masses 1 and 3 and a closing speed of 4, a gains 3 and
        // b loses 1, which leaves no closing speed and the same momentum.
        float closing = Vector3.Dot(b.Velocity - a.Velocity, towardsA), total = a.Mass + b.Mass;
        if (closing <= 0 || total <= 0)
            return;
        a.Velocity += towardsA * (closing * b.Mass / total);
        b.Velocity -= towardsA * (closing * a.Mass / total);
    }

    private void Gather(List<Collider> colliders)
    {
        if (entries.Length < colliders.Count)
        {
            entries = new (Collider, Ball)[2 * colliders.Count];
            leftEdges = new double[entries.Length];
            order = new int[entries.Length];
        }

        count = 0;
        foreach (Collider collider in colliders)
        {
            // A solid without a body takes no part, while a trigger needs none.
            if (!collider.IsTrigger && collider.Body == null)
                continue;
            Ball outer = collider.Outer;
            (entries[count], leftEdges[count], order[count]) = ((collider, outer), outer.Centre.X - outer.Radius, count);
            count++;
        }

        // Sorts both arrays together: left edges 5, 1, 3 become 1, 3, 5 and order becomes 1, 2, 0.
        Array.Sort(leftEdges, order, 0, count);
    }

    private void Sweep()
    {
        for (int i = 0; i < count; i++)
        {
            Ball first = entries[order[i]].Outer;
            // Edges ascend, so the first one beyond this ball's right side ends the search for it.
            for (int j = i + 1; j < count && leftEdges[j] <= first.Centre.X + first.Radius; j++)
            {
                Ball second = entries[order[j]].Outer;
                double reach = first.Radius + second.Radius;
                // The lower list position goes first, whichever edge came first, so a pair moving
                // past each other keeps the same key in the overlap sets.
                if ((first.Centre - second.Centre).LengthSquared() <= reach * reach)
                    Examine(entries[Math.Min(order[i], order[j])].Collider, entries[Math.Max(order[i], order[j])].Collider);
            }
        }
    }

    private void Examine(Collider a, Collider b)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        // Solids need at least one free body between them, and colliders under one root never
        // meet.
        if (!(trigger || Moves(a) || Moves(b)) || a.Object.Root == b.Object.Root)
            return;

        // A sphere is its own inner ball, so letting it do the probing makes the test exact.
        (Collider probe, Collider shape) = b is SphereCollider ? (b, a) : (a, b);
        Ball ball = probe.Inner;
        if (shape.Clearance(ball.Centre, out Double3 outward) > ball.Radius)
            return;

        if (trigger)
        {
            // Remembered even when already known, or a lasting overlap would be announced again
            // every second step.
            overlapping.Add((a, b));
            if (overlappedBefore.Contains((a, b)))
                return;
        }
        else if (Moves(a) && Moves(b))
        {
            // Outward points from shape to probe, so the probe must be passed first.
            Bump(probe.Body!, shape.Body!, (Vector3)outward);
        }

        found.Add((a, b));
    }
}
