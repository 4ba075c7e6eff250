namespace Apsis.Engine;

// The placement in the world is composed from the local values in doubles, when it is first asked for after a move.
public sealed partial class SceneObject
{
    private Affine toWorld;
    private Quaternion worldRotation;
    private bool placementStale = true;

    public Vector3 LocalPosition
    {
        get => (Vector3)ExactLocalPosition;
        set => ExactLocalPosition = value;
    }

    /// <summary>
    /// Kept in doubles: between two origin shifts a small moon travels too far for floats to hold it still on screen.
    /// </summary>
    public Double3 ExactLocalPosition
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = Unit(value);
            Moved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector3.One;

    /// <summary>Takes local points and vectors to the world, and back by its inverse operations.</summary>
    public ref readonly Affine ToWorld
    {
        get
        {
            Compose();
            return ref toWorld;
        }
    }

    public Double3 ExactPosition
    {
        get => ToWorld.Origin;
        set => ExactLocalPosition = Parent == null ? value : Parent.ToWorld.InversePoint(value);
    }

    public Vector3 Position
    {
        get => (Vector3)ExactPosition;
        set => ExactPosition = value;
    }

    public Quaternion Rotation
    {
        get
        {
            Compose();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>How long the local axes are in the world. Setting it leaves an axis of length zero as it is.</summary>
    public Vector3 Scale
    {
        get => Vector3.CopySign(
            (Vector3)new Double3(ToWorld.AxisX.Length(), ToWorld.AxisY.Length(), ToWorld.AxisZ.Length()), LocalScale);
        set
        {
            var now = Scale;
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(now, Vector3.Zero), LocalScale, LocalScale / now * value);
        }
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>Points the forward axis at a place in the world.</summary>
    public void Face(Double3 point, Vector3? up = null)
    {
        if (point != ExactPosition)
            Rotation = Quaternion.Facing((Vector3)(point - ExactPosition).Direction, up ?? Vector3.UnitY);
    }

    /// <summary>Turns by Euler angles, in degrees, about the object's own axes.</summary>
    public void Turn(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    /// <summary>Carries the object round an axis through a place in the world, turning it as it goes.</summary>
    public void TurnAround(Double3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.About(axis, degrees);
        ExactPosition = center + turn * (ExactPosition - center);
        Rotation = turn * Rotation;
    }

    // Rotations that are already unit length pass unchanged, so that a value read back and set again does not creep.
    private static Quaternion Unit(Quaternion rotation) => rotation.LengthSquared() switch
    {
        > 0.999999f and < 1.000001f => rotation,
        > 0f => Quaternion.Normalize(rotation),
        _ => Quaternion.Identity,
    };

    private void Moved()
    {
        // Everything below a stale object is stale already.
        if (placementStale)
            return;
        placementStale = true;
        foreach (var child in children)
            child.Moved();
    }

    private void Compose()
    {
        if (!placementStale)
            return;
        var local = Affine.From(ExactLocalPosition, LocalRotation, LocalScale);
        toWorld = Parent == null ? local : Parent.ToWorld * local;
        worldRotation = Parent == null ? LocalRotation : Parent.worldRotation * LocalRotation;
        placementStale = false;
    }
}
