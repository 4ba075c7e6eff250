namespace Apsis;

/// <summary>The dialog that would precede a system's tracking prompt, on a platform that has one.</summary>
public sealed class PrePromptUI : Component
{
    private Action<bool>? onClose;

    public void Open(Action<bool>? closed)
    {
        onClose = closed;
        Object.On = true;
    }

    public void OnPressContinue() => Close(true);

    public void OnPressNotNow() => Close(false);

    public void Close(bool result)
    {
        Object.On = false;
        Action<bool>? closed = onClose;
        onClose = null;
        closed?.Invoke(result);
    }
}
