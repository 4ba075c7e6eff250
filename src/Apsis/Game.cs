namespace Apsis;

/// <summary>The game's entry: a host starts the engine, calls <see cref="Start"/>, and then runs frames.</summary>
public static class Game
{
    public const string Name = "Apsis";

    /// <summary>Registers the scenes and begins to load the first.</summary>
    public static void Start()
    {
        // PENDING(world.MainScene): Scenes.Register(loader, main); Scenes.Load(0); put the game's statics back on Runtime.Stopped
    }
}
