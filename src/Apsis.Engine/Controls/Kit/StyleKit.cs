namespace Apsis.Engine.Controls;

/// <summary>Fluent calls for the look and behaviour of single controls.</summary>
public static class StyleKit
{
    /// <summary>Gives a box a background, which also stops the pointer.</summary>
    public static T Filled<T>(this T box, Color fill, float radius = 0, Color border = default) where T : Box
    {
        (box.Fill, box.Radius, box.Border, box.CatchesPointer) = (fill, radius, border, true);
        return box;
    }

    /// <summary>The dark translucent sheet of panels and bars.</summary>
    public static T Glass<T>(this T box, float padding = Theme.PanelPadding) where T : Box =>
        box.Filled(Theme.Panel, Theme.PanelRadius, Theme.Outline).Padded(padding);

    /// <summary>A lighter patch that groups controls inside a panel.</summary>
    public static T Card<T>(this T box, float padding = 16) where T : Box =>
        box.Filled(Theme.Card, Theme.ControlRadius + 2).Padded(padding);

    extension(Label label)
    {
        public Label Font(float size, bool bold = false)
        {
            (label.FontSize, label.Bold) = (size, bold);
            return label;
        }

        public Label Colored(Color color)
        {
            label.Color = color;
            return label;
        }

        /// <summary>Small and grey: hints, units, captions.</summary>
        public Label Muted() => label.Font(Theme.SmallText).Colored(Theme.MutedText);

        public Label Centered() => label.Set(Align.Center);

        public Label RightAligned() => label.Set(Align.End);

        /// <summary>Never wraps: a long text gets smaller.</summary>
        public Label OneLine()
        {
            label.Fit = TextFit.Shrink;
            return label;
        }

        /// <summary>For text from a user or a save: no markup, and an ellipsis when it is too long.</summary>
        public Label Verbatim()
        {
            (label.Literal, label.Fit) = (true, TextFit.Elide);
            return label;
        }

        /// <summary>Adds a shadow, for text with no panel behind it.</summary>
        public Label OverScene()
        {
            label.Shadowed = true;
            return label;
        }

        private Label Set(Align align)
        {
            label.Align = align;
            return label;
        }
    }

    extension(Button button)
    {
        public Button Primary() => button.Styled(ButtonStyle.Primary);

        public Button Danger() => button.Styled(ButtonStyle.Danger);

        public Button Quiet() => button.Styled(ButtonStyle.Quiet);

        /// <summary>Makes it a press-and-hold button.</summary>
        public Button OnHold(Action pressed, Action released)
        {
            button.Pressed += pressed;
            button.Released += released;
            return button;
        }

        private Button Styled(ButtonStyle style)
        {
            button.Style = style;
            return button;
        }
    }

    extension(Slider slider)
    {
        public Slider Whole()
        {
            slider.WholeNumbers = true;
            return slider;
        }

        public Slider LogScale()
        {
            slider.Logarithmic = true;
            return slider;
        }

        /// <summary>Puts a unit after the number in the read-out.</summary>
        public Slider Unit(string suffix) => slider.Showing(value => Slider.Brief(value) + suffix);

        /// <summary>Words the read-out; null leaves <see cref="Slider.ReadOut"/> to be written by hand.</summary>
        public Slider Showing(Func<float, string>? format)
        {
            slider.Format = format;
            return slider;
        }
    }
}
