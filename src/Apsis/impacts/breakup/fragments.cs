namespace Apsis;

/// <summary>One piece of a cracked body. What it touches slows it down, and a body that it stays inside absorbs it.</summary>
public sealed class fragments : Component, IContactListener
{
    private const int ContactsPerCheck = 10, ChecksToAbsorb = 4;

    /// <summary>The share of the difference in velocity that a check takes away, when the other is as heavy.</summary>
    private const double BodyDrag = 1e-4, FragmentDrag = 1e-5;

    /// <summary>The set that it belongs to.</summary>
    public explodeplanet ep = null!;

    /// <summary>Scene units per time unit.</summary>
    public Double3 fragmentvel;

    /// <summary>The checks that found it inside a body, and the contacts since the last check.</summary>
    public int teller, teller2;

    public void OnContact(Collider other)
    {
        // Its neighbours are left out before counting, or they could take every tenth turn.
        fragments? piece = other.Object.Get<fragments>();
        if (other.Body is not { } rigid || piece?.ep == ep || ++teller2 < ContactsPerCheck)
            return;

        teller2 = 0;
        double ratio = rigid.Mass / Math.Max(Object.Require<RigidBody>().Mass, 1e-30);
        if (piece != null)
        {
            fragmentvel = Double3.Lerp(fragmentvel, piece.fragmentvel, ratio * FragmentDrag);
        }
        else if (other.Object.Get<CelestialBody>() is { } body)
        {
            fragmentvel = Double3.Lerp(fragmentvel, body.currentvelocity, ratio * BodyDrag);
            bool inside = Double3.Distance(Object.ExactPosition, body.Object.ExactPosition) < body.radius / (1.1f * Units.Km);
            if (inside && ++teller >= ChecksToAbsorb)
                SinkInto(body);
        }
    }

    private void SinkInto(CelestialBody body)
    {
        Object.On = false;
        if (Object != ep.fragments[explodeplanet.CoreIndex].Object)
            return;

        gamemanager gm = ep.gm;
        if (gm.va.target == ep.cb.Root)
        {
            gm.va.Follow(body.Root);
            gm.ShowFollowing(body);
        }

        gm.Retire(ep.cb);
    }
}
