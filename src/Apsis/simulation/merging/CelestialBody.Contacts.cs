namespace Apsis;

public sealed partial class CelestialBody : ITriggerListener
{
    /// <summary>The supernova shells that have already swept over this body.</summary>
    private readonly List<Collider> colliderlist = [];

    /// <summary>A supernova shell scorches a planet once; another body's trigger starts a merge.</summary>
    public void OnTriggerEntered(Collider other)
    {
        SceneObject touching = other.Object;

        // A collider on a root is there for the pointer, and far larger than its body.
        if (gm.rekenmode != Modes.Gravity || (touching.Parent is null && touching.Name != ObjectNames.SupernovaShell))
            return;

        if (touching.Tag == Tags.Supernova)
        {
            if ((Root.Tag != Tags.Star || Root.Name.Contains(BodyType.Planet)) && !colliderlist.Contains(other))
            {
                colliderlist.Add(other);
                Scorch();
            }
        }
        else if (other.IsTrigger && touching.FindBelow<CelestialBody>() is { } body)
        {
            startmerge(body, skipdistance: false);
        }
    }

    /// <summary>Keeps a shell that comes from a save from undoing what the body has been given since it passed.</summary>
    public void NoteSweptBy(Collider shell) => colliderlist.Add(shell);

    /// <summary>Blows away air, clouds, rings and seas, and burns the ground.</summary>
    private void Scorch()
    {
        atmosfeer = false;
        atmocomp?.Object.On = false;
        citylights = Flags.No;
        if (Root.Name == ObjectNames.Earth && wolken != Flags.No)
            gm.tp.veranderwolken(Root, wolken);

        if (rings == Flags.Yes)
            gm.tp.veranderrings(Root);
        if (megaring == Flags.Yes)
            gm.tp.verandermegaring(Root);
        if (water == Flags.Yes)
            gm.tp.veranderwater(Root);
        if (bs != null)
            gm.tp.LayOver(this, bs, gm.deadplanet);
        texturespanel.FacesOf(this).ForEach(face => face.Material = gm.deadplanet);
    }
}
