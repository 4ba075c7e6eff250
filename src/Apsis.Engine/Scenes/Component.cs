namespace Apsis.Engine;

/// <summary>
/// A behaviour or a look attached to a <see cref="SceneObject"/>. Its life: switched on, started once (before its first step or
/// frame), stepped and updated while active, switched off and on any number of times, destroyed.
/// An exception from any of these calls is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private CancellationTokenSource? lifetime;

    public SceneObject Object { get; private set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active object, and told so.</summary>
    public bool Active { get; private set; }

    public bool Started { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Lower runs first, in starts, steps and frames alike; equals run in order of creation.</summary>
    public virtual int Order => 0;

    public virtual StepStage Stage => StepStage.Readers;

    /// <summary>Cancelled when the component is destroyed, as by a scene load; for tasks that must not outlive it.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (lifetime ??= new()).Token;

    internal long Serial { get; private set; }

    /// <summary>The call lists this component stands in at present.</summary>
    internal Calls Listed { get; set; }

    /// <summary>
    /// Runs a routine up to its first wait at once, and on from there over frames until its object is switched off.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps) => Scheduler.Run(this, steps);

    /// <summary>Makes a call after so many seconds of scaled time, even if switched off by then, unless destroyed.</summary>
    public void CallAfter(float seconds, Action call) => Scheduler.CallAfter(this, seconds, call);

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        Make(Calls.Destroyed);
        lifetime?.Cancel();
        Object.Detach(this);
        Scene.Leave(this);
    }

    protected virtual void OnSwitchedOn() { }

    protected virtual void OnStart() { }

    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnSwitchedOff() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Called on a copy once all fields of its subtree are filled, before it is switched on.</summary>
    protected virtual void OnCopied(Component original) { }

    internal void NotifyCopied(Component original) => OnCopied(original);

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Serial = Scene.NextSerial();
        Scene.Enter(this);
        Refresh();
    }

    internal void Refresh()
    {
        if (Object is null)
            return;
        if (!Object.Active)
            Scheduler.StopRoutines(this);

        bool active = enabled && !IsDestroyed && Object.Active;
        if (active == Active || (active && Scenes.Building))
            return;

        Active = active;
        Scene.Rearranged();
        if (active)
            Scene.Switchboard.Enlist(this);
        Make(active ? Calls.SwitchedOn : Calls.SwitchedOff);
    }

    internal void Make(Calls call)
    {
        try
        {
            switch (call)
            {
                case Calls.Step:
                    OnStep();
                    break;
                case Calls.Frame:
                    OnFrame();
                    break;
                case Calls.AfterFrame:
                    OnAfterFrame();
                    break;
                case Calls.Start:
                    Started = true;
                    Scene.Switchboard.Enlist(this);
                    OnStart();
                    break;
                case Calls.SwitchedOn:
                    OnSwitchedOn();
                    break;
                case Calls.SwitchedOff:
                    OnSwitchedOff();
                    break;
                case Calls.Destroyed:
                    OnDestroyed();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Object}'";
}
