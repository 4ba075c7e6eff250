namespace Apsis.Engine;

/// <summary>Draws some layers after everything else see-through, for shaders that read the picture behind them.</summary>
/// <remarks>What is on those layers is left out of the ordinary passes; with none of it in view the pass costs nothing.</remarks>
public abstract class CustomPass : Component
{
    /// <summary>One bit for each layer that this pass draws.</summary>
    public abstract int LayerMask { get; }

    public abstract void Execute(IPassCommands commands);
}
