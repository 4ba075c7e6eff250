namespace Apsis;

/// <summary>
/// Tunes the running tsunamis and those to come. Time goes on meanwhile, and the panel closes when the last one ends.
/// </summary>
public sealed class tsunamipanel : Component
{
    private const int FramesBetweenChecks = 10;

    public gamemanager gm = null!;

    /// <summary>One slider for each of <see cref="TsunamiSetting.All"/>.</summary>
    public Slider[] sliders = [];

    private float[] snapshot = [];
    private int tel;

    /// <summary>Stores the default of every setting that has no value yet.</summary>
    public static void SeedTsunamiDefaults()
    {
        foreach (TsunamiSetting setting in TsunamiSetting.All.Where(setting => !Preferences.Has(setting.Key)))
            setting.Value = setting.Default;
        Preferences.Save();
    }

    public void tsunamichanged()
    {
        for (int i = 0; i < sliders.Length; i++)
            TsunamiSetting.All[i].Value = sliders[i].Value;
        foreach (planetcrash effect in Scene.Running<planetcrash>())
        {
            if (effect.tsunamiactief())
                effect.ApplyTsunamiSettings();
        }
    }

    public void applyknop() => gm.sluittsunami();

    public void cancelknop()
    {
        ShowSnapshot();
        tsunamichanged();
        applyknop();
    }

    protected override void OnSwitchedOn()
    {
        snapshot = [.. TsunamiSetting.All.Select(setting => setting.Value)];
        ShowSnapshot();
    }

    protected override void OnFrame()
    {
        if (++tel % FramesBetweenChecks != 0)
            return;
        foreach (planetcrash effect in Scene.Running<planetcrash>())
        {
            if (effect.tsunamiactief())
                return;
        }

        applyknop();
    }

    private void ShowSnapshot()
    {
        for (int i = 0; i < sliders.Length; i++)
            sliders[i].SetSilently(snapshot[i]);
    }
}
