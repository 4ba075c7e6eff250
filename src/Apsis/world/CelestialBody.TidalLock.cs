namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>A lock lets go when the two are this many times as far apart as when it was taken.</summary>
    private const float LockReach = 4;

    /// <summary>The rotation that faces along a unit direction, from which a lock's offset is measured.</summary>
    public static Quaternion LockFrame(Vector3 direction) =>
        Quaternion.Facing(direction, MathF.Abs(direction.Y) < 0.99f ? Vector3.Up : Vector3.Forward);

    /// <summary>
    /// Turns the body to the one that it is locked to, or ends the lock when that one is gone, broken or too far.
    /// </summary>
    public void applyforcelock()
    {
        if (forcelockoffset == default)
            forcelockoffset = Quaternion.Identity;
        if (forcelocktarget is not { Root.Active: true } || forcelocktarget.naam != forcelock)
            forcelocktarget = FindLockTarget();
        if (forcelocktarget == null)
        {
            forcelock = "";
            return;
        }

        var toTarget = forcelocktarget.Root.ExactPosition - Root.ExactPosition;
        float distance = (float)toTarget.Length();
        if (distance < 1e-9f)
            return;
        if (forcelockdist <= 0)
            forcelockdist = distance;

        if (distance > LockReach * forcelockdist || !IsIntact || !forcelocktarget.IsIntact)
            (forcelock, forcelocktarget) = ("", null);
        else
            Object.Rotation = LockFrame((Vector3)toTarget.Direction) * forcelockoffset;
    }

    private CelestialBody? FindLockTarget()
    {
        foreach (var body in Scene.Running<CelestialBody>())
        {
            if (body != this && body.naam == forcelock)
                return body;
        }

        return null;
    }
}
