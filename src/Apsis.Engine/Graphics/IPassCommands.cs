namespace Apsis.Engine;

/// <summary>What a <see cref="CustomPass"/> can have the renderer do.</summary>
public interface IPassCommands
{
    /// <summary>Copies the picture so far and publishes it as the global texture of that name.</summary>
    void GrabScreen(string textureName);

    /// <summary>Draws what is in view on those layers, by draw queue and then from far to near.</summary>
    void DrawLayers(int layerMask);
}
