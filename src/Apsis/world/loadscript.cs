namespace Apsis;

/// <summary>Loads the main scene and shows how far that has come.</summary>
public sealed class loadscript : Component
{
    public Label text = null!;

    protected override void OnStart() => Run(Load());

    private IEnumerable<Wait> Load()
    {
        // In real time: a restart may begin while the game is paused.
        yield return Wait.RealSeconds(0.01f);
        var line = new LocalText("loader.progress");
        var load = Scenes.LoadOverFrames(MainScene.Name);
        while (!load.Done)
        {
            text.Text = line.Set("percent", Figure.Of(Math.Floor(100 * Maths.Clamp01(load.Progress / SceneLoad.Prepared)))).Text;
            yield return Wait.Frame;
        }
    }
}
