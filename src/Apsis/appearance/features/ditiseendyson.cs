namespace Apsis;

/// <summary>Marks a Dyson structure, whose seams glow with the light that it has caught.</summary>
public sealed class ditiseendyson : Component
{
    private const float Brightest = 30;

    /// <summary>The caught light; its object is off about a body that does not shine.</summary>
    public Light Light = null!;

    public MeshRenderer Shell = null!;

    /// <summary>Whether the structure hangs under the body's own object; changing this keeps its size.</summary>
    public bool TurnsWithBody
    {
        get => Object.Parent != Object.Root;
        set
        {
            var parent = value ? Object.Root.FindBelow<CelestialBody>()!.Object : Object.Root;
            Object.SetParent(parent);
            texturespanel.KeepLastChildLast(Object);
        }
    }

    /// <summary>Takes the colour of the body's own light, and a strength that follows its luminosity.</summary>
    public void TakeLightOf(CelestialBody body)
    {
        var own = body.Object.FindBelow<Light>();
        Light.Object.On = own is not null && own != Light;
        Light.Color = own?.Color ?? Light.Color;
        Light.Intensity = MathF.Min(2 * MathF.Pow(body.luminosity, 0.25f), Brightest);
    }

    protected override void OnAfterFrame()
    {
        Light.Range = Shell.Object.Scale.X;
        Shell.Material.Set(LookValues.Emission, Light.Color);
        Shell.Material.Set(LookValues.Intensity, Light.Object.On ? Light.Intensity : 0);
    }
}
