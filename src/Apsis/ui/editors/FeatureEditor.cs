namespace Apsis;

/// <summary>
/// The frame of every editor panel. Showing the panel's object finds the feature, frames the camera on it and loads the
/// controls; each change is then written into the feature at once. Apply keeps the changes and cancel takes them back.
/// </summary>
public abstract partial class FeatureEditor : Component
{
    public gamemanager gm = null!;

    /// <summary>The body under edit; it stays the same until the panel closes, whatever is selected meanwhile.</summary>
    protected CelestialBody cb = null!;

    /// <summary>The guard: while it is set the controls are being loaded, and their handlers do not run.</summary>
    protected bool initialising = true;

    private readonly List<Action> undo = [];
    private Panel panel = null!;
    private bool isOpen;
    private float timeScaleFound;

    /// <summary>The string key of the panel's title.</summary>
    protected abstract string Title { get; }

    /// <summary>Whether time stands still while the panel is open.</summary>
    protected virtual bool Pauses => false;

    /// <summary>Whether closing sets time going at its last speed, even if the user had paused it.</summary>
    protected virtual bool Resumes => false;

    protected virtual bool NeedsBody => true;

    /// <summary>The body that the panel is opened on.</summary>
    protected virtual CelestialBody? Subject => gm.FeaturesFor;

    /// <summary>Builds an editor's hidden panel and returns the object to show.</summary>
    public static SceneObject Create(FeatureEditor editor, gamemanager gm)
    {
        editor.gm = gm;

        // Hung from the top, its tabs stay under the pointer when their pages differ in height.
        editor.panel = gm.canvas.AddSidePanel(editor.Title).At(Anchor.TopRight).Named(editor.GetType().Name).Hidden();
        editor.panel.Object.Add(editor);
        editor.Build(editor.panel.Body);
        editor.BuildFooter(editor.panel.Footer);
        return editor.Object;
    }

    /// <summary>Closes the panel and keeps the changes.</summary>
    public void apply()
    {
        if (isOpen)
            OnApplied();
        Close();
    }

    /// <summary>Puts back what was found at opening and closes the panel.</summary>
    public void cancel()
    {
        if (isOpen)
        {
            Restore();
            undo.ForEach(step => step());
        }

        Close();
    }

    /// <summary>Adds the controls. Runs once, with the scene.</summary>
    protected abstract void Build(Box body);

    /// <summary>Takes every link to the feature afresh; false, having changed nothing, when the body lacks it.</summary>
    protected abstract bool Find();

    /// <summary>Frames the camera and fits ranges to the body, before the controls are loaded.</summary>
    protected virtual void Prepare() => FrameNear();

    /// <summary>Runs when the controls have been loaded.</summary>
    protected virtual void OnOpened() { }

    protected virtual void OnApplied() { }

    /// <summary>
    /// Sets the controls back to their kept values, so that the handler of each one that was moved writes its own.
    /// </summary>
    protected virtual void Restore()
    {
        foreach (var binding in bindings.Where(binding => !exempt.Contains(binding.Slider)))
            binding.PutBack();
    }

    protected virtual void BuildFooter(Box footer)
    {
        footer.AddButton("common.cancel", cancel).Named("cancel").Grown();
        footer.AddButton("common.apply", apply, "check").Named("apply").Primary().Grown();
    }

    /// <summary>Keeps a value that no control holds exactly, for cancel to write back directly.</summary>
    protected void Keep<T>(T value, Action<T> write) => undo.Add(() => write(value));

    protected override void OnSwitchedOn()
    {
        cb = Subject!;
        if ((NeedsBody && cb is null) || !Find())
        {
            Close();
            return;
        }

        isOpen = true;
        gm.ui.On = gm.panelsliders.On = false;
        gm.va.Beside = panel;
        if (Pauses)
            (timeScaleFound, Clock.Scale) = (Clock.Scale, 0);
        panel.Body.Around<ScrollView>()?.Offset = Vector2.Zero;
        bindings.ForEach(binding => binding.ResetRange?.Invoke());
        Prepare();
        KeepInView();
        bindings.ForEach(binding => binding.Load());
        initialising = false;
        OnOpened();
    }

    protected override void OnSwitchedOff()
    {
        if (isOpen && Resumes)
            gm.Resume();
        else if (isOpen && Pauses)
            Clock.Scale = timeScaleFound;
        (isOpen, initialising) = (false, true);
        undo.Clear();
    }

    private void Close()
    {
        Object.On = false;
        gm.ui.On = true;
    }
}
