namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>The shell's radius over the sea's.</summary>
    public const float TSUSHELLLIFT = 1.002f;

    /// <summary>The sea level assumed on a map whose seas are only painted on.</summary>
    private const float PaintedSeaLevel = 0.02f;

    /// <summary>From this radius on screen, in pixels, the waves' own height shows and needs the dense mesh.</summary>
    private const double DenseFromPixels = 1200;

    /// <summary>The effect that owns a body's one shell.</summary>
    private static readonly Dictionary<SceneObject, planetcrash> shellOwner = [];

    private static Mesh? tsudensemesh, shellmesh;

    /// <summary>The shell's material, of which each shell gets a copy.</summary>
    public Material? tsunamimat;

    /// <summary>The name of the compute shader.</summary>
    public string? tsunamicompute;

    /// <summary>The sphere just above the sea that draws the waves, and its own material.</summary>
    public SceneObject? tsunamishell;
    public Material? tsunamishellmat;

    private SeaChart? chart;

    private bool IsEarthLike => survivormat != null
        && (survivormat.Name.Contains("earth", StringComparison.OrdinalIgnoreCase)
            || survivormat.Name.Contains("aarde", StringComparison.OrdinalIgnoreCase));

    /// <summary>The mesh of all shells: a plain sphere from afar, and one vertex a cell from close by.</summary>
    public static Mesh tsunamishellmesh()
    {
        shellmesh ??= Meshes.Sphere.Copy("tsunami");
        shellmesh.DetailFor = static pixels =>
            pixels < DenseFromPixels ? Meshes.SphereFor(pixels) : tsudensemesh ??= Meshes.MakeSphere(tsunamisim.W);
        return shellmesh;
    }

    /// <summary>A map that cannot be read costs the impact its waves, and nothing else.</summary>
    private void SetUpTsunami()
    {
        try
        {
            StartTsunami();
        }
        catch (Exception error)
        {
            Log.Warning($"[tsunami] setup failed: {error.Message}");
            tsunamishell?.Destroy();
            (tsunamishell, tsunamiactive) = (null, false);
        }
    }

    private void StartTsunami()
    {
        if (shellOwner.GetValueOrDefault(parentT)
            is { shellhandedoff: false, maskanchoronly: false, tsunamisimulatie: not null } owner)
            TakeShellFrom(owner);
        else if (gm.tsunamis && (cb.water == Flags.Yes || IsEarthLike) && tsunamimat != null)
            RaiseShell(tsunamimat.Copy());
        else
            return;

        ApplyTsunamiSettings();
        ApplyTsuLandMask();
        (tsunamiamp, tsunamiactive) = (berekentsunamiamp(), true);
        shellOwner[parentT] = this;
    }

    private void TakeShellFrom(planetcrash owner)
    {
        (tsunamishell, tsunamishellmat, tsunamisimulatie, chart) =
            (owner.tsunamishell, owner.tsunamishellmat, owner.tsunamisimulatie, owner.chart);
        owner.shellhandedoff = true;
    }

    private void RaiseShell(Material material)
    {
        tsunamishell =
            new SceneObject("tsunamishell", parentT) { Rotation = spinframe.Rotation, LocalScale = new Vector3(ShellScale()) };
        tsunamishell.Turn(180, 0, 0);
        tsunamishell.Add(new MeshRenderer { Mesh = tsunamishellmesh(), SharedMaterial = material, SortOrder = tsunamiSortOrder });
        tsunamishellmat = material;

        chart = ChartSea();
        material.Set("_DepthBias", tsunamidepthbias);
        material.Set(TsunamiValues.Heightmap, chart.Map);
        material.Set(TsunamiValues.HasHeightmap, chart.Map == null ? 0 : 1);
        material.Set(TsunamiValues.HeightInAlpha, chart.HeightInAlpha ? 1 : 0);
        material.Set(TsunamiValues.SeaLevel, chart.SeaLevel);

        var simulator = new tsunamisim { cs = tsunamicompute };
        try
        {
            simulator.Init(material, chart);
            tsunamisimulatie = tsunamishell.Add(simulator);
        }
        catch (NotSupportedException error)
        {
            Log.Warning($"[tsunami] sim init failed, using analytic rings: {error.Message}");
        }
    }

    private float ShellScale()
    {
        float sealevel = Sea is { } sea ? 2 * straal2 * (float)sea.Radius : straal2, scale = TSUSHELLLIFT * sealevel / straal2;
        if (straal2 > 1e-9f && scale is > 1e-6f and <= 1e6f)
            return scale;

        Log.Warning($"[tsunami] bad shell scale on {parentT.Name}: parentT.localScale={parentT.LocalScale:G9}"
            + $" straalx={straal2} sealevel={sealevel} -> computed {scale}; using 1 instead");
        return 1;
    }

    private SeaChart ChartSea()
    {
        // Seas that are only painted on lie at no particular height, but their mask is exact.
        if (Sea == null && survivormat?.GetTexture(SurfaceValues.WaterMask) is { } water)
            return new SeaChart(SeaChart.LandOf(water), 0.5f, trusted: true, tsunamisealevelbias);

        if (spinframe.Get<TerrainHeightmap>() is not { Heightmap: { } map } relief
            || map.Name.Contains("heightblack", StringComparison.OrdinalIgnoreCase))
            return new SeaChart(null, PaintedSeaLevel, trusted: false, tsunamisealevelbias);

        return Sea is { } sea
            ? new SeaChart(map, (float)Maths.Clamp01((sea.Radius - 0.5) / Math.Max(relief.Displacement, 1e-5)), true,
                tsunamisealevelbias)
            : new SeaChart(map, PaintedSeaLevel, trusted: false, tsunamisealevelbias);
    }

    /// <summary>Tells the firestorm where the land is: that burns, while the sea only boils.</summary>
    private void ApplyTsuLandMask()
    {
        if (chart?.Map == null)
            return;
        mat2.Set("_TsuLandMaskOn", 1);
        mat2.Set("_TsuLandHeight", chart.Map);
        mat2.Set("_TsuLandSeaLevel", chart.SeaLevel);
        mat2.Set("_TsuLandHeightInAlpha", chart.HeightInAlpha ? 1 : 0);
    }

    /// <summary>The shell's axes in the scene, by which the firestorm finds its place on the land mask.</summary>
    private void UpdateTsuShellFrame()
    {
        mat2.Set("_TsuShellRow0", tsunamishell!.Right);
        mat2.Set("_TsuShellRow1", tsunamishell.Up);
        mat2.Set("_TsuShellRow2", tsunamishell.Forward);
    }

    private void ReleaseTsunami()
    {
        if (!shellhandedoff)
            tsunamishell?.Destroy();
        if (parentT != null && shellOwner.GetValueOrDefault(parentT) == this)
            shellOwner.Remove(parentT);
    }
}
