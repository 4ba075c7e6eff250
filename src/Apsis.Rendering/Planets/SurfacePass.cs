namespace Apsis.Rendering;

/// <summary>One material of one planet in one view: decides which parts of the surface shader it needs, and feeds them.</summary>
internal readonly struct SurfacePass(View view, TerrainPlanet terrain, Material material, Ball reach, bool isGround)
{
    /// <summary>
    /// The distances, where the planet's radius is 0.5, over which the hills fade out, then the ground underfoot.
    /// </summary>
    private static readonly Vector4 grainReach = new(0.14f, 0.38f, 0.012f, 0.04f);

    /// <summary>The same for a smooth surface such as cloud tops, which shows a grain only to one who stands on it.</summary>
    private static readonly Vector4 smoothReach = new(0.012f, 0.04f, 0.012f, 0.04f);

    /// <summary>Clouds are painted, and cast their shadows, as if from this share of their exaggerated height.</summary>
    private const float ShadowHeight = 0.3f;

    /// <summary>The depth to which a sea of clearness 1 can be seen into.</summary>
    private const float ClearestDepth = 0.004f;

    /// <summary>What is needed at any distance.</summary>
    public SurfaceFeatures Features { get; } = !isGround ? SurfaceFeatures.None
        : view.LightingOf(reach, terrain.Object)
        | SurfaceFeatures.Overcast.When(terrain.Clouds is { Active: true } clouds && CloudDrawer.IsPaintedOnGround(view, clouds))
        | SurfaceFeatures.Relief.When(ReliefOf(terrain) is not null)
        | SurfaceFeatures.Bump.When(material.GetTexture(SurfaceValues.BumpMap) is not null)
        | SurfaceFeatures.Craters.When(terrain.ShapeAtHand.HasCraters)
        | SurfaceFeatures.Masked.When(material.GetTexture(SurfaceValues.WaterMask) is not null)
        | SurfaceFeatures.Sea.When(terrain.Sea is not null)
        | SurfaceFeatures.Air.When(AirUniforms.Over(terrain) is not null)
        | SurfaceFeatures.Clouds.When(RenderSettings.IsFine && terrain.Clouds is { Active: true, Material.MainTexture: not null })
        | SurfaceFeatures.Night.When(
            material.GetFloat(SurfaceValues.NightBrightness) > 0 && material.GetTexture(SurfaceValues.NightMap) is not null);

    /// <summary>What is needed besides for ground at some distance.</summary>
    public SurfaceFeatures GrainAt(double distance) => !isGround
        ? SurfaceFeatures.None
        : SurfaceFeatures.Grain.When(distance < GrainReach.Y) | SurfaceFeatures.Underfoot.When(distance < GrainReach.W)
        | SurfaceFeatures.Pitted.When(distance < GrainReach.Y && material.GetFloat(SurfaceValues.Pitted) > 0);

    private Vector4 GrainReach =>
        RenderSettings.IsFine && material.GetFloat(SurfaceValues.HasDetail) > 0 ? grainReach : smoothReach;

    public Shader Begin(SurfaceFeatures features)
    {
        Shader shader = view.Use(material, view.PixelRadius(reach), features.For(material));
        view.Place(shader, terrain.Object.ToWorld);
        view.Light(shader, reach, terrain.Object);
        AirUniforms.Set(view, shader, AirUniforms.Over(terrain));
        SetRelief(shader);
        SetSea(shader);
        if ((features & (SurfaceFeatures.Clouds | SurfaceFeatures.Overcast)) != 0)
            SetClouds(shader, terrain.Clouds!);
        return shader;
    }

    /// <summary>Begins the shadows of stones and plants, which need the ground's maps to know what stands there.</summary>
    public Shader BeginShadows()
    {
        var features = Features & (SurfaceFeatures.Air | SurfaceFeatures.Masked | SurfaceFeatures.Plain);
        Shader shader = view.Use("scattershadow", features.For(material));
        shader.Apply(material, false);
        view.Gpu.SetState(Blend.Multiply, Cull.None, true, false);
        view.Place(shader, terrain.Object.ToWorld);
        view.Light(shader, reach, terrain.Object);
        return shader;
    }

    // A deformed mesh already has the lumps of its generated height map.
    private static Relief? ReliefOf(TerrainPlanet terrain) =>
        terrain.Enabled || terrain.Object.Get<MeshRenderer>()?.Mesh == Meshes.Sphere ? terrain.Relief : null;

    private void SetRelief(Shader shader)
    {
        TerrainShape shape = terrain.ShapeAtHand;
        Relief? relief = ReliefOf(terrain);
        shader.Set("u_Relief", relief?.Slopes);
        shader.Set(
            "u_ReliefHeight", new Vector2(relief is null ? 0 : (float)shape.Displacement, material.GetFloat(SurfaceValues.Bump)));
        shader.Set("u_GrainReach", GrainReach);
        if (shader.Reads("u_Bump"))
            shader.Set("u_Bump", Relief.Of(material.GetTexture(SurfaceValues.BumpMap)!).Slopes);
        if (shader.Reads("u_Craters"))
            shader.Set("u_Craters", terrain.CraterMap);
        if (shader.Reads("u_Grain"))
            shader.Set("u_Grain", shape.Grain?.Texture);
    }

    private void SetSea(Shader shader)
    {
        if (terrain.Sea is not { } ocean)
        {
            shader.Set("u_Sea", Vector4.Zero);
            return;
        }

        Material water = ocean.Object.Require<OceanMaterial>().Material;
        float seenDepth = Math.Max(water.GetFloat(SurfaceValues.SeaClearness), 1e-3f) * ClearestDepth;
        shader.Set("u_Sea", new Vector3((float)ocean.Radius, water.GetFloat(SurfaceValues.SeaGlow), seenDepth));
        shader.Set("u_SeaColor", water.Color);
        shader.Set("u_ShallowsColor", water.GetColor(SurfaceValues.DeepColor));
    }

    private void SetClouds(Shader shader, CloudLayer clouds)
    {
        double turn = SphereMap.ToMap(clouds.Object.ToWorld.InverseVector(terrain.Object.ToWorld.AxisX).Direction).U;
        float height = Math.Max(clouds.Object.LocalScale.X / (float)terrain.MeanRadius - 1, 0) * ShadowHeight;
        shader.Set("u_CloudMap", clouds.Material.MainTexture);
        shader.Set("u_Clouds", new Vector3((float)turn, Math.Min(clouds.Opacity, 1), height));
    }
}
