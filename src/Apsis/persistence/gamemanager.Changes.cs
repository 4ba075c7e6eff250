namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The question that asks before a step loses something.</summary>
    public Question question = null!;

    /// <summary>The scene as it was last saved, loaded or begun; null until its first frame.</summary>
    private string? keptScene;

    /// <summary>A body was edited in a way that the fingerprint cannot tell from its motion.</summary>
    private bool editedSinceKept;

    /// <summary>Whether the player has changed the scene since it was last saved, loaded or begun.</summary>
    public bool SceneChanged => editedSinceKept || (keptScene != null && SceneCapture.Fingerprint(this) != keptScene);

    /// <summary>Takes the scene as it is for the one that nothing would be lost of.</summary>
    public void KeepSceneAsIs() => (keptScene, editedSinceKept) = (SceneCapture.Fingerprint(this), false);

    /// <summary>
    /// Makes a change that is not the player's work, such as a pack's pictures and relief: a scene that had not changed still
    /// has not.
    /// </summary>
    public void WithoutChangingScene(Action change)
    {
        bool unchanged = keptScene != null && !SceneChanged;
        change();
        if (unchanged)
            KeepSceneAsIs();
    }

    /// <summary>Leaves the scene by <paramref name="leave"/>, after asking once if that would lose changes.</summary>
    public void LeaveScene(Action leave, Action? stay = null)
    {
        if (SceneChanged)
            question.Ask(Strings.Get("leave.title"), Strings.Get("leave.text"), Strings.Get("leave.confirm"), leave, stay);
        else
            leave();
    }

    /// <summary>The scene counts as begun once everything in it has started.</summary>
    private void KeepSceneOnce()
    {
        if (keptScene == null)
            KeepSceneAsIs();
    }
}
