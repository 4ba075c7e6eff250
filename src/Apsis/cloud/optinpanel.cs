namespace Apsis;

/// <summary>Asks once for the user's agreement to sharing, and then opens the screen they were going to.</summary>
public sealed class optinpanel : Component
{
    public const string Preference = "Cloudoptin";
    public const string Download = "download", Upload = "upload";

    /// <summary>What to open after agreeing: the browser ("download") or the own uploads ("upload").</summary>
    public string selectedtype = Download;

    public static bool HasAgreed => Preferences.GetInt(Preference) != 0;

    public void agree()
    {
        Preferences.SetInt(Preference, 1);
        Scene.Require<savepanel>().Object.On = false;
        CloudPanel screen = selectedtype == Download ? Scene.Require<clouddownloadpanel>() : Scene.Require<cloudoverview>();
        screen.Object.On = true;
        Object.On = false;
    }

    /// <summary>Declines; the slot panel is still underneath.</summary>
    public void sluit() => Object.On = false;
}
