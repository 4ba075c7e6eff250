namespace Apsis;

/// <summary>A tail that points away from a star and grows as its body nears it: drifting dust, and a glow as child 0.</summary>
public abstract class Tail : Component
{
    private const double FarthestCamera = 1e8;

    /// <summary>The root of the star that drives the tail.</summary>
    public SceneObject? sun;

    public ParticleEmitter ps = null!;
    public MeshRenderer Glow = null!;

    /// <summary>The tail begins within one scene unit for every so many kilometres of the star's radius.</summary>
    protected abstract float KmPerUnitOfReach { get; }

    /// <summary>Seconds that dust lasts at the star itself.</summary>
    protected abstract float LongestLife { get; }

    protected abstract int MostParticles { get; }

    /// <summary>Gives a new comet a tail for every star, or every body with a tail one more for a new star.</summary>
    public static void Connect(CelestialBody added)
    {
        if (added.Object.Name == Kinds.Comet)
        {
            foreach (var star in Scene.FindTagged(Tags.Star))
                Add(added, star);
        }
        else if (Kinds.IsStar(added.Object.Name) && added.Object.Name != Kinds.NeutronStar)
        {
            foreach (var body in Scene.FindAll<CelestialBody>())
                Add(body, added.Root);
        }
    }

    /// <summary>Ends every tail that a star drives.</summary>
    public static void EndAll(SceneObject star)
    {
        foreach (var tail in Scene.FindAll<Tail>(includeOff: true))
            tail.ps.Emitting &= tail.sun != star;
    }

    protected override void OnAfterFrame()
    {
        double seen = Camera.Main is { } camera ? Double3.Distance(camera.Object.ExactPosition, Object.ExactPosition) : 0;
        if (sun?.FindBelow<CelestialBody>() is not { } star || Camera.Main is null || seen > FarthestCamera)
        {
            Glow.Enabled = false;
            return;
        }

        Double3 away = Object.ExactPosition - sun.ExactPosition;
        float reach = star.radius / KmPerUnitOfReach;
        float nearness = sun.Active ? Math.Max(1 - (float)away.Length() / reach, 0) : 0;
        Glow.Enabled = nearness > 0 && ps.Emitting;
        if (nearness == 0)
        {
            ps.Stop();
            return;
        }

        if (away.Normalized != Double3.Zero)
            Object.Rotation = Quaternion.Facing((Vector3)away.Normalized);
        float life = LongestLife * nearness;
        ps.StartLifetime = life;
        ps.MaxParticles = Math.Min((int)(LongestLife * life), MostParticles);
        ps.Play();
        ShapeGlow(nearness, ps.StartSpeed.Max * life * nearness * nearness);
    }

    private static void Add(CelestialBody body, SceneObject star)
    {
        var tails = body.Object.AllBelow<Tail>();
        if (tails is not [var first, ..] || tails.Exists(tail => tail.sun == star))
            return;

        var added = first.sun == null ? first : first.Object.Copy(first.Object.Parent).Require<Tail>();
        (added.sun, added.ps.Emitting) = (star, true);
    }

    private void ShapeGlow(float nearness, float length)
    {
        Glow.Object.LocalScale = new Vector3(length / Object.Scale.X);
        Glow.Material.Set("_Activity", nearness * nearness);

        // Dust keeps less speed than its comet and falls behind along the orbit.
        Double3 velocity = Object.FindAbove<CelestialBody>()?.currentvelocity ?? default;
        Glow.Material.Set("_Lag", (Vector3)(Quaternion.Conjugate(Object.Rotation) * -velocity.Normalized) with { Z = 0 });
    }
}
