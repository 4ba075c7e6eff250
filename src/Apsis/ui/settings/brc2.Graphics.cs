/*
 * Applies the graphics options to the scene and writes their present values in the captions. A
 * method here takes no argument but reads its index from gamemanager.settings, so the setting must
 * be changed before the call, as StepOf and allesaanpassen do. Pick turns an index into a caption
 * or value, while Everywhere and Switch carry it to the components of a type, templates included.
 */
namespace Apsis;

public sealed partial class brc2
{
    /// <summary>The button that leads to the editor of the user's own sky.</summary>
    public Button editSky = null!;

    public void switchbg()
    {
        int index = gamemanager.settings.bginst;
        // Pick would clamp a bad index to the nearest choice; returning here leaves caption and
        // sky as they were.
        if (index is < 1 or > gamemanager.settings.CustomSky)
            return;

        bgtext.Text = Pick(index, gm.bgblue, gm.bgstars, gm.bgzodiac, gm.bgmilkyway, gm.bggreen, gm.bgcustom);
        OfferSkyEditor();
        // Index 1 is the plain background: the camera stops showing a sky, and RenderSettings.Sky
        // keeps its last value. The skies therefore count one lower than the captions: index 3
        // gives the caption bgzodiac and Pick(2), Skies.Zodiac.
        gm.selectcamera.ShowsSky = index > 1;
        if (index > 1)
            RenderSettings.Sky = Pick(index - 1, Skies.Stars, Skies.Zodiac, Skies.MilkyWay, Skies.Green, Skies.Custom);
    }

    /// <summary>Over the start menu there is no game for an editor to go back to.</summary>
    public void OfferSkyEditor() => editSky.On = gamemanager.settings.bginst == gamemanager.settings.CustomSky && !gm.o4.Enabled;

    /// <summary>
    /// At 3 the star fields are on, at 2 just those whose root is the galactic centre, and at other
    /// values none.
    /// </summary>
    public void switchgalacticstars()
    {
        int index = gamemanager.settings.sfinst;
        sfinsttext.Text = Pick(index, gm.sfinsttekst1, gm.sfinsttekst2, gm.sfinsttekst3);
        foreach (var field in Everywhere<StarField>())
            field.Enabled = index == 3 || (index == 2 && field.Object.Root.Name == ObjectNames.GalacticCentre);
    }

    public void switchgraph()
    {
        int index = gamemanager.settings.graphinst;
        if (index is < 1 or > 3)
            return;

        qualitytext.Text = Pick(index, gm.graphicslow, gm.graphicsmedium, gm.graphicshigh);
        RenderSettings.Quality = Pick(index, RenderSettings.LowQuality, RenderSettings.MediumQuality, RenderSettings.HighQuality);
        // Particles are drawn at medium and high quality, not at low.
        Switch<ParticleRenderer>(index > 1);
    }

    public void switchlod()
    {
        int level = gamemanager.settings.lodinst;
        lodtext.Text = gm.terraindetail + level;
        var bare = new List<string>();
        foreach (var terrain in Everywhere<TerrainPlanet>())
        {
            // Level 3, for example, gives resolution 64, detail 2 and the relief on; level 1 gives
            // 16, detail 1 and no relief.
            terrain.Resolution = level switch { 4 => 128, 3 => 64, 2 => 32, _ => 16 };
            terrain.Detail = level is 3 or 4 ? 2 : 1;
            if (terrain.Object.Get<TerrainHeightmap>() is { } relief)
                (relief.Enabled, terrain.SmallestTriangle) = (level is >= 2 and <= 4, TriangleSizes.For(relief.Heightmap));
            else
                bare.Add(terrain.Object.Root.Name);
        }

        // The names are gathered first, so that one warning covers them together.
        if (bare.Count > 0)
            Log.Warning($"Terrain planets without a terrain heightmap: {string.Join(' ', bare)}");
    }

    public void labelsaanpassen() =>
        labelstext.Text = Switch<WorldLabel>(gamemanager.settings.labelinst == 1) ? gm.namesaan : gm.namesuit;

    public void trailsaanpassen() =>
        texttrails.Text = Switch<TrailRenderer>(gamemanager.settings.trailsinst == 1) ? gm.trailsaan : gm.trailsuit;

    /// <summary>The prediction lines read the option themselves.</summary>
    public void ppaanpassen() => pptext.Text = gamemanager.settings.ppinst == 1 ? gm.pathaan : gm.pathuit;

    public void abaanpassen()
    {
        bool shown = gamemanager.settings.abinst != 0;
        asteroidstext.Text = shown ? gm.asteroaan : gm.asterouit;
        // The search includes objects that are off, or a hidden belt could not be found to show
        // again.
        Scene.Find<asteroidbelt>(includeOff: true)?.Object.On = shown;
    }

    public void atmoaanpassen()
    {
        bool shown = gamemanager.settings.atmoinst != 0;
        atmotext.Text = shown ? gm.atmoaan : gm.atmouit;
        foreach (var air in Scene.FindAll<Atmosphere>(includeOff: true))
        {
            // Hiding applies to each atmosphere, but showing only to those whose parent body has
            // atmosfeer set; the others stay as they are.
            if (!shown || air.Object.Parent?.Get<CelestialBody>() is { atmosfeer: true })
                air.Object.On = shown;
        }
    }

    public void resaanpassen()
    {
        int index = gamemanager.settings.resinst;
        if (index is >= 1 and <= 3)
            (resolutiontext.Text, RenderSettings.Scale) = Pick(index, (gm.reslow, 0.3f), (gm.resmed, 0.8f), (gm.reshigh, 1f));
    }

    /// <summary>The choice for an option index, which counts from 1.</summary>
    private static T Pick<T>(int index, params ReadOnlySpan<T> choices) => choices[Math.Clamp(index, 1, choices.Length) - 1];

    /// <summary>Templates are included, so that bodies and effects made later follow the option too.</summary>
    private static List<T> Everywhere<T>() where T : Component => [.. Scene.AllObjects.SelectMany(item => item.GetAll<T>())];

    /// <summary>
    /// Returns its argument, so that a caller can switch the components and choose the caption in
    /// one expression.
    /// </summary>
    private static bool Switch<T>(bool enabled) where T : Component
    {
        Everywhere<T>().ForEach(component => component.Enabled = enabled);
        return enabled;
    }
}
