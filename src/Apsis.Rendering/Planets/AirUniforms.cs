namespace Apsis.Rendering;

/// <summary>Sets the uniforms of air.glsl.</summary>
internal static class AirUniforms
{
    /// <summary>The air's height in scale heights; air.glsl has the density that is left up there.</summary>
    private const float ScaleHeights = 6;

    /// <summary>The air that veils a terrain and its clouds at present, if any.</summary>
    public static Atmosphere? Over(TerrainPlanet? terrain) =>
        terrain?.Air is { Active: true } air && air.Object.Get<AtmosphereHaze>() is { Enabled: true } ? air : null;

    public static AirOptics OpticsIn(this Atmosphere air, View view) => air.SeenFrom(view.EyeIn(air.Object.ToWorld).Length());

    public static void Set(View view, Shader shader, Atmosphere? air)
    {
        if (air is null)
            return;

        AirOptics optics = air.OpticsIn(view);
        AtmosphereColors colors = air.Object.Require<AtmosphereColors>();
        float brightness = colors.ShownOuter.ToHsv().Value;
        shader.Set(
            "u_AirShell", new Vector4(optics.Floor, optics.Top, ScaleHeights / (optics.Top - optics.Floor), optics.Immersion));
        shader.Set("u_AirDepth", new Vector4(optics.Depth, optics.Dust));
        shader.Set("u_AirHaze", colors.Inner.ToLinear() with { W = brightness * brightness });
        shader.Set("u_AirHorizon", colors.ShownHorizon);
        shader.Set("u_AirEclipse", colors.ShownOuter.ToLinear() with { W = colors.Eclipse });
        shader.Set("u_AirVeil", new Vector2(optics.GroundHaze, colors.InnerSharpness));
    }
}
