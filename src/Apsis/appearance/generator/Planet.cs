namespace Apsis;

/// <summary>
/// A planet made from noise, shown in place of a body's surface while its object is on. Every parameter lives in the body's
/// record, so that it is saved with the body.
/// </summary>
public sealed partial class Planet : Component
{
    private static readonly Vector3[] FaceDirections =
        [Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public CelestialBody cb = null!;

    /// <summary>Vertices along the edge of a face.</summary>
    public int resolution = 97;

    /// <summary>Whether a change of settings generates the planet again.</summary>
    public bool autoUpdate = true;

    /// <summary>Whether the next activation draws new colour zones into the body.</summary>
    public bool random = true;

    public FaceRenderMask faceRenderMask;

    /// <summary>This planet's own settings, made at each activation.</summary>
    [NotCopied] public ShapeSettings shapeSettings = null!;

    /// <inheritdoc cref="shapeSettings"/>
    [NotCopied] public ColourSettings colourSettings = null!;

    [NotCopied] private readonly ShapeGenerator shapeGenerator = new();
    [NotCopied] private readonly ColourGenerator colourGenerator = new();
    [NotCopied] private TerrainFace[] terrainFaces = [];
    [NotCopied] private MeshRenderer[] faces = [];
    [NotCopied] private Material? material;

    /// <summary>The renderers of the six faces: up, down, left, right, forward, back. None before the first activation.</summary>
    public IReadOnlyList<MeshRenderer> Faces => faces;

    /// <summary>The one material that all faces are drawn with.</summary>
    public Material Material => material ??= Materials.Get("procedural planet").Copy();

    /// <summary>Builds shape and colours from the body's record. A planet that is off waits for its activation.</summary>
    public void GeneratePlanet()
    {
        if (Active)
            Generate();
    }

    /// <summary>Builds the planet that a record describes from scratch, whether or not the object is on.</summary>
    public void Build(CelestialBody record)
    {
        RemoveFaces();
        cb = record;
        TakeRecipe();
        if (random)
            DrawZones();
        random = false;
        Generate();
    }

    public void OnShapeSettingsUpdated()
    {
        if (autoUpdate)
            GeneratePlanet();
    }

    public void OnColourSettingsUpdated()
    {
        if (!autoUpdate || !Active)
            return;
        Initialize();
        GenerateColours();
    }

    /// <summary>The ground in a direction of the planet's own frame.</summary>
    public GroundSample GroundAt(Vector3 direction)
    {
        int facing = 0;
        for (int i = 1; i < FaceDirections.Length; i++)
        {
            if (Vector3.Dot(direction, FaceDirections[i]) > Vector3.Dot(direction, FaceDirections[facing]))
                facing = i;
        }

        return terrainFaces[facing].GroundAt(direction);
    }

    /// <summary>Destroys the faces; the next generation makes new ones.</summary>
    public void RemoveFaces()
    {
        while (Object.Children.Length > 0)
            Object.Children[^1].Destroy();
        (faces, terrainFaces) = ([], []);
    }

    protected override void OnSwitchedOn()
    {
        Build(Object.FindAbove<CelestialBody>()!);
        texturespanel.BindAir(cb);
        ShowCityLights();
    }

    private void Generate()
    {
        Initialize();
        GenerateMesh();
        GenerateColours();
    }

    private void Initialize()
    {
        TakeShape();
        TakeZones();

        // Simplex noise of this frequency has about three cells to a hill in the middle of a face.
        shapeGenerator.UpdateSettings(shapeSettings, finest: resolution / 3f);
        colourGenerator.UpdateSettings(colourSettings, cb.customtype);
        if (faces.Length == 0)
            AddFaces();
        for (int i = 0; i < faces.Length; i++)
            faces[i].Object.On = faceRenderMask == FaceRenderMask.All || (int)faceRenderMask == i + 1;
        Material.Set(PlanetValues.GasGiant, cb.customtype == PlanetKind.GasGiant ? 1 : 0);
        Material.Set(PlanetValues.Asteroid, cb.customtype == PlanetKind.Asteroid ? 1 : 0);
    }

    private void AddFaces()
    {
        terrainFaces = Array.ConvertAll(FaceDirections, up => new TerrainFace(shapeGenerator, resolution, up));
        faces = Array.ConvertAll(terrainFaces, face =>
            new SceneObject("mesh", Object).Add(new MeshRenderer { Mesh = face.mesh, Material = Material }));
    }

    private IEnumerable<TerrainFace> ShownFaces() => terrainFaces.Where((_, i) => faces[i].Object.On);

    private void GenerateMesh()
    {
        foreach (var face in ShownFaces())
            face.ConstructMesh();
        colourGenerator.UpdateElevation(shapeGenerator.elevationMinMax);
        Material.Set(PlanetValues.ElevationRange, new Vector2(colourGenerator.storedMin, colourGenerator.storedMax));
        Material.Set(PlanetValues.SeaLevel, shapeSettings.planetRadius);
        Material.Set(PlanetValues.Grain, GrainOfBody());
    }

    private void GenerateColours()
    {
        colourGenerator.UpdateColours(Material);
        foreach (var face in ShownFaces())
            face.UpdateUVs(colourGenerator);
    }

    private void ShowCityLights()
    {
        Material.Set(PlanetValues.NightMap, Array.Find(cb.gm.tp.NightMaps, night => night.Kind == cb.citylights).Map);
        Material.Set(PlanetValues.NightBrightness, cb.citylights == Flags.No ? 0 : cb.citylightintens);
        Material.Set(SurfaceValues.NightTint, cb.citylightcolor);
    }
}
