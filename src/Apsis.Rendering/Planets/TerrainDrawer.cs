/*
 * Draws a planet's ground material and its overlay, either over terrain patches or over a sphere
 * mesh. Collect drops layers with nothing to show and queues the rest; Draw then picks the
 * material and builds a SurfacePass, which sets up the shaders. Large enabled terrain goes to
 * DrawPatches, which draws plants, ground patches, shadows and stones in that order. Smaller or
 * disabled terrain becomes a single ball.
 */
namespace Apsis.Rendering;

/// <summary>Draws each material of a planet's surface, on its terrain or on the plain sphere that stands in for it.</summary>
internal sealed class TerrainDrawer : ComponentDrawer<TerrainMaterial>
{
    private const double SmallestRadius = 0.5;

    /// <summary>Up to this radius in pixels a plain ball will do, and no relief is loaded for it.</summary>
    private const double PlainRadius = 6;

    /// <summary>Half the height of a 60 degree view at depth 1.</summary>
    private const double UsualHalfHeight = 0.57735;

    protected override void Collect(View view, TerrainMaterial layer)
    {
        if (layer.Object.Get<TerrainPlanet>() is not { } terrain || (!terrain.Enabled && SphereOf(terrain) is null))
            return;

        Ball reach = ReachOf(terrain);
        // An overlay whose crater width is zero or less has nothing to add, so it costs no pass.
        bool idle = layer == terrain.Overlay && layer.Material.GetFloat(SurfaceValues.CraterWidth) <= 0;
        if (!idle && view.PixelRadius(reach) >= SmallestRadius && view.Sees(reach))
            view.Queue(this, layer, layer.Material.Queue, view.DistanceTo(reach.Centre));
    }

    protected override void Draw(View view, TerrainMaterial layer, int part)
    {
        TerrainPlanet terrain = layer.Object.Require<TerrainPlanet>();
        MeshRenderer? sphere = terrain.Enabled ? null : SphereOf(terrain);
        // Only the ground takes the sphere's material when the sphere stands in; an overlay keeps
        // its own.
        Material material = layer == terrain.Ground ? sphere?.DrawnMaterial ?? layer.Material : layer.Material;
        Ball reach = ReachOf(terrain);
        double pixelRadius = view.PixelRadius(reach);
        var pass = new SurfacePass(view, terrain, material, reach, isGround: layer == terrain.Ground);
        if (terrain.Enabled && pixelRadius > PlainRadius)
        {
            DrawPatches(view, terrain, pass, onlyNearCrater: layer != terrain.Ground);
            return;
        }

        Mesh mesh = sphere?.Mesh ?? Meshes.Sphere;
        // Without features the shader variant is the cheapest one, and reading pass.Features,
        // which looks up relief, was already done when the pass was built.
        pass.Begin(pixelRadius > PlainRadius ? pass.Features : SurfaceFeatures.None);
        view.Gpu.Meshes.Draw(mesh.DetailFor?.Invoke(pixelRadius) ?? mesh);
    }

    private static MeshRenderer? SphereOf(TerrainPlanet terrain) =>
        terrain.Object.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } sphere ? sphere : null;

    /// <summary>
    /// With the terrain disabled this needs an enabled sphere with a mesh, which Collect checks
    /// before it asks.
    /// </summary>
    private static Ball ReachOf(TerrainPlanet terrain) =>
        terrain.Enabled ? Ball.Around(terrain.Object.ToWorld, Vector3.Zero, terrain.OuterRadius) : SphereOf(terrain)!.Reach;

    private static void DrawPatches(View view, TerrainPlanet terrain, in SurfacePass pass, bool onlyNearCrater)
    {
        Affine frame = terrain.Object.ToWorld;
        Double3 eye = view.EyeIn(frame);
        // Relative to its own origin the frame keeps turn and scale but no offset, so the matrix
        // suits points measured from the eye, which is handed over beside it.
        Matrix4x4 toClip = frame.ToMatrix(frame.Origin) * view.ViewProjection;
        // The last argument is the zoom against a 60 degree view: 1 at that angle, and 2 when the
        // half height is halved to about 0.289.
        var seen = new TerrainView(eye, toClip, UsualHalfHeight / view.Frustum.HalfHeight);
        SurfaceFeatures onTerrain = pass.Features | SurfaceFeatures.Terrain;
        // Stones and plants have meshes of their own, so the ground's relief, bumps and craters
        // are left out of their shader.
        SurfaceFeatures onThings = onTerrain & ~(SurfaceFeatures.Relief | SurfaceFeatures.Bump | SurfaceFeatures.Craters);
        IReadOnlyList<ScatterPatch> strewn = onlyNearCrater ? [] : terrain.StonesFor(seen);
        if (strewn.Count > 0 && (onTerrain & SurfaceFeatures.Air) != 0)
            DrawStrewn(view, pass.Begin(onThings | SurfaceFeatures.Plants), strewn, eye, patch => patch.Plants);

        PatchTree tree = terrain.PatchesFor(seen);
        var features = SurfaceFeatures.None;
        Shader? shader = null;
        for (int i = 0; i < tree.Chosen.Count; i++)
        {
            TerrainPatch patch = tree.Chosen[i];
            if (onlyNearCrater && !terrain.Object.Require<TerrainHeightmap>().OverlayTouches(patch.Cell))
                continue;

            // The patches come nearest first, so the shader changes at most twice.
            SurfaceFeatures needed = onTerrain | pass.GrainAt(patch.Distance);
            // Features start at None while needed always holds Terrain, so the first patch drawn
            // always begins a shader and it is not null below.
            if (needed != features)
                shader = pass.Begin(features = needed);

            Place(shader!, patch.Centre, eye, tree.Morph(patch.Cell.Level));
            view.Gpu.Meshes.Draw(patch.Mesh);
        }

        // Shadows are drawn a little before the ground, and would darken the stones that cast them.
        if (strewn.Count > 0 && Double3.Dot(frame.Vector(eye), view.ToMainStar) > 0)
            DrawStrewn(view, pass.BeginShadows(), strewn, eye, patch => patch.Shadows);
        // Beginning again replaces the shadow shader and its multiply blending. Distance 0 asks
        // for the finest grain, whatever the patch.
        if (strewn.Count > 0)
            DrawStrewn(view, pass.Begin(onThings | SurfaceFeatures.Stones | pass.GrainAt(0)), strewn, eye, patch => patch.Mesh);
    }

    private static void DrawStrewn(
        View view, Shader shader, IReadOnlyList<ScatterPatch> patches, Double3 eye, Func<ScatterPatch, Mesh> part)
    {
        for (int i = 0; i < patches.Count; i++)
        {
            Place(shader, patches[i].Centre, eye, Scatter.Fade(patches[i].Cell));
            view.Gpu.Meshes.Draw(part(patches[i]));
        }
    }

    private static void Place(Shader shader, Double3 centre, Double3 eye, Vector2 morph)
    {
        // The difference is taken in doubles before it is narrowed, since close to the ground two
        // rounded floats would lose the small offset between them.
        shader.Set("u_PatchCentre", (Vector3)centre);
        shader.Set("u_PatchFromEye", (Vector3)(centre - eye));
        shader.Set("u_Morph", morph);
    }
}
