namespace Apsis.Engine;

/// <summary>How the pixels of a bitmap or texture are stored.</summary>
public enum PixelFormat
{
    /// <summary>Four bytes, sRGB colour and straight alpha. Shaders read linear light.</summary>
    Color,

    /// <summary>Four bytes that shaders read as they are.</summary>
    Data,

    /// <summary>One byte, read as it is and the same in all four channels.</summary>
    Grey,

    /// <summary>One 32-bit float.</summary>
    Float,

    /// <summary>Four half floats; only for textures that the graphics card writes.</summary>
    Half4,
}
