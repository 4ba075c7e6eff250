namespace Apsis.Engine;

/// <summary>How a shader's output is combined with the picture behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>colour × alpha + behind × (1 − alpha).</summary>
    Alpha,

    /// <summary>colour + behind × (1 − alpha): glows and hides at once.</summary>
    Premultiplied,

    /// <summary>colour × alpha + behind.</summary>
    Additive,

    /// <summary>colour × behind.</summary>
    Multiply,
}
