namespace Apsis.Engine.Controls;

/// <summary>The far edges of a control's rectangle, whose y axis points down.</summary>
public static class RectExtensions
{
    extension(Rect rect)
    {
        public float Right => rect.X + rect.Width;

        public float Bottom => rect.Y + rect.Height;
    }
}
