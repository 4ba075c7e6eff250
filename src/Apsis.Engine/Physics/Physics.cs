namespace Apsis.Engine;

/// <summary>Rays against the colliders that are switched on, and the contact stage of a physics step.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static readonly List<Collider> Colliders = [];
    internal static readonly List<RigidBody> Bodies = [];

    private static readonly Contacts Contacts = new();

    /// <summary>The nearest collider along a ray among the layers whose bits are set in <paramref name="layers"/>.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, int layers = AllLayers, double reach = double.PositiveInfinity,
        bool triggers = true)
    {
        hit = default;
        foreach (Collider collider in Colliders)
        {
            if ((layers & (1 << collider.Object.Layer)) == 0 || (collider.IsTrigger && !triggers))
                continue;
            if (collider.Raycast(ray, out RayHit candidate) && candidate.Distance < reach)
                (hit, reach) = (candidate, candidate.Distance);
        }

        return hit.Collider != null;
    }

    /// <summary>Moves the rigid bodies through one step, then finds and reports contacts.</summary>
    internal static void Step(float seconds)
    {
        foreach (RigidBody body in Bodies)
            body.Move(seconds);
        Contacts.Step(Colliders);
    }
}
