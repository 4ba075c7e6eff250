namespace Apsis;

public abstract partial class FeatureEditor
{
    /// <summary>The wanted distance as a multiple of the least one, for a body that is to fill the view.</summary>
    private const float CloseUp = 1.2f;

    private const float PortraitStandOff = 1.5f;

    /// <summary>
    /// How far from the body's centre the feature reaches, in scene units. The camera opens no closer than shows that.
    /// </summary>
    protected virtual float Reach => 1.1f * Surface;

    /// <summary>The body's radius in scene units.</summary>
    protected float Surface => cb.radius / Units.Km;

    /// <summary>The body's diameter in scene units, over the camera's screen factor.</summary>
    private float Span => cb.radius / Units.KmPerScale / gm.va.factor;

    /// <summary>Comes close, or stays where it is when the camera is closer already.</summary>
    protected void FrameNear() => Frame(MathF.Min(gm.va.currentDistance, Span * 1.2f));

    protected void FrameFar() => Frame(Span * (Units.KmPerScale / 80_000) * 1.8f);

    /// <summary>Leaves room for what surrounds the body, and keeps the camera from coming closer.</summary>
    protected void FrameWide(float standOff = CloseUp)
    {
        Aim();
        gm.va.minDistance = Span * 1.8f;
        gm.va.desiredDistance = gm.va.minDistance * standOff;
    }

    /// <summary>Comes as close as the camera may.</summary>
    protected void FrameSurface()
    {
        Aim();
        gm.va.desiredDistance = volgaarde.MinimumDistance(cb, gm.va.factor) * CloseUp;
    }

    /// <summary>Goes to a distance that shows a wide feature whole, in either orientation.</summary>
    protected void StandOff(float distance) =>
        gm.va.desiredDistance = distance * (gm.prevorient == Modes.Portrait ? PortraitStandOff : 1);

    /// <summary>Goes to where the feature just fits beside the panel.</summary>
    protected void ShowWhole()
    {
        Aim();
        gm.va.desiredDistance = gm.va.DistanceToFit(Reach);
    }

    /// <summary>Turns the follow camera to the body.</summary>
    protected void Aim()
    {
        if (gm.va.target == cb.Root)
            return;
        gm.va.Follow(cb.Root);
        if (gm.va.Enabled)
            gm.ShowFollowing(cb);
    }

    /// <summary>Stands back when the feature does not fit beside the panel.</summary>
    protected void KeepInView()
    {
        if (NeedsBody && gm.va.Enabled)
            gm.va.desiredDistance = MathF.Max(gm.va.desiredDistance, gm.va.DistanceToFit(Reach));
    }

    private void Frame(float least)
    {
        Aim();
        gm.va.prevtarget = null;
        (gm.va.minDistance, gm.va.desiredDistance) = (least, least * CloseUp);
    }
}
