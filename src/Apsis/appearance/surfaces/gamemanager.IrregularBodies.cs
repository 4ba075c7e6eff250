namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Bodies of this diameter in km and more have pulled themselves round.</summary>
    public const float RoundDiameter = 400;

    /// <summary>The meshes that the body being placed had before it was deformed; emptied when the body is confirmed.</summary>
    public readonly List<(MeshRenderer Renderer, Mesh Mesh)> potatoorig = [];

    /// <summary>The relief of the body being placed, while a generated height map stands in for its own.</summary>
    public TerrainHeightmap? potatothm;

    private Texture? potatoprevheight;
    private double potatoprevdisp, potatoprevtri;

    /// <summary>A hash of a name that is the same on every run.</summary>
    public static int stablehash(string s)
    {
        int hash = 5381;
        foreach (char unit in s)
            hash = unchecked(hash * 33 + unit);
        return hash;
    }

    /// <summary>Makes the meshes of a small body lumpy; the same name always gives the same shape.</summary>
    public void maakonregelmatig(SceneObject bodychild, string seedname, float diameterkm)
    {
        if (diameterkm >= RoundDiameter)
            return;

        var shape = new RockShape(seedname);
        float amplitude = 0.28f - 0.25f * Maths.Clamp01(diameterkm / RoundDiameter);
        foreach (var renderer in bodychild.AllBelow<MeshRenderer>(includeOff: true))
        {
            bool isSurface = renderer.Object.Name.Contains("betere", StringComparison.OrdinalIgnoreCase);
            if (renderer.Mesh is { } mesh && (isSurface || mesh.Positions.Length <= RockShape.MostVertices))
                renderer.Mesh = shape.Deform(mesh, amplitude);
        }
    }

    /// <summary>Gives a body without relief a lumpy height map, so that its terrain is irregular too.</summary>
    public void maakonregelmatigterrein(CelestialBody cb, string seedname)
    {
        if (cb.Object.FindBelow<TerrainHeightmap>(includeOff: true) is not { } relief)
            return;
        if (relief.Displacement != 0 && relief.Heightmap?.Name.Contains(SurfaceNames.FlatMap) == false)
            return;

        relief.Heightmap = new RockShape(seedname).HeightMap();
        relief.Displacement = RockShape.Displacement;
        relief.Object.Get<TerrainPlanet>()?.SmallestTriangle = TriangleSizes.WithRelief;
    }

    /// <summary>Gives a body that is too small to be round both its lumpy mesh and its lumpy terrain.</summary>
    public void MakeIrregular(CelestialBody cb, string seedname, float diameterkm)
    {
        maakonregelmatig(cb.Object, seedname, diameterkm);
        if (diameterkm < RoundDiameter)
            maakonregelmatigterrein(cb, seedname);
    }

    /// <summary>Shapes the body being placed for its present type and size, starting from its round form.</summary>
    public void updatepotato()
    {
        if (nz == null || starchild == null)
            return;

        UndoPotato();
        var cb = starchild.FindBelow<CelestialBody>(includeOff: true);
        float diameter = starchild.LocalScale.X * Units.KmPerScale * 2;
        if (cb == null || type is not ("Asteroid" or "Comet" or "Moon") || diameter >= RoundDiameter)
            return;

        RememberRoundForm(cb);
        MakeIrregular(cb, type + aantalnieuwe, diameter);
    }

    /// <summary>Lets the body being placed keep its present shape.</summary>
    public void KeepPotato()
    {
        potatoorig.Clear();
        (potatothm, potatoprevheight) = (null, null);
    }

    private void RememberRoundForm(CelestialBody cb)
    {
        foreach (var renderer in cb.Object.AllBelow<MeshRenderer>(includeOff: true))
        {
            if (renderer.Mesh != null)
                potatoorig.Add((renderer, renderer.Mesh));
        }

        if (cb.OwnSurface is not { } surface)
            return;

        potatothm = surface.Relief;
        (potatoprevheight, potatoprevdisp, potatoprevtri) =
            (potatothm.Heightmap, potatothm.Displacement, surface.Terrain.SmallestTriangle);
    }

    private void UndoPotato()
    {
        foreach (var (renderer, mesh) in potatoorig)
            renderer.Mesh = mesh;

        if (potatothm is { IsDestroyed: false })
        {
            (potatothm.Heightmap, potatothm.Displacement) = (potatoprevheight, potatoprevdisp);
            potatothm.Object.Require<TerrainPlanet>().SmallestTriangle = potatoprevtri;
        }

        KeepPotato();
    }
}
