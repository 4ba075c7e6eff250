namespace Apsis;

/// <summary>
/// The craters that impacts and the user have given a body. Callers fill in the current crater, then ask for a change.
/// </summary>
public sealed class cratercontrol : Component
{
    /// <summary>The current crater's centre: u = 0.5 lies on the surface's +x and v = 0 is its north pole.</summary>
    public Vector2 crateruv;

    /// <summary>The current crater's angular radius in radians.</summary>
    public float craterwidth;

    /// <summary>The current crater's depth, where the body's radius is 0.5: negative for a bowl, positive for a mound.</summary>
    public float craterheight;

    public TerrainHeightmap? thm;
    public ditiseenbs? bs;

    /// <summary>The centres, depths and angular radii of all craters, oldest first; the three lists are equally long.</summary>
    public List<(double X, double Y)> cratercoord = [];

    /// <inheritdoc cref="cratercoord"/>
    public List<float> craterdepth = [], craterradius = [];

    /// <summary>The crater coordinate of a point in a surface's own frame.</summary>
    public static Vector2 ToUV(Double3 local)
    {
        var toward = (Vector3)local.Normalized;
        return new Vector2(MathF.Atan2(toward.Z, toward.X) / MathF.Tau + 0.5f, 0.5f - MathF.Asin(toward.Y) / MathF.PI);
    }

    /// <summary>The crater coordinate below a point of the scene.</summary>
    public Vector2 GetUVCoordinates(SceneObject fallback, Double3 worldPoint)
    {
        Link();
        return ToUV(
            (Object.FindBelow<Planet>()?.Object ?? thm?.Object ?? bs?.Object ?? fallback).ToWorld.InversePoint(worldPoint));
    }

    /// <summary>Adds the current crater.</summary>
    public void updatecrater()
    {
        Append(crateruv, craterwidth, craterheight);
        Regenerate();
    }

    /// <summary>Replaces the newest crater, if any, with the current one.</summary>
    public void updatelast()
    {
        KeepOldest(cratercoord.Count - 1);
        updatecrater();
    }

    /// <summary>Trims or fills the lists to a number of craters, of which the current one is the last.</summary>
    public void createrandomcraters(int amount)
    {
        int others = Math.Max(amount - 1, 0);

        // The newest of the craters held is the current one, which is put back at the end.
        if (cratercoord.Count == others + 1)
            return;

        KeepOldest(Math.Min(others, cratercoord.Count - 1));
        while (cratercoord.Count < others)
            Append(new Vector2(Rng.Value, Rng.Value), Rng.Range(0.05f, 0.2f), Rng.Range(0, -0.05f));
        updatecrater();
    }

    /// <summary>Removes every crater, leaving one of no size as the current one.</summary>
    public void Clear()
    {
        KeepOldest(0);
        craterwidth = craterheight = 0;
        updatecrater();
    }

    /// <summary>Shapes the surface after the lists as they are.</summary>
    public void Regenerate()
    {
        Link();
        Object.FindBelow<Planet>()?.GeneratePlanet();
        CarveTerrain();
        enforcecratermaterialstate();
    }

    /// <summary>Hands the terrain a fresh copy of the lists.</summary>
    public void RebuildArrays() => thm?.Craters = AllCraters();

    public Crater[] AllCraters()
    {
        var craters = new Crater[Math.Min(cratercoord.Count, Math.Min(craterradius.Count, craterdepth.Count))];
        for (int i = 0; i < craters.Length; i++)
            craters[i] =
                new Crater(TerrainHeightmap.UVToSpherical(cratercoord[i].X, cratercoord[i].Y), craterradius[i], craterdepth[i]);
        return craters;
    }

    /// <summary>Shows the overlay exactly when the body has a crater.</summary>
    public void enforcecratermaterialstate() => thm?.Object.Get<TerrainPlanet>()?.Overlay?.Enabled = cratercoord.Count > 0;

    protected override void OnStart()
    {
        Link();
        enforcecratermaterialstate();
    }

    /// <summary>Finds the body's surface, so that no caller has to.</summary>
    private void Link()
    {
        bs ??= Object.FindBelow<ditiseenbs>(includeOff: true);
        thm ??= Object.FindBelow<TerrainHeightmap>(includeOff: true);
    }

    private void CarveTerrain()
    {
        if (thm == null)
            return;

        RebuildArrays();
        (thm.coordx, thm.coordy, thm.craterwidth) = (crateruv.X, crateruv.Y, craterwidth);
        thm.updatecratermaterial();
    }

    private void Append(Vector2 centre, float radius, float depth)
    {
        cratercoord.Add((centre.X, centre.Y));
        craterradius.Add(radius);
        craterdepth.Add(depth);
    }

    private void KeepOldest(int count)
    {
        Trim(cratercoord);
        Trim(craterradius);
        Trim(craterdepth);

        void Trim<T>(List<T> list)
        {
            int kept = Math.Clamp(count, 0, list.Count);
            list.RemoveRange(kept, list.Count - kept);
        }
    }
}
