namespace Apsis;

public sealed partial class CelestialBody
{
    private const int FramesPerReview = 10;

    /// <summary>Beyond this many of its radii, at the usual field of view, a body is little more than a pixel.</summary>
    private const float FarInRadii = 500;

    /// <summary>Frames since the body's distance was last reviewed.</summary>
    public int tel;

    /// <summary>Whether the camera rides this body.</summary>
    public bool surfacevisit => Camera.Main is { } camera && camera.Object.Root == Root;

    protected override void OnFrame()
    {
        // A camera that rides the body must see it turned before it places itself.
        if (forcelock.Length > 0 && surfacevisit)
            applyforcelock();
        rootcollider.Enabled = true;
    }

    protected override void OnAfterFrame()
    {
        if (forcelock.Length > 0 && !surfacevisit)
            applyforcelock();

        // Reviewed now that the camera has caught up with this frame's motion. It reaches a new target between two reviews.
        bool awaited = outofrange && gm.va.target == Root;
        if (++tel >= FramesPerReview || awaited)
            Review();
    }

    /// <summary>Chooses the level of detail for the camera's present distance.</summary>
    public void Review()
    {
        tel = 0;
        var camera = Camera.Main ?? gm.selectcamera;
        zichtbaar = Camera.AnySees(Ball.Around(Object.ToWorld, Vector3.Zero, 0.5), Object.Layer);
        afstand = (float)Double3.Distance(Object.ExactPosition, camera.Object.ExactPosition);
        float inRadii = afstand / (radius / Units.Km);
        bool tiny = inRadii * camera.FieldOfView / 60 > FarInRadii;

        if (IsBlackHole)
            ReviewBlackHole(far: tiny && afstand > 10_000);
        else if (Kinds.IsStar(Object.Name))
            ReviewStar(inRadii);
        else
            ReviewPlanet(far: tiny && afstand > 100);
    }

    private void ReviewBlackHole(bool far)
    {
        if (far == outofrange)
            return;

        outofrange = far;
        SwitchColliders(!far);
        foreach (var emitter in pss)
        {
            emitter.SimulationSpeed = far ? 0 : accretionsimspeed;
            emitter.Object.Get<Renderer>()?.Enabled = !far;
            emitter.Object.On |= !far;
        }
    }

    private void ReviewStar(float inRadii)
    {
        outofrange = inRadii > FarInRadii;
        bool near = Object.Name == Kinds.NeutronStar ? afstand <= 100_000 || gm.nz == Root : !outofrange;
        foreach (var emitter in pss)
            emitter.Object.On = near && IsIntact;
    }

    private void ReviewPlanet(bool far)
    {
        ChooseSurfaceForm();
        if (far != outofrange && (far || exploded == Flags.No))
        {
            outofrange = far;
            ShowDetail(!far);
        }

        SwitchColliders(afstand <= 1e8f);
    }

    private void SwitchColliders(bool on)
    {
        foreach (var collider in sc)
            collider.Enabled = on;
    }
}
