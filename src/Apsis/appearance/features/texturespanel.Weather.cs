namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The share of the relief's height that a new sea covers.</summary>
    public const float waterlevel = 0.333f;

    /// <summary>The Earth's own map has no sea floor, so it is flooded on the drained one, under clouds lifted to suit.</summary>
    private const float FloodedEarthSea = 0.51f, FloodedEarthRelief = 0.02f, FloodedEarthClouds = 0.52f;

    /// <summary>Switches clouds of a kind ("ja" or "custom") on, or those of any kind off.</summary>
    public void veranderwolken(SceneObject go, string soort)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface)
            return;

        bool on = cb.wolken is not (Flags.Yes or Flags.Custom);
        cb.wolkenobject = Switch(on, cb.Object.Child(wolken.Name), () => Attach(wolken, cb.Object));
        cb.wolken = on ? soort : Flags.No;
        cb.wolkenobject?.Require<MeshRenderer>().Material = soort == Flags.Custom ? customwolken : normalewolken;
        cb.wolkenobject?.LocalScale = new Vector3(ShellScale(cb, surface));
    }

    /// <summary>Switches the storm; the Euler angles, in degrees, place a storm that is made for the first time.</summary>
    public void veranderhurricane(SceneObject go, float x, float y, float z)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface)
            return;

        bool on = cb.hurricane != Flags.Yes;
        cb.hurricaneobject = Switch(on, cb.Object.Child(hurricane.Name), Make);
        cb.hurricane = Flags.From(on);
        cb.hurricaneobject?.LocalScale = new Vector3(ShellScale(cb, surface) + StormLift);

        SceneObject Make()
        {
            var storm = Attach(hurricane, cb.Object);
            storm.LocalRotation = Quaternion.Euler(x, y, z);
            return storm;
        }
    }

    public void veranderatmo(SceneObject go)
    {
        var cb = BodyOf(go);
        if (cb.Object.FindBelow<Atmosphere>(includeOff: true) is not { } air)
            return;

        air.Object.On = cb.atmosfeer = !cb.atmosfeer;
        if (!cb.atmosfeer)
            return;
        BindAir(cb);
        cb.atmosfeercolor = air.Object.Require<AtmosphereColors>().Outer;
    }

    /// <summary>Lets the air veil the ground, be it the body's surface or a procedural planet.</summary>
    public static void BindAir(CelestialBody cb)
    {
        if (cb.Object.FindBelow<AtmosphereHaze>(includeOff: true) is not { } haze)
            return;
        FacesOf(cb).ForEach(haze.Add);
        haze.Enabled = true;
    }

    /// <summary>Switches the sea. A body that shows a model in place of its surface can only lose it.</summary>
    public void veranderwater(SceneObject go)
    {
        var cb = BodyOf(go);
        if (TakeSurface(cb) is not { } surface || cb.Object.FindBelow<Ocean>(includeOff: true) is not { } ocean)
            return;

        bool on = cb.water != Flags.Yes && cb.exploded == Flags.No;
        HideProceduralPlanet(cb);
        if (on)
            Flood(cb, surface, ocean);
        ocean.Object.On = on;
        cb.water = Flags.From(on);
        LiftShells(cb, (float)ocean.Radius);
    }

    /// <summary>Raises the clouds to a radius, and the storm above them, unless they are higher already.</summary>
    private static void LiftShells(CelestialBody cb, float radius)
    {
        Lift(cb.wolkenobject, radius);
        Lift(cb.hurricaneobject, radius + StormLift);

        static void Lift(SceneObject? shell, float least) => shell?.LocalScale = new Vector3(Math.Max(shell.LocalScale.X, least));
    }

    private void Flood(CelestialBody cb, ditiseenbs surface, Ocean ocean)
    {
        var relief = surface.Relief;
        if (surface.Terrain.Enabled && surface.Material.Name.Contains(SurfaceNames.Earth))
        {
            verandermateriaal(cb.Root, drogeaarde, drogeaardeheight, FloodedEarthRelief);
            ocean.Radius = FloodedEarthSea;
        }

        if (relief.Heightmap == earthheight)
        {
            (relief.Heightmap, relief.Displacement) = (drogeaardeheight, FloodedEarthRelief);
            cb.wolkenobject?.LocalScale = new Vector3(FloodedEarthClouds);
        }
        else if (relief is { Heightmap: not null, Displacement: > 0 })
        {
            ocean.Radius = Math.Max(ocean.Radius, relief.Displacement * waterlevel + TerrainShape.BaseRadius);
        }
    }

    /// <summary>A shell must clear the sea as well as the relief, or it would be drowned unseen.</summary>
    private float ShellScale(CelestialBody cb, ditiseenbs surface)
    {
        double sea = cb.water == Flags.Yes ? surface.Terrain.Ocean?.Radius ?? 0 : 0;
        double peaks = cb.customheightpath != "" ? TerrainShape.BaseRadius + PictureRelief : 0;
        return Math.Max(matenaanpassen(surface.Object), (float)Math.Max(sea, peaks));
    }
}
