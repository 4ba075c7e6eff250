namespace Apsis;

public sealed partial class DLCManager
{
    /// <summary>The relief that goes with each HD height map, where a body's radius is 0.5.</summary>
    public const float EarthRelief = 0.004f, MarsRelief = 0.02f, MoonRelief = 0.02f;

    /// <summary>Puts a bundle's assets into the scene and the appearance panel. An unknown bundle installs nothing.</summary>
    public void ActivateBundle(AssetBundle bundle)
    {
        Log.Info($"Activating asset bundle: {bundle.Name}");
        if (ContentPack.Named(bundle.Name) is { } pack)
        {
            gm.WithoutChangingScene(() => Install(pack, bundle, gm.tp));
            pack.MarkInstalled();
            activated.Add(pack);
            store.ShowInstalled();
        }

        gm.savesettingsfile();
    }

    private void Install(ContentPack pack, AssetBundle bundle, texturespanel panel)
    {
        if (pack == ContentPack.Free)
        {
            panel.TakeFreePack(bundle);
        }
        else if (pack == ContentPack.Earth)
        {
            var earth = new Globe(gm.earth, panel.earth);
            earth.SetMap(Material.MainTextureName, bundle.Image("land_shallow_topo_21600"));
            earth.SetRelief(bundle.Image("gebco_gray"), EarthRelief, ref panel.earthheight);
            earth.SetMap(SurfaceValues.WaterMask, bundle.Image("8k_earth_specular_map 1"));
            earth.SetMap(SurfaceValues.NightMap, bundle.Image("BlackMarble_2016_3km"));
        }
        else if (pack == ContentPack.Mars)
        {
            var mars = new Globe(gm.Linked("Mars"), panel.mars);
            mars.SetMap(Material.MainTextureName, bundle.Image("8k_mars"));
            mars.SetRelief(bundle.Image("MarsMGSMOLA_MAP2_EQUI"), MarsRelief, ref panel.marsheight);
        }
        else
        {
            var moon = new Globe(gm.moon, panel.moon);
            moon.SetMap(Material.MainTextureName, bundle.Image("moon_8k"));
            moon.SetRelief(bundle.Image("moonheight_8k"), MoonRelief, ref panel.moonheight);
        }
    }

    /// <summary>A built-in body and the panel's material for it. A missing asset is skipped.</summary>
    private readonly record struct Globe(SceneObject Body, Material Offered)
    {
        /// <summary>The body's surface; none once the user has chosen another look, which a pack must not spoil.</summary>
        private Material? Worn =>
            Body.FindBelow<TerrainMaterial>(includeOff: true)?.Material is { } worn && worn.Name == Offered.Name ? worn : null;

        public void SetMap(string property, Texture? map)
        {
            if (map == null)
                return;
            if (Worn?.GetTexture(property) == Offered.GetTexture(property))
                Worn?.Set(property, map);
            Offered.Set(property, map);
        }

        public void SetRelief(Texture? heights, float displacement, ref Texture offeredHeights)
        {
            if (heights == null)
                return;
            if (Worn != null && Body.FindBelow<TerrainHeightmap>(includeOff: true) is { } relief)
                (relief.Heightmap, relief.Displacement) = (heights, displacement);
            offeredHeights = heights;
        }
    }
}
