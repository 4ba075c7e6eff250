namespace Apsis.Rendering;

internal sealed class CloudDrawer : ComponentDrawer<CloudLayer>
{
    private const double SmallestRadius = 2;

    /// <summary>
    /// Within this distance, where the planet's radius is 0.5, clouds show their billows; clouds.glsl fades them in.
    /// </summary>
    private const double BillowReach = 0.4;

    /// <summary>How much wider than the shell the mesh must be for its facets to clear it.</summary>
    private const float Margin = 1.007f;

    private static readonly Mesh enclosure = Meshes.MakeSphere(40);

    /// <summary>
    /// From above, mapped clouds look the same painted on the ground, which saves a pass over the whole planet.
    /// </summary>
    public static bool IsPaintedOnGround(View view, CloudLayer layer) =>
        layer is { CastsShadows: true, IsStruck: false, Material.MainTexture: not null, Terrain.Object.Active: true }
        && view.EyeIn(layer.Object.ToWorld).Length() > 1;

    protected override void Collect(View view, CloudLayer layer)
    {
        Ball reach = Ball.Around(layer.Object.ToWorld, Vector3.Zero, 1);
        bool overGround = layer.Terrain?.Object.Active == true || layer.Terrain?.Air?.Enabled == true;
        if (overGround && layer.Object.Get<MeshRenderer>() is { Enabled: true } renderer && layer.Opacity > 0
            && !IsPaintedOnGround(view, layer)
            && view.PixelRadius(reach) >= SmallestRadius && view.Sees(reach))
        {
            view.Queue(this, layer, renderer.DrawnMaterial.Queue, view.DistanceTo(reach.Centre));
        }
    }

    protected override void Draw(View view, CloudLayer layer, int part)
    {
        // The shader works in the body's units, as the air does, but turns with the shell.
        float radius = layer.Object.LocalScale.X;
        Affine frame = layer.Object.ToWorld * Affine.From(default, Quaternion.Identity, new Vector3(1 / radius));
        Ball reach = Ball.Around(frame, Vector3.Zero, radius);
        double distance = view.EyeIn(frame).Length();
        Atmosphere? air = AirUniforms.Over(layer.Terrain);
        Material material = layer.Material;
        var features = view.LightingOf(reach, layer.Object) | SurfaceFeatures.Grain.When(distance - radius < BillowReach);

        Shader shader = view.Use(material, view.PixelRadius(reach), features.For(material));
        bool below = distance < radius, enclosed = distance < radius * Margin;
        view.Gpu.SetState(material.Blend, enclosed ? Cull.Front : Cull.Back, depthTest: below || !enclosed);
        shader.Set("u_Shell", new Vector3(radius, (float)layer.Terrain!.MeanRadius, below ? 1 : 0));
        if (shader.Reads("u_Grain"))
            shader.Set("u_Grain", GroundGrain.Weathered.Texture);
        shader.Set("u_Veil", (air?.Object.Require<AtmosphereColors>().Inner ?? Color.Black) * 0.8f);
        view.Light(shader, reach, layer.Object);
        view.DrawInFrame(
            shader, frame, enclosure, frame * Affine.From(default, Quaternion.Identity, new Vector3(2 * radius * Margin)));
    }
}
