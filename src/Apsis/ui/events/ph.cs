namespace Apsis;

/// <summary>Starts the event chosen in its dropdown, once.</summary>
public sealed class ph : Component
{
    private int previousValue = -1;

    public void OnDropdownValueChanged(int newValue)
    {
        if (newValue == previousValue)
            return;
        Scene.Require<gamemanager>().eventddchanged(Object.Require<Dropdown>());
        previousValue = newValue;
    }

    /// <summary>The choice was taken back, so the same one may be made again.</summary>
    public void Forget() => previousValue = -1;

    protected override void OnStart() => Object.Require<Dropdown>().Changed += OnDropdownValueChanged;
}
