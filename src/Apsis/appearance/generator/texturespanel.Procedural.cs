namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>Shows a new planet of a <see cref="PlanetKind"/>, or puts the surface back when any kind is shown.</summary>
    public void verandercustom(SceneObject go, int kind)
    {
        var cb = BodyOf(go);
        veranderexploded(go, Flags.No);
        if (cb.planet is not { } planet)
            return;
        if (planet.Object.On)
        {
            HideProceduralPlanet(cb);
        }
        else if (kind is >= PlanetKind.Rocky and <= PlanetKind.GasGiant)
        {
            DrawShape(cb, kind);
            planet.random = true;
            ShowProceduralPlanet(cb, kind);
        }

        checkmataardes();
    }

    /// <summary>Shows the planet that the body's record describes in place of its surface and sea.</summary>
    public static void ShowProceduralPlanet(CelestialBody cb, int kind)
    {
        if (cb.planet is not { } planet)
            return;

        (cb.customplanet, cb.customtype, cb.water) = (true, kind, Flags.No);
        cb.OwnSurface?.Object.On = false;
        cb.Object.FindBelow<Ocean>(includeOff: true)?.Object.On = false;
        planet.Object.On = false;
        planet.Object.On = true;
        FitAir(cb);
    }

    /// <summary>Puts the body's own surface back in the place of a procedural planet, if one is shown.</summary>
    public static void HideProceduralPlanet(CelestialBody cb)
    {
        if (cb.ShownPlanet is not { } planet)
            return;

        planet.Object.On = false;
        planet.RemoveFaces();
        (cb.customplanet, cb.customtype) = (false, PlanetKind.None);
        cb.OwnSurface?.Object.On = true;
        FitAir(cb);
    }

    /// <summary>The six faces of the body's procedural planet while that is shown; otherwise none.</summary>
    public static List<MeshRenderer> FacesOf(CelestialBody cb) => [.. cb.ShownPlanet?.Faces ?? []];

    /// <summary>Writes a new random shape of a <see cref="PlanetKind"/> into a body's record.</summary>
    public static void DrawShape(CelestialBody cb, int kind)
    {
        switch (kind)
        {
            case PlanetKind.Rocky:
                (cb.strength0, cb.baseroughness0, cb.roughness0) = (Rng.Range(-0.2f, 0.2f), Rng.Value, Rng.Range(0f, 300f));
                (cb.persistence0, cb.minvalue0, cb.turbulence) = (Rng.Range(-0.8f, 0.8f), Rng.Range(0, 1.2f), 2);
                (cb.strength1, cb.baseroughness1, cb.roughness1) = (-0.51f, Rng.Range(0.8f, 1), 2);
                (cb.persistence1, cb.minvalue1) = (0.6f, -1);
                break;
            case PlanetKind.Asteroid:
                (cb.strength0, cb.baseroughness0, cb.roughness0) = (0.3f, Rng.Value, Rng.Range(0, 1.5f));
                (cb.persistence0, cb.minvalue0) = (Rng.Range(-0.8f, 0), 2);
                (cb.strength1, cb.baseroughness1, cb.roughness1, cb.persistence1, cb.minvalue1) = (-0.89f, 0.8624f, 2, 0.45f, -2);
                break;
            default:
                (cb.strength0, cb.strength1, cb.turbulence) = (1e-9f, 0, 2);
                cb.persistence0 = cb.persistence1 = cb.minvalue0 = cb.minvalue1 = 0;
                break;
        }
    }
}
