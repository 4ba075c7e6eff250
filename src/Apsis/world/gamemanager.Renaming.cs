namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The panel that renames, replaces or removes a body.</summary>
    public SceneObject panelrenameremove = null!;

    /// <summary>Its text field.</summary>
    public TextField nieuwenaaminput = null!;

    /// <summary>The body that it acts on.</summary>
    private CelestialBody nieuwenaamobject = null!;

    public void openrenamremove()
    {
        nieuwenaam2vragen();
        (panelselect = panelrenameremove).On = true;
        mode = va.Enabled ? Modes.Follow : Modes.NoView;
        ot = Clock.Scale;
        nieuwenaaminput.Focus();
    }

    /// <summary>Prepares the panel for the body in view.</summary>
    public void nieuwenaam2vragen()
    {
        nieuwenaamobject = InView!;
        blockall = true;
        (nieuwenaaminput.Text, nieuwenaaminput.Placeholder) = ("", nieuwenaamobject.schrijfnaam);
    }

    /// <summary>Gives the body the typed name; an empty field leaves it its own.</summary>
    public void nieuwenaamklaar()
    {
        var body = nieuwenaamobject;
        if (nieuwenaaminput.Text.Trim() is { Length: > 0 } name)
        {
            pasaandd(body, body.schrijfnaam, name);
            body.Rename(name);
            if (va.target == body.Root)
                ShowView(centertarget == body.Root ? lscentered : lsfollowing, body);
        }

        sluitaf();
    }

    /// <summary>Goes on to the replace panel, which acts on what the camera follows.</summary>
    public void OfferReplacement()
    {
        sluitaf();
        va.Follow(nieuwenaamobject.Root);
        ShowFollowing(nieuwenaamobject);
        openreplace();
    }

    /// <summary>Removes the body.</summary>
    public void verwijderobject()
    {
        var body = nieuwenaamobject;
        if (body.surfacevisit)
            verlaatsurface();
        body.ep?.Object.On = false;
        Retire(body);
        FollowSurvivor();
        EnterGravity();
        sluitaf();
    }
}
