namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The template of the impact effect.</summary>
    public SceneObject pctempl = null!;

    /// <summary>The template of the mark that a small impact leaves.</summary>
    public SceneObject marktempl = null!;
}
