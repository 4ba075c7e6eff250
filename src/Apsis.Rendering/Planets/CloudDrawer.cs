namespace Apsis.Rendering;

internal sealed class CloudDrawer : ComponentDrawer<CloudLayer>
{
    private const double SmallestRadius = 2;

    /// <summary>Within this distance, where the planet's radius is 0.5, clouds show their billows; clouds.glsl fades them in.</summary>
    private const double BillowReach = 0.4;

    protected override void Collect(View view, CloudLayer layer)
    {
        Ball reach = Ball.Around(layer.Object.ToWorld, Vector3.Zero, 1);
        bool overGround = layer.Terrain?.Object.Active == true || layer.Terrain?.Air?.Enabled == true;
        if (overGround && layer.Object.Get<MeshRenderer>() is { Enabled: true } renderer && layer.Opacity > 0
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
        var features = SurfaceFeatures.Air.When(air is not null) | SurfaceFeatures.Grain.When(distance - radius < BillowReach);

        Shader shader = view.Use(material, view.PixelRadius(reach), features.For(material));
        bool below = distance < radius, enclosed = distance < radius * ShellMesh.Margin;
        view.Gpu.SetState(material.Blend, enclosed ? Cull.Front : Cull.Back, depthTest: below || !enclosed);
        shader.Set("u_Shell", new Vector3(radius, (float)layer.Terrain!.MeanRadius, below ? 1 : 0));
        if (shader.Reads("u_Grain"))
            shader.Set("u_Grain", GroundGrain.Weathered.Texture);
        AirUniforms.Set(view, shader, air);
        view.Light(shader, reach, layer.Object);
        ShellMesh.Draw(view, shader, frame, radius);
    }
}
