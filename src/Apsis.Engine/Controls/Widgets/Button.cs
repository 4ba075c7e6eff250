namespace Apsis.Engine.Controls;

/// <summary>Something to press. Any controls may be put inside it.</summary>
public sealed class Button : Box
{
    private const float MarkedBorder = 2.5f;

    public Button()
    {
        CatchesPointer = true;
        Radius = Theme.ControlRadius;
    }

    /// <summary>The pointer was pressed and lifted on the button.</summary>
    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>
    /// Follows every <see cref="Pressed"/>, however the hold ends: elsewhere, by scrolling, or by the button hiding.
    /// </summary>
    public event Action? Released;

    public Label? Label { get; set; }

    public Icon? Icon { get; set; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            var ink = value switch
            {
                ButtonStyle.Primary => Theme.TextOnAccent,
                ButtonStyle.Danger => Theme.Danger,
                _ => Theme.Text,
            };
            Label?.Color = ink;
            Label?.Bold = value == ButtonStyle.Primary;
            Icon?.Color = ink;
        }
    }

    /// <summary>White leaves the button as it is; any other colour marks it as chosen or active.</summary>
    public Color Tint { get; set; } = Color.White;

    public override string? Caption => Label?.Caption;

    /// <summary>Acts as a click does.</summary>
    public void Click() => Clicked?.Invoke();

    protected internal override void OnPointerDown(Vector2 point) => Pressed?.Invoke();

    protected internal override void OnPointerUp(bool inside)
    {
        Released?.Invoke();
        if (inside)
            Click();
    }

    protected override void Paint(Painter painter)
    {
        bool marked = Tint.R < 1 || Tint.G < 1 || Tint.B < 1;
        var (face, border) = Style switch
        {
            ButtonStyle.Primary => (Theme.Accent, default(Color)),
            ButtonStyle.Danger => (Color.Lerp(Theme.ButtonFace, Theme.Danger, 0.08f), Theme.Danger.Faded(0.4f)),
            ButtonStyle.Quiet when !marked => (Theme.ButtonFace.Faded(Glow), default),
            _ => (Theme.ButtonFace, Theme.Outline),
        };
        if (marked)
            (face, border) = (Color.Lerp(face, Tint, 0.16f), Color.Lerp(Tint, Color.White, 0.18f).Faded(0.9f));
        else if (Style == ButtonStyle.Plain)
            border = Color.Lerp(border, Theme.Accent.Faded(0.7f), Glow);

        face = Held ? Color.Lerp(face, Color.Black, 0.3f) : Color.Lerp(face, Color.White, 0.1f * Glow);
        var top = Color.Lerp(face, Color.White.Faded(face.A), Held ? 0 : 0.035f);
        painter.Gradient(Area, top, face, false, Radius, border, marked ? MarkedBorder : 1.4f);
    }
}
