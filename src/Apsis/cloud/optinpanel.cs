namespace Apsis;

/// <summary>Asks once for the user's agreement to sharing, and then opens the screen they were going to.</summary>
public sealed class optinpanel : Component
{
    public const string Preference = "Cloudoptin";
    public const string Download = "download", Upload = "upload", Hub = "hub";

    /// <summary>What to open after agreeing: the browser ("download"), the own uploads ("upload") or the hub ("hub").</summary>
    public string selectedtype = Download;

    public static bool HasAgreed => Preferences.GetInt(Preference) != 0;

    /// <summary>Puts a sharing screen in the slot panel's place; until the user has agreed, the question comes first.</summary>
    public void Request(string kind)
    {
        selectedtype = kind;
        if (HasAgreed)
            OpenRequested();
        else
            Object.On = true;
    }

    public void agree()
    {
        Preferences.SetInt(Preference, 1);
        OpenRequested();
    }

    /// <summary>Declines; the slot panel is still underneath.</summary>
    public void sluit() => Object.On = false;

    private void OpenRequested()
    {
        CloudPanel screen = selectedtype switch
        {
            Download => Scene.Require<clouddownloadpanel>(),
            Hub => Scene.Require<cloudsavepanel>(),
            _ => Scene.Require<cloudoverview>(),
        };
        Object.On = Scene.Require<savepanel>().Object.On = false;
        screen.Object.On = true;
    }
}
