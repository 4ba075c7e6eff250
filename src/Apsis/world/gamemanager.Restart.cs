namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Builds the main scene anew by way of the loader, with the hand-over record as it stands.</summary>
    public void herstart()
    {
        ad();
        jaarpanel.On = false;
        ui.On = true;
        tijdtext.Text = Strings.Get("hud.restarting");
        LoadYourAsyncScene();
    }

    /// <summary>Builds the main scene anew at once.</summary>
    public void herstartleeg() => Scenes.Load(MainScene.Name);

    /// <summary>Goes back to the start menu.</summary>
    public void returntostart()
    {
        startjaar.Reset();
        LoadYourAsyncScene();
    }

    private static void LoadYourAsyncScene() => Scenes.LoadOverFrames(LoaderScene.Name);
}
