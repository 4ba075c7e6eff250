/*
 * Carries a planet's parameters between its recipe, the body's record and the settings that the
 * generators read. Build calls TakeRecipe first and then, if random is set, DrawZones, which
 * writes new zones, ocean and warps into the record. Initialize runs TakeShape and TakeZones
 * before the generators update, so what the record holds replaces the recipe's values, and a
 * change made to those settings alone is lost.
 */
namespace Apsis;

public sealed partial class Planet
{
    private const float WarpFrequency = 1.5f, MostWarp = 0.3f, WidestBand = 0.3f;

    /// <summary>The bounds between which the zones of solid ground begin.</summary>
    private static readonly float[] LandBounds = [0, 0.3f, 0.6f, 1, 1, 1, 1, 1];

    private ColourSettings.BiomeColourSettings Bands => colourSettings.biomeColourSettings;

    /// <summary>
    /// Must run before DrawZones, which copies the tints set here into the record. The recipe is
    /// parsed anew on each call, so writing into its biomes touches no other planet.
    /// </summary>
    private void TakeRecipe()
    {
        var recipe = PlanetRecipe.For(cb.customtype);
        (shapeSettings, colourSettings) = (recipe.shape, recipe.Colours());
        foreach (var (i, biome) in Bands.biomes.Index())
        {
            biome.gradient = i is 0 or 3 ? colourSettings.defaultijs : colourSettings.defaultland;
            if (cb.customtype == PlanetKind.Asteroid)
                biome.asteroid();
            else if (cb.customtype == PlanetKind.GasGiant)
                biome.gasgiant();
            else if (random)
                biome.Randomize();
        }
    }

    private void DrawZones()
    {
        bool gas = cb.customtype == PlanetKind.GasGiant;
        float bound = 0;
        for (int i = 0; i < CelestialBody.ZoneCount; i++)
        {
            // Each zone starts between the previous bound and the next, so starts never fall from
            // south to north, the order in which BiomePercent blends rows. A gas giant with bound
            // 0.25 and a draw of 0.2 starts its zone between 0.25 and 0.45. Zone 0 starts at 0 for
            // all kinds.
            float next = gas && i > 0 ? MathF.Min(bound + Rng.Range(0, WidestBand), 1) : LandBounds[i];
            (cb.ZoneColour(i), cb.ZoneStart(i), bound) = (Bands.biomes[i].tint, Rng.Range(bound, next), next);
            if (i < CelestialBody.LandZoneCount)
                cb.ZoneStrength(i) = Bands.biomes[i].tintPercent;
        }

        cb.colorblend = gas ? 0.05f : 0.3f;
        colourSettings.RandomOcean();
        cb.oceaankleur = colourSettings.oceanColour;
        (cb.warp0, cb.warp1) = gas ? (0, 0) : (Rng.Range(0, MostWarp), Rng.Range(0, MostWarp));
    }

    private void TakeShape()
    {
        var (first, second) = (Layer(0), Layer(1));
        (first.strength, first.baseRoughness, first.roughness) = (cb.strength0, cb.baseroughness0, cb.roughness0);
        (first.persistence, first.minValue, first.warpStrength) = (cb.persistence0, cb.minvalue0, cb.warp0);
        (second.strength, second.baseRoughness, second.roughness) = (cb.strength1, cb.baseroughness1, cb.roughness1);
        (second.persistence, second.minValue, second.warpStrength) = (cb.persistence1, cb.minvalue1, cb.warp1);
        first.centre = new Vector3(cb.transX0, cb.transY0, cb.transZ0);
        second.centre = new Vector3(cb.transX1, cb.transY1, cb.transZ1);
        first.warpRoughness = second.warpRoughness = WarpFrequency;
        shapeSettings.craters = Object.FindAbove<cratercontrol>()?.AllCraters() ?? [];

        // Returns the layer's own settings object, so the assignments above write straight into
        // shapeSettings.
        NoiseSettings.SimpleNoiseSettings Layer(int index) => shapeSettings.noiseLayers[index].noiseSettings.simpleNoiseSettings;
    }

    private void TakeZones()
    {
        foreach (var (i, biome) in Bands.biomes.Index())
        {
            (biome.tint, biome.startHeight) = (cb.ZoneColour(i), cb.ZoneStart(i));
            // Later zones keep the tintPercent from TakeRecipe, which is 1 for a gas giant.
            if (i < CelestialBody.LandZoneCount)
                biome.tintPercent = cb.ZoneStrength(i);
        }

        Bands.blendAmount = cb.colorblend;
        Bands.noise.simpleNoiseSettings.baseRoughness = cb.turbulence;

        // A save may hold fewer than the three ocean colours that the editor works on.
        if (cb.oceaankleur is not { ColorKeys.Count: >= 3 })
            cb.oceaankleur = colourSettings.oceanColour;
        colourSettings.oceanColour = cb.oceaankleur;
    }

    /// <summary>The first layer's octaves that the mesh cannot show come back as rougher ground in the shader.</summary>
    private Vector4 GrainOfBody()
    {
        // Reaches 1 once the product is 255; a product of 15 gives log2(16) / 8 = 0.5, and with a
        // persistence of 0.5 the strength is 1.25.
        float fineness = Maths.Clamp01(MathF.Log2(1 + MathF.Abs(cb.baseroughness0 * cb.roughness0)) / 8);
        return new Vector4(cb.transX1, cb.transY1, cb.transZ1, 1 + Maths.Clamp01(MathF.Abs(cb.persistence0)) * fineness);
    }
}
