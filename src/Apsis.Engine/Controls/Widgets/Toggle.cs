/*
 * Flips its value when the pointer is released over it and paints the switch. The pointer goes
 * through Value, which reports changes, while SetSilently skips the report; Paint eases slide
 * towards the value either way.
 */
namespace Apsis.Engine.Controls;

/// <summary>An on-off switch with its caption to the left.</summary>
public sealed class Toggle : Control
{
    internal const float SwitchWidth = 66;
    private const float SwitchHeight = 36, SlideSeconds = 0.1f;

    private bool value;
    private float slide;

    public Toggle() => CatchesPointer = true;

    public event Action<bool>? Changed;

    /// <summary>Setting a different value raises <see cref="Changed"/>.</summary>
    public bool Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            // Stored before the event is raised, so a handler that reads Value gets the new state.
            this.value = value;
            Changed?.Invoke(value);
        }
    }

    public Label? Label { get; internal set; }

    public override string? Caption => Label?.Caption;

    public void SetSilently(bool on) => value = on;

    protected internal override void OnPointerUp(bool inside)
    {
        if (inside)
            Value = !value;
    }

    protected override void Paint(Painter painter)
    {
        slide = painter.Ease(slide, value ? 1 : 0, SlideSeconds);
        var track = new Rect(Area.Width - SwitchWidth, (Area.Height - SwitchHeight) / 2, SwitchWidth, SwitchHeight);
        const float Radius = SwitchHeight / 2;
        painter.Fill(track, Color.Lerp(Theme.Track, Theme.Accent, slide), Radius, Theme.Text.Faded(0.5f * Glow));
        // The knob's centre travels 66 - 36 = 30, from 18 to 48 along the track.
        painter.Disc(
            new Vector2(track.X + Radius + slide * (SwitchWidth - SwitchHeight), track.Y + Radius), Radius - 4, Color.White);
    }
}
