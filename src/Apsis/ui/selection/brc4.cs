namespace Apsis;

/// <summary>The buttons of the selected body that follow it, centre on it, unfold its figures and destroy it.</summary>
public sealed class brc4 : Component
{
    public gamemanager gm = null!;

    public void volgen()
    {
        if (gm.Selected is not { } body)
            return;
        gm.va.Follow(body.Root);
        gm.ShowFollowing(body);
        if (gm.centertarget != null)
            Centre(null);
    }

    /// <summary>Holds the selected body still, so that trails show how the others move around it.</summary>
    public void centreren()
    {
        if (gm.Selected is not { } body)
            return;
        gm.verlaatsurface();
        gm.objecttofollow = body.Root;
        gm.va.Follow(body.Root);
        gm.ShowView(gm.lscentered, body);
        Centre(body.Root);
    }

    /// <summary>Folds or unfolds the lower panel.</summary>
    public void beneden() => gm.panelbeneden.On = !gm.panelbeneden.On;

    public void supernova() => gm.supernova();

    public void explode() => gm.explodeplanet();

    public void crack()
    {
        if (gm.objecttofollow is { } root)
            gm.crackplanet(root);
    }

    /// <summary>Paths drawn around the old centre mean nothing around the new one.</summary>
    private void Centre(SceneObject? root)
    {
        gm.centertarget = root;
        gm.va.tr.ForEach(trail => trail.Clear());
        if (gm.buildyourown)
            gm.va.lr.ForEach(line => line.Count = 0);
    }
}
