namespace Apsis.Engine;

/// <summary>Runs compute programs on the graphics card. Read-backs arrive in a later frame, on the main thread.</summary>
public interface IComputeDevice
{
    /// <summary>Runs one kernel with the program's present values.</summary>
    void Dispatch(ComputeProgram program, string kernel, int groupsX, int groupsY);

    /// <summary>Rebuilds the mip levels of a target texture.</summary>
    void BuildMipmaps(Texture target);

    /// <summary>Sets every element of the buffer to zero.</summary>
    void Clear(ComputeBuffer buffer);

    /// <summary>Asks for the buffer's first element, read as a float.</summary>
    void ReadBack(ComputeBuffer buffer, Action<float> receive);

    /// <summary>Asks for one texel of a target texture.</summary>
    void ReadBack(Texture target, int x, int y, Action<Vector4> receive);
}
