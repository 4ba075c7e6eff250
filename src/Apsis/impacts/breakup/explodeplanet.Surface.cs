namespace Apsis;

public sealed partial class explodeplanet
{
    /// <summary>The widths in pixels of the maps of a body's outline and of a generated planet's ground.</summary>
    private const int OutlineWidth = 64, GroundWidth = 384;

    /// <summary>A body whose radius strays by less than this share breaks as a ball.</summary>
    private const float RoundWithin = 0.03f;

    /// <summary>The one material of all fragments.</summary>
    [NotCopied] public Material skin = null!;

    private static Bitmap Chart(int width, Func<Vector3, float> valueAt)
    {
        var map = new Bitmap(width, width / 2, PixelFormat.Float);
        for (int i = 0; i < map.Floats.Length; i++)
            map.Floats[i] = valueAt((Vector3)SphereMap.ToDirection((i % width + 0.5) / width, (i / width + 0.5) / map.Height));
        return map;
    }

    /// <summary>The set is turned as the surface is, so that every coast stays where it was.</summary>
    private void TakePlaceOfSurface()
    {
        float size = Object.Scale.X;
        Object.SetParent(null);
        Object.LocalScale = new Vector3(size);
        Object.Rotation = (cb.ShownPlanet?.Object ?? cb.bs?.Object ?? cb.Object).Rotation;
    }

    private void TakeOutline()
    {
        Bitmap outline = Chart(OutlineWidth, direction => (float)(RadiusAt(direction) / TerrainShape.BaseRadius));
        if (outline.Floats.ToArray().All(radius => Math.Abs(radius - 1) < RoundWithin))
            return;

        for (int i = 0; i < fragments.Length; i++)
        {
            SceneObject fragment = fragments[i].Object;
            (fragment.LocalPosition, fragment.Require<MeshRenderer>().Mesh) =
                FragmentShapes.Fitted(i, direction => SphereMap.Sample(outline, direction).R);
        }
    }

    /// <summary>The ground's distance from the centre, in the body's units, in a direction of the set's frame.</summary>
    private double RadiusAt(Vector3 direction) => cb.ShownPlanet is { } planet
        ? planet.GroundAt(direction).Radius * planet.Object.Scale.X / cb.Object.Scale.X
        : Footing.Of(cb).RadiusAt(Quaternion.Conjugate(cb.Object.Rotation) * (Object.Rotation * direction));

    private void Dress()
    {
        skin = Materials.Get("fragment").Copy();

        // A generated planet that a supernova has scorched wears a map like any other.
        Material surface = cb.ShownPlanet?.Faces[0].DrawnMaterial ?? cb.bs?.Material ?? gm.tp.lava;
        if (cb.ShownPlanet is { } planet && surface.Has(PlanetValues.Colours))
            WearGround(planet);
        else
            WearMap(surface);
        foreach (RigidBody fragment in fragments)
            fragment.Object.Require<MeshRenderer>().Material = skin;
    }

    private void WearMap(Material surface)
    {
        skin.MainTexture = surface.MainTexture;
        if (surface.Has(Material.ColorName))
            skin.Color = surface.Color;
    }

    /// <summary>A generated planet has no map: what its mesh tells its shader is charted for the fragments instead.</summary>
    private void WearGround(Planet planet)
    {
        skin.CopyValuesFrom(planet.Material);
        skin.SetKeyword("GENERATED");
        Set("_Rows", ground => ground.Row);
        Set("_Elevations", ground => ground.Elevation);
        Set("_Bands", ground => ground.Band);

        void Set(string name, Func<GroundSample, float> value) => skin.Set(name,
            new Texture(name, Chart(GroundWidth, direction => value(planet.GroundAt(direction)))) { Mipmaps = false });
    }
}
