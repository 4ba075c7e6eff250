namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The start-date panel, and the events panel that it leads to.</summary>
    public SceneObject jaarpanel = null!, eventspanel = null!;

    /// <summary>Warns, on the start-date panel, that a changed scene would be lost.</summary>
    public Label unsavedwarning = null!;

    /// <summary>Opens the start-date panel.</summary>
    public void jaaraanpassen()
    {
        unsavedwarning.On = SceneChanged;
        (jaarpanel.On, ui.On) = (true, false);
        Pause();
    }

    /// <summary>Closes the start-date panel without restarting.</summary>
    public void annuleerherstart()
    {
        (jaarpanel.On, ui.On) = (false, true);
        Resume();
    }

    public void openevents() => (jaarpanel.On, eventspanel.On) = (false, true);

    public void annuleerevents() => (jaarpanel.On, eventspanel.On) = (true, false);

    /// <summary>
    /// Restarts at the event chosen in a dropdown. Its first option is its title, so that every event can be chosen.
    /// </summary>
    public void eventddchanged(Dropdown dropdown)
    {
        if (dropdown.Value == 0 || !SkyEventList.All.TryGetValue(dropdown.Object.Name, out var list))
            return;

        var entry = list.Entries[dropdown.Value - 1];
        LeaveScene(
            () =>
            {
                startjaar.datum = entry.Start;
                startjaar.eventtarget = entry.Target ?? list.Target;
                (startjaar.eventxdeg, startjaar.eventydeg) = (entry.Yaw, entry.Pitch);
                (startjaar.eventdist, startjaar.eventts) = (entry.Distance ?? list.Distance, list.TimeScale);
                herstart();
            },
            () =>
            {
                dropdown.SetSilently(0);
                dropdown.Object.Require<ph>().Forget();
            });
    }
}
