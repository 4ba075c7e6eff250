namespace Apsis.Engine.Controls;

/// <summary>
/// Builds single controls. Each call adds a child to the parent and returns it. A caption is a key of the string table,
/// or the text itself when the table has no such key; it is also the new object's name.
/// </summary>
public static class ControlKit
{
    private const float TileWidth = 116, TileHeight = 96, TileIcon = 38;

    /// <summary>The text for a caption.</summary>
    public static string Words(string caption) => Strings.Has(caption) ? Strings.Get(caption) : caption;

    extension(Control parent)
    {
        public Label AddLabel(string caption = "")
        {
            var label = Strings.Has(caption) ? new Label { Source = new LocalText(caption) } : new Label { Text = caption };
            return parent.AddControl(caption.Length > 0 ? caption : "Label", label);
        }

        public Label AddHeading(string caption) => parent.AddLabel(caption).Font(Theme.HeadingText, bold: true).OneLine();

        /// <summary>A small heading over a group of controls in a column.</summary>
        public Label AddSection(string caption) =>
            parent.AddLabel(caption).Font(Theme.TinyText, bold: true).Colored(Theme.Accent).OneLine().Padded(0, 8, 0, 0);

        /// <summary>A line of small print that explains the controls beside it.</summary>
        public Label AddHint(string caption) => parent.AddLabel(caption).Font(Theme.TinyText).Muted();

        public Icon AddIcon(string symbol, float size = Theme.IconSize) =>
            parent.AddControl("Icon", new Icon { Symbol = symbol, Size = size }).Sized(size, size);

        public Picture AddPicture(Texture? texture, float width, float height, PictureFit fit = PictureFit.Cover) =>
            parent.AddControl("Picture", new Picture { Texture = texture, Fit = fit, Radius = 8 }).Sized(width, height);

        public ProgressBar AddProgressBar(string name = "Progress") => parent.AddControl(name, new ProgressBar());

        /// <summary>An empty button that lays out what is put into it as a row.</summary>
        public Button AddBlankButton(string name, Action? clicked = null)
        {
            var button = parent.AddControl(name, new Button()).Flowing(Flow.Row).Spaced(Theme.Gap).Aligned(Align.Center)
                .Justified(Align.Center).Padded(20, 6).AtLeast(0, Theme.ControlHeight);
            button.Clicked += clicked;
            return button;
        }

        public Button AddButton(string caption, Action? clicked = null, string? icon = null)
        {
            var button = parent.AddBlankButton(caption, clicked);
            button.Icon = icon is null ? null : button.AddIcon(icon);
            button.Label = button.AddLabel(caption).Named("Caption").OneLine();
            return button;
        }

        /// <summary>A square button with only an icon, after which it is named.</summary>
        public Button AddIconButton(string icon, Action? clicked = null)
        {
            var button = parent.AddBlankButton(icon, clicked).Padded(0).Sized(Theme.ControlHeight, Theme.ControlHeight);
            button.Icon = button.AddIcon(icon);
            return button;
        }

        /// <summary>A button with its icon above a small caption, as in a toolbar.</summary>
        public Button AddTile(string caption, string icon, Action? clicked = null)
        {
            var button =
                parent.AddBlankButton(caption, clicked).Flowing(Flow.Column).Spaced(6).Padded(8).AtLeast(TileWidth, TileHeight);
            button.Icon = button.AddIcon(icon, TileIcon);
            button.Label = button.AddLabel(caption).Named("Caption").Font(Theme.TinyText).OneLine().Centered();
            return button;
        }

        /// <summary>A slider under its caption and a read-out of its value; an empty caption gives the bare track.</summary>
        public Slider AddSlider(string caption, float min, float max, Action? changed = null)
        {
            var slider = parent.AddControl(caption.Length > 0 ? caption : "Slider", new Slider());
            slider.SetRange(min, max);
            if (caption.Length > 0)
            {
                var line = slider.AddRow("Caption line").At(Anchor.TopEdge);
                slider.Label = line.AddLabel(caption).Named("Caption").Font(Theme.SmallText).OneLine();
                slider.ReadOut = line.AddLabel().Named("Read-out").Muted().OneLine().RightAligned().Grown();
            }

            if (changed is not null)
                slider.Changed += _ => changed();
            return slider;
        }

        public Toggle AddToggle(string caption, Action? changed = null)
        {
            var toggle = parent.AddControl(caption, new Toggle()).Padded(0, 0, Toggle.SwitchWidth + Theme.Gap, 0).AtLeast(0, 52);
            toggle.Label = toggle.AddLabel(caption).Named("Caption").Font(Theme.SmallText);
            if (changed is not null)
                toggle.Changed += _ => changed();
            return toggle;
        }

        /// <summary>The options are captions. The handler gets the dropdown whose choice changed.</summary>
        public Dropdown AddDropdown(string name, IEnumerable<string> options, Action<Dropdown>? changed = null)
        {
            var dropdown = parent.AddControl(name, new Dropdown()).Flowing(Flow.Row).Aligned(Align.Center).Padded(18, 0)
                .AtLeast(220, Theme.ControlHeight);
            dropdown.Label =
                dropdown.AddControl("Chosen", new Label { Fit = TextFit.Elide, MarkupBase = Dropdown.MarkupBase }).Grown();
            dropdown.AddIcon("chevron-down").Color = Theme.MutedText;
            dropdown.Options = [.. options.Select(Words)];
            if (changed is not null)
                dropdown.Changed += _ => changed(dropdown);
            return dropdown;
        }

        /// <summary>The handler runs when editing ends.</summary>
        public TextField AddTextField(string name, string placeholder = "", Action? ended = null)
        {
            var input = parent.AddControl(name, new TextField { Placeholder = Words(placeholder) });
            if (ended is not null)
                input.Ended += _ => ended();
            return input;
        }

        public ColorPicker AddColorPicker(string name, Action? changed = null)
        {
            var picker = parent.AddControl(name, new ColorPicker());
            if (changed is not null)
                picker.Changed += _ => changed();
            return picker;
        }
    }
}
