namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The values of <see cref="crackableplanets"/> that break a body up.</summary>
    public const int CrackStyle = 2, BallStyle = 3;

    /// <summary>Whether the chosen style breaks a body up at all.</summary>
    public bool BreaksUp => crackableplanets is CrackStyle or BallStyle;

    /// <summary>The scale of a fragment set under its body: its radius is 1 where the body's is 0.5.</summary>
    private const float FragmentSetScale = 0.51f;

    /// <summary>The templates of a cracked body and of a body that has turned into particles.</summary>
    public SceneObject fragmentedplanet = null!, particleball = null!;

    /// <summary>Breaks a body up in the chosen style, and lets go of the selection.</summary>
    public void crackplanet(SceneObject tobecracked)
    {
        verlaatsurface();
        objecttofollow = null;
        if (tobecracked.FindBelow<CelestialBody>() is { IsIntact: true } body)
            BreakUp(body);
    }

    /// <summary>Breaks up a body inside another's Roche limit. A camera that was on it moves to that other.</summary>
    public void rochebreak(SceneObject tobecracked, SceneObject? cause)
    {
        if (tobecracked.FindBelow<CelestialBody>() is not { tbd: false, IsIntact: true, IsBlackHole: false } body)
            return;

        bool refocus = body.surfacevisit || objecttofollow?.Root == body.Root || va.target.Root == body.Root;
        if (body.surfacevisit)
            verlaatsurface();
        BreakUp(body);
        if (!refocus)
            return;

        CelestialBody? heir = cause?.FindBelow<CelestialBody>();
        objecttofollow = heir?.Root;
        if (heir == null)
            return;

        // From as far as it was, or the camera would dive into the larger body and lose sight of the pieces.
        va.Follow(heir.Root);
        va.desiredDistance = Math.Max(va.desiredDistance, 2 * (float)Double3.Distance(body.currentpos, heir.currentpos));
        ShowFollowing(heir);
    }

    /// <summary>Dissolves a body into particles, whatever the chosen style.</summary>
    public void turntoparticles(SceneObject tobedestroyed) => particleball.Copy(tobedestroyed.Root, on: true);

    /// <summary>Blows the selected body apart, if it is cracked.</summary>
    public void explodeplanet()
    {
        if (Selected is { explodedstate: Flags.Cracked } body)
            body.ep!.explode();
        explodeknop.On = false;
    }

    private void BreakUp(CelestialBody body)
    {
        if (crackableplanets == BallStyle)
        {
            turntoparticles(body.Root);
        }
        else if (crackableplanets == CrackStyle)
        {
            SceneObject set = fragmentedplanet.Copy(body.Object, on: false);
            set.LocalScale = new Vector3(FragmentSetScale);
            set.On = true;
        }

        // The pieces have taken their colours from it by now.
        body.customplanet &= !BreaksUp;
    }

    /// <summary>Hides all that break-ups and supernovae have left behind.</summary>
    private void HideWreckage()
    {
        Component[] wreckage =
            [.. Scene.FindAll<realsupernova>(), .. Scene.FindAll<explodeplanet>(), .. Scene.FindAll<particleplanet>()];
        foreach (Component wreck in wreckage)
            wreck.Object.On = false;
    }
}
