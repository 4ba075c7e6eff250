namespace Apsis.Engine;

/// <summary>
/// A shape that rays can hit. It takes part in contacts only when it is a trigger or its object has a <see cref="RigidBody"/>;
/// any other collider is scenery and costs nothing per step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what starts to overlap it and holds nothing off.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on the same object, while there is one switched on.</summary>
    [field: NotCopied]
    public RigidBody? Body { get; internal set; }

    /// <summary>A world-space ball that holds the whole shape.</summary>
    public abstract Ball Outer { get; }

    /// <summary>A world-space ball that the shape holds; it stands in for the shape when it is the one that moves.</summary>
    public abstract Ball Inner { get; }

    /// <summary>Where a ray first enters the shape. A ray that starts inside does not hit it.</summary>
    public abstract bool Raycast(in Ray ray, out RayHit hit);

    /// <summary>How far a world point lies outside the shape (negative inside), and the way out.</summary>
    public abstract double Clearance(Double3 point, out Double3 outward);

    protected override void OnSwitchedOn()
    {
        Body = Object.Get<RigidBody>() is { Active: true } body ? body : null;
        Physics.Colliders.Add(this);
    }

    protected override void OnSwitchedOff() => Physics.Colliders.Remove(this);
}
