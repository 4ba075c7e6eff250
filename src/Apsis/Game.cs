namespace Apsis;

/// <summary>The game's entry: a host starts the engine, calls <see cref="Start"/>, and then runs frames.</summary>
public static class Game
{
    public const string Name = "Apsis";

    static Game()
    {
        Runtime.Stopped += gamemanager.settings.Reset;
        Runtime.Stopped += gamemanager.startjaar.Reset;
    }

    /// <summary>Registers the scenes and begins to load the first.</summary>
    public static void Start()
    {
        tsunamipanel.SeedTsunamiDefaults();
        Scenes.Register(LoaderScene.Plan, MainScene.Plan);
        Scenes.Load(LoaderScene.Name);
    }
}
