/*
 * Guards the inspector with the button's own lock, which is the only record that it is open: a
 * press sets it, and the inspector's callback clears it, with or without an error.
 */
namespace Apsis;

/// <summary>Makes a button open the ad inspector, once however often it is pressed.</summary>
public sealed class AdDebug : Component
{
    private const string Tag = "[AdInspector] ";

    public Button inspectorButton = null!;
    public AdInspector inspector = null!;

    public bool inspectorInProgress { get => inspectorButton.Locked; private set => inspectorButton.Locked = value; }

    public void OpenInspector()
    {
        if (inspectorInProgress)
        {
            Log.Info(Tag + "The inspector is already opening; the press is ignored.");
            return;
        }

        // Locked before the call, because Open can call back at once, when the inspector is
        // already showing; locking afterwards would then leave the button locked.
        inspectorInProgress = true;
        Log.Info(Tag + "Opening the inspector.");
        inspector.Open(error =>
        {
            inspectorInProgress = false;
            if (error != null)
                Log.Warning($"{Tag}The inspector failed to open or closed with an error: {error}");
            else
                Log.Info(Tag + "The inspector closed normally.");
        });
    }

    protected override void OnSwitchedOn() => inspectorInProgress = false;
}
