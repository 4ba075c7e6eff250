namespace Apsis;

public sealed partial class gamemanager
{
    private const float SavedMessageSeconds = 5, FailureMessageSeconds = 20;

    public string settingssaved => Strings.Get("lssettingssaved");

    /// <summary>What the start found damaged, until the player can see the message line.</summary>
    private string? startNotice;

    /// <summary>Writes the options to the settings file and says on the message line how that went.</summary>
    /// <remarks>In real time, since the game may be paused or racing when the settings close.</remarks>
    public void savesettingsfile(bool announce = true)
    {
        try
        {
            SafeFile.Write(settingsfile, savesettings.Encode());
            if (announce)
                ShowNotice(settingssaved, SavedMessageSeconds);
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Error($"The settings were not saved: {error.Message}");
            ShowNotice(Strings.Get("settings.notsaved"), FailureMessageSeconds);
        }
    }

    /// <summary>Takes the options from the settings file; an unreadable one leaves them, and the file, as they are.</summary>
    private bool ReadSettingsFile()
    {
        try
        {
            if (savesettings.TryAdopt(File.ReadAllBytes(settingsfile)))
                return true;
        }
        catch (Exception error) when (SafeFile.IsRefusal(error))
        {
            Log.Error($"The settings file cannot be opened: {error.Message}");
        }

        HoldStartNotice(Strings.Get("settings.corrupted"));
        return false;
    }

    /// <summary>Tells of preferences that were unreadable, after what the settings file had to say.</summary>
    private void AnnounceDamagedPreferences()
    {
        if (Preferences.TellDamage())
            HoldStartNotice(Strings.Get("preferences.damaged"));
    }

    /// <summary>Keeps a start's news of damaged files for the message line, which the start menu hides.</summary>
    private void HoldStartNotice(string notice) => startNotice = startNotice == null ? notice : $"{startNotice} - {notice}";

    /// <summary>
    /// Shows the start's news once the scene is on screen, after the start's own messages, for its full time whatever the speed.
    /// </summary>
    private void ShowStartNotice()
    {
        if (startNotice == null)
            return;
        ShowNotice(startNotice, FailureMessageSeconds);
        startNotice = null;
    }
}
