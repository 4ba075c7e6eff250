namespace Apsis;

public sealed partial class orbithelper
{
    /// <summary>The star that a binary orbit has set moving and the velocity it had, until the new body is confirmed.</summary>
    private (CelestialBody Partner, Double3 Velocity)? recoil;

    /// <summary>Applies the tidal lock and a binary's velocities, and returns to the new-body panel.</summary>
    public void sluitorbithelper()
    {
        maakmaan = false;
        if (cbown is not null && cb1 is not null)
            ApplyChoices(cbown, cb1);

        baryselect = NotAsked;
        gm.panelorbithelper.On = false;
        gm.ShowBeside(gm.panel);
    }

    /// <summary>The new body has been confirmed, so its partner keeps its new velocity.</summary>
    public void KeepRecoil() => recoil = null;

    /// <summary>The binary orbit has been dropped, so the partner gets its old velocity back.</summary>
    public void WithdrawRecoil()
    {
        if (recoil is var (partner, velocity))
            partner.currentvelocity = velocity;

        recoil = null;
    }

    private void ApplyChoices(CelestialBody body, CelestialBody centre)
    {
        if (selectedtl == LockOn)
            MatchSpinToOrbit(body);

        if (baryselect == AboutBarycentre)
        {
            recoil = (centre, centre.currentvelocity);
            centre.currentvelocity = centre.currentvelocitysim;
            body.currentvelocity = body.currentvelocitysim;
            gm.ss.cleartrails = true;
            return;
        }

        body.forcelock = "";
        if (selectedtl == LockForced)
            LockOnto(body, centre);

        maakmaan = cb2 is null && !IsStarOrHole(centre) && body.mass < centre.mass;
    }

    /// <summary>Gives the body one turn per circular orbit at its distance, about the orbit's normal.</summary>
    private void MatchSpinToOrbit(CelestialBody body)
    {
        body.Object.Face(body.Object.ExactPosition + velvector);
        body.hoekrotation = body.Object.Rotation;

        Double3 centre = baryselect == AboutBarycentre ? cb1!.Root.ExactPosition : centralbody.ExactPosition;
        double distance = Double3.Distance(body.Root.ExactPosition, centre);
        double hours = Math.Tau * Math.Sqrt(Math.Pow(distance, 3) / (gm.gravconst * centralBodyMass)) * Units.HoursPerTimeUnit;
        bool clockwise = (selected == Retrograde) != (Math.Abs(inclination.Value) > 90);
        body.dag = (float)(clockwise ? -hours : hours);
    }

    private static void LockOnto(CelestialBody body, CelestialBody centre)
    {
        Double3 toCentre = centre.Root.ExactPosition - body.Root.ExactPosition;
        if (toCentre.LengthSquared() <= 1e-12)
            return;

        body.forcelock = centre.naam;
        body.forcelockdist = (float)toCentre.Length();
        body.forcelockoffset = Quaternion.Inverse(CelestialBody.LockFrame((Vector3)toCentre.Direction)) * body.Object.Rotation;
    }
}
