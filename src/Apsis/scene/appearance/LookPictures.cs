/*
 * Turns a button's entry into a picture. Of returns a ready texture where there is one; otherwise
 * it sets up a stage with a tilted body and lets Stage fill it. Stage picks a helper by the
 * entry's index or name, and the helper adds its objects under the body and returns a reach.
 * Thumbnail.Of gets the stage and that reach. Features are copied from the panel's templates,
 * which stay as they are.
 */
namespace Apsis;

/// <summary>Stages the thumbnails of the appearance panel: each feature's own template, about a small planet or star.</summary>
/// <param name="centre">The material of the body in the middle; without one, each feature gets a planet that suits it.</param>
public sealed partial class LookPictures(texturespanel panel, Material? centre)
{
    /// <summary>
    /// The reach reported for a plain ball, and the least that Generated returns.
    /// </summary>
    private const float BallReach = 0.53f;
    private const float DysonScale = Units.KmPerScale * texturespanel.DysonScalePerKm;

    /// <summary>
    /// A baked picture wins over everything else, and a galaxy uses the texture its material
    /// already has. Only the remaining entries are staged.
    /// </summary>
    public Texture Of(LookPage.Entry entry)
    {
        if (entry.Picture is { } baked)
            return Textures.Get(baked);
        if (texturespanel.GalaxyOf(entry.Index) is { } galaxy)
            return GalaxyLook.MaterialOf(galaxy).GetTexture(LookValues.GalaxyPicture)!;

        var stage = SceneObject.Template(entry.Name);
        var body = new SceneObject("Body", stage) { LocalRotation = Quaternion.Euler(-20, 0, -16) };
        // Stage runs first, as an argument, so the body is complete when Thumbnail.Of is called.
        return Thumbnail.Of(stage, Stage(entry, body));
    }

    /// <summary>Builds the subject and returns how far it reaches.</summary>
    private float Stage(LookPage.Entry entry, SceneObject body)
    {
        // The three lookups by index come before the switch, so a name counts only when none of
        // them matches.
        if (panel.SurfaceOf(entry.Index) is { } surface)
            return Globe(body, surface);
        if (texturespanel.ModelStateOf(entry.Index) is { } state)
            return Model(body, state);
        // The pattern doesn't match null, so an index without lights falls through to the names.
        if (panel.LightsOf(entry.Index) is var (map, _, colour))
            return Night(body, map, colour);

        // A name without an arm of its own gives a plain ball, with the set's centre or else Mars.
        // A new kind of button therefore needs an arm here unless a lookup covers it.
        return entry.Name switch
        {
            "newplanet" => Generated(body, PlanetKind.Rocky, seed: 4),
            "newasteroid" => Generated(body, PlanetKind.Asteroid, seed: 1),
            "newgiant" => Generated(body, PlanetKind.GasGiant, seed: 1),
            "temperature" => Climate(body),
            "water" => Flooded(body),
            "crater" => Cratered(body),
            "relief" => Ball(body, Tinted(Materials.Lit, Color.White, panel.moonheight)),
            "air" => Weather(body, panel.terramars),
            "clouds" => Weather(body, panel.fictional1, panel.wolken, panel.normalewolken),
            "customclouds" => Weather(body, panel.mars, panel.wolken, panel.customwolken),
            "storm" => Weather(body, panel.neptune, panel.hurricane, Materials.Get("thumbnail storm")),
            "rings" => With(body, panel.rings, reach: 1.14f, panel.saturn),
            "widering" => With(body, panel.megaring, reach: 2.1f, panel.gas2, scale: 1.5f),
            "field" => Field(body),
            "aura" => With(body, panel.aura, reach: 0.9f, panel.fictional2),
            "beam" => With(body, panel.beam, reach: 1.5f, panel.neptune),
            "dyson" => With(body, panel.dysonsphere, reach: 0.85f, panel.bsnormalaarde, DysonScale),
            "particlering" or "belt" => Swarm(body),
            _ => Centre(body, panel.mars),
        };
    }

    private static Material Tinted(string name, Color colour, Texture? map = null)
    {
        // Works on a copy, because changing the colour and map of the fetched material would
        // change it for its other users. Without a map the main texture becomes null.
        var material = Materials.Get(name).Copy();
        (material.Color, material.MainTexture) = (colour, map);
        return material;
    }

    /// <summary>
    /// Puts the mesh in a child, so that one body can hold several parts. Swarm passes its own
    /// mesh; the others get a sphere.
    /// </summary>
    private static float Ball(SceneObject body, Material material, Mesh? mesh = null)
    {
        new SceneObject("Ball", body).Add(new MeshRenderer { Mesh = mesh ?? Meshes.Sphere, SharedMaterial = material });
        return BallReach;
    }

    private static float Globe(SceneObject body, Material material)
    {
        body.Turn(0, -70, 0);
        return Ball(body, material);
    }

