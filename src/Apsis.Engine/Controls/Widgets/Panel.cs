namespace Apsis.Engine.Controls;

/// <summary>A titled sheet: a header row, a body that scrolls when it has to, and a footer row for its buttons.</summary>
public sealed class Panel : Box
{
    public Box Header { get; internal set; } = null!;

    public Label Title { get; internal set; } = null!;

    public Box Body { get; internal set; } = null!;

    /// <summary>Takes no room until it is first asked for.</summary>
    public Box Footer => field ??= this.AddRow("Footer");

    /// <summary>Dims everything behind the panel and keeps the pointer from it.</summary>
    public bool Modal { get; set; }

    public override string? Caption => Title?.Caption;

    protected override void Paint(Painter painter)
    {
        if (Modal)
        {
            var corner = ToLocal(Clip.Min);
            painter.Fill(new Rect(corner.X, corner.Y, Clip.Width / PixelsPerUnit, Clip.Height / PixelsPerUnit), Theme.Backdrop);
        }

        base.Paint(painter);
    }

    private protected override bool Covers(Vector2 pixel) => Modal || base.Covers(pixel);
}
