namespace Apsis.Engine.Controls;

/// <summary>Shows a texture; without one it is a patch of its tint.</summary>
public sealed class Picture : Control
{
    public Texture? Texture { get; set; }

    public Color Tint { get; set; } = Color.White;

    public float Radius { get; set; }

    public PictureFit Fit { get; set; }

    protected override void Paint(Painter painter)
    {
        var area = Area;
        float radius = Radius;
        if (Fit == PictureFit.Globe)
        {
            radius = MathF.Min(area.Width, area.Height) / 2;
            area = new Rect(area.Width / 2 - radius, area.Height / 2 - radius, 2 * radius, 2 * radius);
        }

        if (Texture is null)
            painter.Fill(area, Tint, radius);
        else
            painter.Picture(area, Texture, ShownPart(Texture.Preview ?? Texture), Tint, radius, Fit == PictureFit.Globe);
    }

    /// <summary>Textures keep their bottom row first, so the top edge has the larger v.</summary>
    private Rect ShownPart(Texture texture)
    {
        bool crops = Fit == PictureFit.Cover && texture.Width > 0 && texture.Height > 0;
        float ratio = crops ? Area.Width / Area.Height * texture.Height / texture.Width : 1;
        float width = MathF.Min(1, ratio), height = MathF.Min(1, 1 / ratio);
        return new Rect((1 - width) / 2, (1 + height) / 2, width, -height);
    }
}
