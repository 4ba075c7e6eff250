namespace Apsis;

/// <summary>Gives each model its look. It is called once for every built-in body and for every kind of the templates.</summary>
public static class Looks
{
    /// <summary>The light of all its sunsets, which Earth bends onto an eclipsed Moon.</summary>
    private static readonly Color SunsetGlow = Color.Hex("#6a2c14");

    public static void Dress(CelestialBody body, BodyFacts facts)
    {
        if (body.IsBlackHole)
            DressBlackHole(body, facts);
        else if (facts.Probe)
            ProbeLook.Dress(body);
        else if (Kinds.IsStar(facts.Kind))
            StarLook.Dress(body, facts, AddStarLight(body, facts));
        else
            DressPlanet(body, facts);
    }

    private static void DressPlanet(CelestialBody body, BodyFacts facts)
    {
        PlanetLook.Dress(body, facts);
        body.Object.Add(new ShadowSphere { UmbraGlow = facts.Surface == "earth" ? SunsetGlow : Color.Black });
        body.Object.Add(new PointOfLight { Color = Color.Lerp(facts.Trail ?? Color.White, Color.White, 0.5f) });
        RingLook.Dress(body, facts);
        TailLook.Dress(body, facts);
    }

    private static void DressBlackHole(CelestialBody body, BodyFacts facts)
    {
        AddStarLight(body, facts);
        BlackHoleLook.Dress(body);
        GalaxyLook.Dress(body, facts);
    }

    /// <summary>The world state sets the strength each frame; until then only the two stars of the start menu shine.</summary>
    private static Light AddStarLight(CelestialBody body, BodyFacts facts) => new SceneObject("Light", body.Model).Add(new Light
    {
        Kind = LightKind.Star,
        Source = body.Object,
        Enabled = facts.Name is ObjectNames.Sun or ObjectNames.MenuStar,
        Intensity = facts.Name == ObjectNames.MenuStar ? 0.3f : 1,
    });
}
