namespace Apsis.Engine;

/// <summary>Gives an object mass and lets its colliders take part in contacts. Nothing pulls it: gravity is the game's.</summary>
public sealed class RigidBody : Component
{
    private Vector3 force;

    public float Mass { get; set; } = 1;

    /// <summary>A kinematic body is moved only by the game; any other drifts with its velocity and bumps into its like.</summary>
    public bool Kinematic { get; set; } = true;

    /// <summary>World units per second of scaled time.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the tumble times its rate, in radians per second of scaled time.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Adds a force that acts during the next physics step.</summary>
    public void AddForce(Vector3 amount) => force += amount;

    /// <summary>
    /// Adds a force away from a point, falling off evenly to nothing at <paramref name="reach"/> (0: no fall-off).
    /// </summary>
    public void AddExplosionForce(float strength, Double3 from, float reach)
    {
        Double3 centre = Object.Get<Collider>()?.Inner.Centre ?? Object.ExactPosition;
        double distance = new Ball(from, 0).Clearance(centre, out Double3 outward);
        double share = reach > 0 ? Math.Max(1 - distance / reach, 0) : 1;
        AddForce((Vector3)(outward * (strength * share)));
    }

    /// <summary>
    /// Lifts the object out of the solid colliders of the objects it hangs among, as a walker on a planet needs.
    /// Colliders on the root object only mark out the whole for picking, and do not count.
    /// </summary>
    public void KeepOutOfSolids()
    {
        if (Object.Get<Collider>() is not { Active: true } own)
            return;

        SceneObject root = Object.Root;
        foreach (Collider other in Physics.Colliders)
        {
            if (other.IsTrigger || other.Object == Object || other.Object == root || other.Object.Root != root)
                continue;

            Ball ball = own.Inner;
            double depth = ball.Radius - other.Clearance(ball.Centre, out Double3 outward);
            if (depth > 0)
                Object.ExactPosition += outward * depth;
        }
    }

    internal void Move(float seconds)
    {
        if (Kinematic)
            return;

        if (Mass > 0)
            Velocity += force * (seconds / Mass);
        force = Vector3.Zero;
        if (Velocity != Vector3.Zero)
            Object.ExactPosition += (Double3)Velocity * seconds;
        if (Spin != Vector3.Zero)
        {
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Spin), Spin.Length() * seconds);
            Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
        }

        if (Object.Parent != null)
            KeepOutOfSolids();
    }

    protected override void OnSwitchedOn()
    {
        Physics.Bodies.Add(this);
        Claim(this);
    }

    protected override void OnSwitchedOff()
    {
        Physics.Bodies.Remove(this);
        Claim(null);
    }

    private void Claim(RigidBody? body)
    {
        foreach (Component component in Object.Components)
        {
            if (component is Collider collider)
                collider.Body = body;
        }
    }
}
