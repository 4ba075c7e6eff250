namespace Apsis;

/// <summary>Shows a control exactly while a condition holds. It belongs on an object that stays on.</summary>
public sealed class ShownWhile(Control control, Func<bool> condition) : Component
{
    protected override void OnAfterFrame() => control.On = condition();
}
