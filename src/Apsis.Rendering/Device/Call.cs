namespace Apsis.Rendering;

/// <summary>The kinds of request that a frame signature tells apart.</summary>
internal enum Call : ulong
{
    Program = 0x5052_4F47,
    Uniform,
    Texture,
    State,
    Target,
    Viewport,
    Scissor,
    Clear,
    Copy,
    Mesh,
    Vertices,
    FullScreen,
}
