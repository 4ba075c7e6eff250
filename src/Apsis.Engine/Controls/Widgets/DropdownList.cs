namespace Apsis.Engine.Controls;

/// <summary>The open list of a dropdown, on a canvas above all others. A press beside the list closes it.</summary>
internal sealed class DropdownList : Control
{
    private const int SortOrder = 10000;
    private const float RowHeight = 54, TallestList = 640, Clearance = 8, LeastWidth = 300;

    private Dropdown owner = null!;
    private Box sheet = null!;

    /// <summary>The rows, which the wheel scrolls wherever the pointer is while the list is open.</summary>
    internal ScrollView Rows { get; private set; } = null!;

    public static DropdownList Open(Dropdown owner)
    {
        var canvas = Canvas.Create("Dropdown list", SortOrder);
        var list = canvas.AddControl("Options", new DropdownList { owner = owner, CatchesPointer = true });
        list.Build();
        return list;
    }

    /// <summary>
    /// The list is on the window: its canvas is showing, and it is still the open list of a dropdown that is itself on a
    /// showing canvas. Only such a list lies over the window; one left behind by its dropdown lies over nothing.
    /// </summary>
    internal bool IsShowing =>
        Active && owner is { Active: true, IsOpen: true } && owner.Owns(this)
            && Canvases.Showing.Contains(Around<Canvas>()!) && owner.Around<Canvas>() is { } under && Canvases.Showing.Contains(under);

    /// <summary>The newest list that is showing, if any.</summary>
    internal static DropdownList? Showing() => Array.FindLast(Scene.FindAll<DropdownList>(), list => list.IsShowing);

    /// <summary>Closes every open list; false when none was showing.</summary>
    public static bool DismissAll()
    {
        bool showing = Showing() is not null;
        foreach (var list in Scene.FindAll<DropdownList>())
            list.Dismiss();
        return showing;
    }

    public void Dismiss()
    {
        owner.Close();

        // A list that its dropdown no longer knows of must not stay over the window.
        if (!Object.Root.IsDestroyed)
        {
            Object.Root.On = false;
            Object.Root.Destroy();
        }
    }

    protected internal override void OnPointerDown(Vector2 point) => Dismiss();

    protected override void ArrangeContent(Rect area)
    {
        var window = area.Grown(-Clearance);
        var under = owner.Around<Canvas>()!;
        var corner = under.ToLocal(owner.ScreenRect.Min);
        var size = owner.ScreenRect.Size / under.PixelsPerUnit;
        var wanted = sheet.Measure(window.Width);

        float below = window.Bottom - (corner.Y + size.Y + Clearance), above = corner.Y - Clearance - window.Y;
        float height = MathF.Min(wanted.Height, TallestList);
        bool downwards = below >= height || below >= above;
        height = MathF.Min(height, downwards ? below : above);
        float width = MathF.Min(window.Width, MathF.Max(MathF.Max(size.X, LeastWidth), wanted.Width + Theme.PanelPadding));
        float x = MathF.Max(window.X, MathF.Min(corner.X, window.Right - width));
        sheet.Arrange(new Rect(x, downwards ? corner.Y + size.Y + Clearance : corner.Y - Clearance - height, width, height));
    }

    protected override void Paint(Painter painter) => painter.Halo(sheet.Bounds, Theme.Shadow, Theme.ControlRadius, 18);

    private void Build()
    {
        sheet = this.AddColumn("Sheet").Padded(Clearance).Filled(Theme.Popup, Theme.ControlRadius + 4, Theme.Outline);
        sheet.FadesIn = true;
        Rows = sheet.AddScroll();
        Rows.Content.Spaced(0);
        Rows.Offset = new Vector2(0, (owner.Value - 3) * RowHeight);
        for (int i = 0; i < owner.Options.Count; i++)
            AddOption(Rows.Content, i);
    }

    private void AddOption(Box rows, int index)
    {
        var row = rows.AddButton("", () => Choose(index)).Named("Option").Quiet().Sized(0, RowHeight).Justified(Align.Start);
        row.Label!.Text = owner.Options[index];
        row.Label.MarkupBase = Dropdown.MarkupBase;
        row.Label.Fit = TextFit.Elide;
        if (index == owner.Value)
            row.Label.Color = Theme.Accent;
    }

    private void Choose(int index)
    {
        Dismiss();
        owner.Value = index;
    }
}
