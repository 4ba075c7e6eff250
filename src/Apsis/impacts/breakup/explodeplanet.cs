namespace Apsis;

/// <summary>A cracked body: fragments that fall freely side by side, about a core that the body's record follows.</summary>
public sealed partial class explodeplanet : Component, IOriginShifted
{
    public const int CoreIndex = 19;

    /// <summary>A fragment's rigid-body mass for each Earth mass of its body.</summary>
    private const float MassFactor = 100;

    /// <summary>The radii that the fragments first fly in a second, at the speed at which the explosion is watched.</summary>
    private const float BlastPace = 0.55f;

    public gamemanager gm = null!;

    /// <summary>The broken body.</summary>
    public CelestialBody cb = null!;

    /// <summary>In the template's order. Each becomes a root at the crack.</summary>
    public RigidBody[] fragments = [];

    /// <summary>The body's mass in Earth masses and its radius in scene units, when it cracked.</summary>
    public float orimass, oriscale;

    /// <summary>The sum of the step lengths since the crack, in time units.</summary>
    public float time;

    /// <summary>The mean distance of the fragments from the core, in scene units.</summary>
    public float centerdist;

    /// <summary>Positions in scene units, and velocities in scene units per time unit.</summary>
    public Double3[] fragmentpos = [], fragmentvel = [];

    /// <summary>Each fragment's distance from the core while the body was whole.</summary>
    private double[] seats = [];

    private int lastStep;

    private SceneObject Core => fragments[CoreIndex].Object;

    /// <summary>The radius of the whole set in scene units.</summary>
    private float Size => Object.LocalScale.X;

    /// <summary>Blows every fragment but the core away from the centre.</summary>
    public void explode()
    {
        cb.explodedstate = Flags.Exploded;
        float timeScale = Clock.Scale > 0 ? Clock.Scale : gm.ot > 0 ? gm.ot : 1;
        foreach (RigidBody fragment in fragments)
        {
            if (fragment.Object == Core)
                continue;

            Vector3 outward = (Vector3)(fragment.Object.ExactPosition - Core.ExactPosition).Direction;
            fragment.Velocity += (outward + 0.12f * Rng.InSphere) * (Rng.Range(0.55f, 1.45f) * BlastPace * Size / timeScale);
            fragment.Spin += Rng.OnSphere * (Rng.Range(0.15f, 0.7f) / timeScale);
        }

        Blast(timeScale);
    }

    public void Shift(Double3 offset)
    {
        foreach (ref Double3 position in fragmentpos.AsSpan())
            position -= offset;
    }

    protected override void OnSwitchedOn()
    {
        gm = Scene.Require<gamemanager>();
        cb = Object.Root.FindBelow<CelestialBody>()!;
        (cb.ep, orimass, oriscale, lastStep) = (this, cb.mass, cb.radius / Units.Km, gm.ss.counter);
        fragments = [.. Object.AllBelow<RigidBody>()];

        TakePlaceOfSurface();
        TakeOutline();
        Dress();
        Kindle();
        HideBody();
        ReleaseFragments();
        gm.EnterGravity();
        OriginShiftRegistry.Register(OriginShiftRegistry.ExplodePlanets, this);
    }

    protected override void OnSwitchedOff()
    {
        OriginShiftRegistry.Unregister(OriginShiftRegistry.ExplodePlanets, this);
        foreach (RigidBody fragment in fragments)
            fragment.Object.On = false;
    }

    protected override void OnStep()
    {
        // The step in which the body cracked has moved it already.
        if (gm.ss.counter == lastStep || !MoveFragments())
            return;

        lastStep = gm.ss.counter;
        time += gm.ss.dt;
        cb.mass = orimass * Maths.Clamp(Size / centerdist, 0.5f, 1);
        FollowCore();
    }

    protected override void OnFrame()
    {
        FollowCore();
        ShowHeat();
    }

    private void HideBody()
    {
        (cb.atmosfeer, cb.explodedstate) = (false, Flags.Cracked);
        foreach (SphereCollider collider in cb.sc)
            collider.IsTrigger = true;
        foreach (SceneObject child in cb.Object.Children.ToArray())
            child.On &= child.Get<TrailRenderer>() != null || child.Get<LineRenderer>() != null;
        cb.megaringobject?.On = false;
        cb.mr?.Enabled = false;
    }

    private void ReleaseFragments()
    {
        fragmentpos = Array.ConvertAll(fragments, fragment => fragment.Object.ExactPosition);
        fragmentvel = new Double3[fragments.Length];
        seats = Array.ConvertAll(fragmentpos, position => Double3.Distance(position, Core.ExactPosition));
        centerdist = (float)seats.Average();
        foreach (RigidBody fragment in fragments)
        {
            fragment.Mass = orimass * MassFactor;
            fragment.Object.Require<fragments>().fragmentvel = cb.currentvelocity;
            fragment.Object.SetParent(null);
        }
    }

    /// <summary>Gravity's share of the motion. What a blast adds is the rigid bodies' own.</summary>
    private bool MoveFragments()
    {
        for (int i = 0; i < fragments.Length; i++)
        {
            SceneObject fragment = fragments[i].Object;
            (fragmentpos[i], fragmentvel[i]) = (fragment.ExactPosition, fragment.Require<fragments>().fragmentvel);
        }

        var rules = new TestParticleRules { PointMasses = true, Skipped = Array.IndexOf(gm.ss.bodies, cb) };
        if (!TestParticles.Advance(gm.ss, fragmentpos, fragmentvel, hits: null, fragments.Length, rules))
            return false;

        double total = 0;
        for (int i = 0; i < fragments.Length; i++)
        {
            KeepOutOfCore(i);
            total += Double3.Distance(fragmentpos[i], fragmentpos[CoreIndex]);
            SceneObject fragment = fragments[i].Object;
            (fragment.ExactPosition, fragment.Require<fragments>().fragmentvel) = (fragmentpos[i], fragmentvel[i]);
            fragment.Require<MeshCollider>().Enabled = !cb.outofrange;
        }

        centerdist = (float)(total / fragments.Length);
        return true;
    }

    /// <summary>A tide squeezes as well as stretches; a fragment that it presses inwards rests on the core.</summary>
    private void KeepOutOfCore(int i)
    {
        Double3 offset = fragmentpos[i] - fragmentpos[CoreIndex], outward = offset.Direction;
        if (!Core.On || offset.Length() >= seats[i])
            return;

        fragmentpos[i] = fragmentpos[CoreIndex] + outward * seats[i];
        fragmentvel[i] -= outward * Math.Min(Double3.Dot(fragmentvel[i] - fragmentvel[CoreIndex], outward), 0);
    }

    private void FollowCore()
    {
        Object.ExactPosition = Core.ExactPosition;
        cb.currentvelocity = Core.Require<fragments>().fragmentvel;
        cb.MoveTo(Core.ExactPosition);
    }
}
