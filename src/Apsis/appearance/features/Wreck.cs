namespace Apsis;

/// <summary>A body in pieces round its glowing core.</summary>
public sealed class Wreck : Component
{
    /// <summary>How far the core's light reaches, in diameters of the body.</summary>
    private const float LightReach = 0.8f;

    public MeshRenderer Shards = null!;
    public Light Glow = null!;

    /// <summary>What only the impacted stage shows, and what only the exploding one does; a shattered moon has neither.</summary>
    public SceneObject? Plume, Blast;

    /// <summary>Shows a stage of the debris model, with a crust that looks like the surface it was.</summary>
    public void Show(string stage, ditiseenbs? surface = null)
    {
        if (Plume is null || Blast is null)
            return;

        (Plume.On, Blast.On) = (stage == ModelStates.Impacted, stage == ModelStates.Exploding);
        Shards.Material = Materials.Get($"wreck {(Plume.On || Blast.On ? stage : ModelStates.Exploded)}");
        if (surface?.Material.MainTexture is not { } crust)
            return;
        Shards.Material.MainTexture = crust;
        Object.LocalRotation = surface.Object.LocalRotation;
    }

    protected override void OnAfterFrame() => Glow.Range = Object.Scale.X * LightReach;
}
