namespace Apsis.Engine.Controls;

/// <summary>Builds the controls that hold others. Each call adds a child to the parent and returns it.</summary>
public static class PanelKit
{
    /// <summary>The most that a side panel takes of a portrait window, so that the middle stays in view.</summary>
    private const float PortraitSheetHeight = 860;

    extension(Control parent)
    {
        /// <summary>Puts any control on a new child object.</summary>
        public T AddControl<T>(string name, T control) where T : Control => new SceneObject(name, parent.Object).Add(control);

        /// <summary>An invisible box whose children go to their anchors; it fills its parent unless placed.</summary>
        public Box AddGroup(string name) => parent.AddControl(name, new Box());

        public Box AddRow(string name = "Row") => parent.AddGroup(name).Flowing(Flow.Row).Spaced(Theme.Gap).Aligned(Align.Center);

        public Box AddColumn(string name = "Column") => parent.AddGroup(name).Flowing(Flow.Column).Spaced(Theme.Gap);

        public Box AddGrid(int columns, string name = "Grid") =>
            parent.AddGroup(name).Flowing(Flow.Grid, columns).Spaced(Theme.Gap);

        /// <summary>A grid with as many cells of at least this width in a row as fit.</summary>
        public Box AddTiles(float cellWidth, string name = "Tiles")
        {
            var grid = parent.AddGrid(0, name);
            grid.Rules = grid.Rules with { CellWidth = cellWidth };
            return grid;
        }

        /// <summary>Empty room that pushes its neighbours in a row or column apart.</summary>
        public Box AddSpacer() => parent.AddGroup("Spacer").Grown();

        /// <summary>A thin line across a column.</summary>
        public Box AddDivider() => parent.AddControl("Divider", new Box { Fill = Theme.Outline }).Sized(0, 1.5f);

        /// <summary>Add children to its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView AddScroll(string name = "Scroll")
        {
            var view = parent.AddControl(name, new ScrollView());
            view.Content = view.AddColumn("Content");
            return view;
        }

        public Tabs AddTabs(string name = "Tabs")
        {
            var tabs = parent.AddControl(name, new Tabs()).Flowing(Flow.Column).Spaced(Theme.Gap);
            tabs.Bar = tabs.AddRow("Tab bar").Spaced(8);
            return tabs;
        }

        /// <summary>
        /// A panel in the middle of its parent, as tall as it needs; a handler for closing gives it a close button.
        /// </summary>
        public Panel AddPanel(string title, float width = 720, Action? close = null)
        {
            const float Margin = Theme.ScreenMargin;
            var panel = parent.AddControl(title, new Panel { FadesIn = true }).Glass().Flowing(Flow.Column).Spaced(18)
                .At(Anchor.Center).Sized(width).Margin(Margin, Margin, Margin, Margin);
            panel.Header = panel.AddRow("Header");
            panel.Title = panel.Header.AddHeading(title).Named("Title").Grown();
            if (close is not null)
                panel.Header.AddIconButton("x", close).Named("Close").Quiet();
            panel.Body = panel.AddScroll().Grown().Content;
            return panel;
        }

        /// <summary>A panel at the right (at the bottom in portrait) that leaves the middle of the window free.</summary>
        public Panel AddSidePanel(string title, Action? close = null) =>
            parent.AddPanel(title, Theme.SidePanelWidth, close).At(Anchor.Right)
                .InPortrait(panel => panel.At(Anchor.BottomEdge).Sized(0).AtMost(0, PortraitSheetHeight));

        /// <summary>A centred panel that dims the whole window behind it and keeps the pointer from it.</summary>
        public Panel AddDialog(string title, float width = 720, Action? close = null)
        {
            var panel = parent.AddPanel(title, width, close);
            panel.Modal = true;
            return panel;
        }
    }
}
