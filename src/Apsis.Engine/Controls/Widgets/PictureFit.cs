namespace Apsis.Engine.Controls;

/// <summary>How a texture fills a picture.</summary>
public enum PictureFit
{
    /// <summary>Keeps its proportions and loses what sticks out.</summary>
    Cover,
    Stretch,

    /// <summary>Wraps a surface map round a lit ball.</summary>
    Globe,
}