    /// <summary>
    /// Draws two balls: a dark one, and around it an additive one with the light map. The outer is
    /// 1 percent larger, which keeps the two surfaces from coinciding.
    /// </summary>
    private static float Night(SceneObject body, Texture map, Color colour)
    {
        var lights = Tinted("additive", colour, map);
        lights.Set(LookValues.ParticleIntensity, 14);
        lights.Cull = Cull.Back;
        Ball(body, Tinted(Materials.Lit, Color.Hex("#182238")));
        return Ball(new SceneObject("Lights", body) { LocalScale = new Vector3(1.01f) }, lights);
    }

    /// <summary>
    /// The set's own centre takes precedence over the planet passed in. Helpers that call Ball
    /// directly, such as Globe and Weather, ignore it.
    /// </summary>
    private float Centre(SceneObject body, Material planet) => Ball(body, centre ?? planet);

    /// <summary>
    /// The reach is the caller's figure and isn't measured, so it must be adjusted along with the
    /// scale: the wide ring, for example, passes scale 1.5 and reach 2.1. The scale replaces the
    /// template's own.
    /// </summary>
    private float With(SceneObject body, SceneObject feature, float reach, Material planet, float scale = 1)
    {
        Centre(body, planet);
        feature.Copy(body, on: true).LocalScale = new Vector3(scale);
        return reach;
    }

    private float Field(SceneObject body)
    {
        // With adds the ball first and the feature last, so the last child is the field whose
        // brightness is set next.
        float reach = With(body, panel.magfieldobject, reach: 1.7f, panel.bsnormalaarde, scale: 0.9f);
        body.Children[^1].Require<MeshRenderer>().Material.Set(LookValues.FieldBrightness, 3.5f);
        return reach;
    }

    private float Model(SceneObject body, string state)
    {
        // Expects a model for every state that ModelStateOf can return; null would fail here.
        var model = panel.ModelFor(state)!.Copy(body);
        if (model.Get<Wreck>() is { } wreck)
        {
            // One wreck model serves several states, so it must be told which to show.
            wreck.Show(state);
            return state == ModelStates.Impacted ? 0.76f : 0.9f;
        }

        // Replaces the tilt that Of gave the body, rather than adding to it.
        body.LocalRotation = Quaternion.Euler(-28, 0, 0) * Quaternion.Euler(0, 130, 0);
        return state is ModelStates.Ship1 or ModelStates.Ship2 ? 0.46f : 0.56f;
    }

    /// <summary>
    /// With a shell, this shows a cloud layer over the ground, and clouds must then be given too,
    /// since it is assigned unconditionally. Without one, it shows the air itself.
    /// </summary>
    private static float Weather(SceneObject body, Material ground, SceneObject? shell = null, Material? clouds = null)
    {
        Ball(body, ground);
        // This ground is switched off, as the ball above is what is seen. It exists to supply the
        // terrain that the air and the cloud layer refer to.
        var terrain = PlanetLook.AddGround(new SceneObject("Ground", body) { On = false });
        terrain.Ground.Material = ground;
        terrain.Air = PlanetLook.AddAir(new SceneObject("Air", body), terrain);
        terrain.Air.Object.Require<AtmosphereHeight>().Far = shell is null ? 0.1f : 0.02f;
        if (shell is null)
            terrain.Air.Thicken(0);
        // Without a shell there is no layer to set up, and the air extends past the ball, so the
        // reach is 0.58 instead of 0.53.
        if (shell?.Copy(body) is not { } layer)
            return 0.58f;

        layer.Require<CloudLayer>().Terrain = terrain;
        layer.Require<MeshRenderer>().SharedMaterial = clouds;
        return BallReach;
    }

    /// <summary>Particles exist only in a running scene, so a mesh of pebbles stands in for them.</summary>
    private float Swarm(SceneObject body)
    {
        const int Pebbles = 420;
        // The fixed seed gives the same pebbles each time. The draws are taken in the order turn,
        // size, distance, so an extra draw in the loop would change the whole picture.
        var random = new Random(5);
        var swarm = new MeshBuilder();
        for (int i = 0; i < Pebbles; i++)
        {
            // The fifth power keeps most pebbles small: a draw of 0.5 gives a size of about 0.018,
            // while one close to 1 gives nearly 0.066.
            var turn = Quaternion.Euler(0, 360 * random.NextSingle(), 0);
            var size = new Vector3(0.016f + 0.05f * MathF.Pow(random.NextSingle(), 5));
            var place = turn * new Vector3(0.9f + 0.45f * random.NextSingle(), 0, 0);
            swarm.Add(Meshes.Box, place, size, Quaternion.Euler(i, 7 * i, 0));
        }

        // Ball's own reach is ignored here, because the swarm extends far beyond a ball. A centre
        // given for the set is shrunk to 0.6, while the default planet keeps its full size.
        Ball(body, Tinted(Materials.Lit, Color.Hex("#d8c8b0")), swarm.Build("Pebbles"));
        Centre(new SceneObject("Centre", body) { LocalScale = new Vector3(centre is null ? 1 : 0.6f) }, panel.neptune);
        return 1.28f;
    }
}
