namespace Apsis;

/// <summary>Gives each model its look. It is called once for every built-in body and for every kind of the templates.</summary>
public static class Looks
{
    public static void Dress(CelestialBody body, BodyFacts facts)
    {
        if (body.IsBlackHole)
            DressBlackHole(body, facts);
        else if (Kinds.IsStar(facts.Kind))
            DressStar(body, facts);
        else
            DressPlanet(body, facts);
    }

    private static void DressPlanet(CelestialBody body, BodyFacts facts)
    {
        PlanetLook.Dress(body, facts);
        body.Object.Add(new ShadowSphere());
        body.Object.Add(new PointOfLight { Color = Color.Lerp(facts.Trail ?? Color.White, Color.White, 0.5f) });
        // PENDING(render.rings): rings for facts.Rings (body.ringobject), facts.WideRing (body.megaringobject); comet and planet tails
    }

    private static void DressStar(CelestialBody body, BodyFacts facts)
    {
        // PENDING(render.StarLook): the star's look by facts.Temperature in place of the plain sphere; colour its light; fill body.pss
        body.Object.Add(new MeshRenderer { Mesh = Meshes.Sphere, SharedMaterial = Materials.Get(Materials.Unlit) });
        body.Object.Add(new PointOfLight { Luminous = true });
        AddStarLight(body, facts);
    }

    private static void DressBlackHole(CelestialBody body, BodyFacts facts)
    {
        AddStarLight(body, facts);
        // PENDING(render.BlackHoleLook): hole, "Cylinder" as body.Model's third child, body.pss, galaxy by facts.Galaxy and GalaxyLightYears
    }

    /// <summary>The world state sets the strength each frame; until then only the two stars of the start menu shine.</summary>
    private static void AddStarLight(CelestialBody body, BodyFacts facts) => new SceneObject("Light", body.Model).Add(new Light
    {
        Kind = LightKind.Star,
        Source = body.Object,
        Enabled = facts.Name is ObjectNames.Sun or ObjectNames.MenuStar,
        Intensity = facts.Name == ObjectNames.MenuStar ? 0.3f : 1,
    });
}
