namespace Apsis;

/// <summary>Builds the two kinds of ring. Both take their body's shadow and cast their own on it.</summary>
public static class RingLook
{
    public const string RingsName = "saturnrings", WideRingName = "megaring";

    private static Mesh RingsMesh => field ??= Meshes.MakeRing(0.6f, 1.22f, segments: 64);

    private static Mesh WideMesh => field ??= Meshes.MakeRing(0, 1.01f * WideRing.MeshRadius, segments: 48);

    /// <summary>Fills an object, meant to be a child of a body's own, with rings like Saturn's.</summary>
    public static SceneObject Rings(SceneObject target, string material = "saturn rings") =>
        AddFace(target, RingsMesh, Materials.Get(material));

    /// <summary>Fills an object, meant to be a child of a body's root, with a wide ring.</summary>
    public static SceneObject Wide(SceneObject target)
    {
        var material = Materials.Get("wide ring");
        AddFace(new SceneObject("Upper face", target), WideMesh, material);
        AddFace(new SceneObject("Lower face", target) { LocalRotation = Quaternion.Euler(180, 0, 0) }, WideMesh, material);
        target.Add(new WideRing());
        return target;
    }

    /// <summary>Gives a body a wide ring of that scale, in the plane of its equator.</summary>
    public static WideRing AddWide(CelestialBody body, float scale)
    {
        body.megaring = Flags.Yes;
        body.megaringobject = Wide(new SceneObject(WideRingName, body.Root) { Rotation = Quaternion.Euler(body.hoek, 0, 0) });
        var ring = body.megaringobject.Require<WideRing>();
        ring.Outer = scale;
        return ring;
    }

    public static void Dress(CelestialBody body, BodyFacts facts)
    {
        if (facts.Rings)
            body.ringobject = Rings(new SceneObject(RingsName, body.Object), $"{facts.Surface} rings");
        if (facts.WideRing > 0)
            AddWide(body, facts.WideRing / Units.Km / WideRing.MeshRadius).Inner = 0.01f;
    }

    private static SceneObject AddFace(SceneObject face, Mesh mesh, Material material)
    {
        face.Add(new ShadowRing { Ring = face.Add(new MeshRenderer { Mesh = mesh, Material = material }) });
        return face;
    }
}
