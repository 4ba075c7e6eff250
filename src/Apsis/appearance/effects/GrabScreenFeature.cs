namespace Apsis;

/// <summary>Lets the shaders of some layers read the picture as it stands after the ordinary see-through things.</summary>
public sealed class GrabScreenFeature : CustomPass
{
    public Settings settings = new();

    public override int LayerMask => settings.LayerMask;

    public override void Execute(IPassCommands commands)
    {
        commands.GrabScreen(settings.TextureName);
        commands.DrawLayers(settings.LayerMask);
    }

    public sealed record Settings(string TextureName = "_GrabPassTransparent", int LayerMask = 1 << Layers.Lens);
}
