namespace Apsis;

/// <summary>The start menu's page of built-in scenarios and events.</summary>
public sealed class scenariopanel : Component
{
    public readonly SlotButtons slots = new();
    public gamemanager gm = null!;

    /// <summary>The name of a scenario's resource.</summary>
    public static string NameOf(int slot) => $"save{slot}";

    public void open() => (gm.o4.startmenupanel.On, Object.On) = (false, true);

    /// <summary>Goes back to the start menu.</summary>
    public void sluit() => (gm.o4.startmenupanel.On, Object.On) = (true, false);

    public void load() => gm.LeaveScene(LoadSelected);

    private void LoadSelected()
    {
        gamemanager.startjaar.isScenario = true;
        gm.LoadFile(NameOf(slots.Selected));
        gm.SetTimeScale(gamemanager.SlowestTimeScale);
        gm.ui.On = false;
    }
}
