/*
 * Checks ray casts, contacts, triggers and pushes against shapes whose answers can be worked out
 * by hand. Ray tests place colliders and ask at once, without a frame. Tests of bodies run frames,
 * in which the engine moves them apart, calls their listeners or changes their velocity.
 */
namespace Apsis.Engine.Tests;

public sealed class PhysicsTests : RunningEngine
{
    [Fact]
    public void RaysFindTheNearestColliderOfTheirLayersEvenFromFarAway()
    {
        SphereCollider near = Sphere(new Vector3(0, 0, -1), 1e-4f), far = Sphere(Vector3.Zero, 1e-4f);
        far.Object.Layer = 4;
        // The ray passes 9e-5 beside the centres of spheres of radius 1e-4, from a distance of
        // 1e9. Single precision is far too coarse there, so the origin has to stay in doubles.
        var ray = new Ray(new Double3(9e-5, 0, -1e9), Vector3.Forward);

        Assert.True(Physics.Raycast(ray, out RayHit hit));
        Assert.Same(near, hit.Collider);
        Assert.True(Physics.Raycast(ray, out hit, layers: 1 << 4));
        Assert.Same(far, hit.Collider);
        Assert.False(Physics.Raycast(ray with { Origin = new Double3(1.1e-4, 0, -1e9) }, out _));
        // This ray starts inside the far sphere with the near one behind it, and hits neither.
        Assert.False(Physics.Raycast(new Ray(Double3.Zero, Vector3.Forward), out _));
    }

    [Fact]
    public void RaysAndWalkersMeetTerrainAtItsHeight()
    {
        var root = new SceneObject("planet");
        // This trigger encloses the whole scene, so the ray has to leave triggers out to reach the
        // surface.
        root.Add(new SphereCollider { Radius = 100, IsTrigger = true });
        new SceneObject("surface", root) { LocalScale = new Vector3(4) }.Add(new Egg());
        var walker = new SceneObject("walker", root) { LocalPosition = Vector3.Up };
        walker.Add(new SphereCollider { Radius = 0.1f });
        walker.Add(new RigidBody { Kinematic = false });

        Assert.True(Physics.Raycast(new Ray(new Double3(0, -9, 0), Vector3.Up), out RayHit hit, triggers: false));
        // Straight down the radius is 0.5 - 0.1 = 0.4, times the scale of 4 is 1.6.
        Assert.Equal(-1.6, hit.Point.Y, 6);
        Frames(2);
        // The walker starts inside the ground at height 1 and is lifted out. At the top the ground
        // is at 0.6 × 4 = 2.4, and the walker's own radius adds 0.1.
        Assert.Equal(2.5, walker.Position.Y, 4);
    }

    [Fact]
    public void MeshesAreHitOnTheirTriangles()
    {
        Vector3[] corners = [new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0), new(0, 0, 1), new(0, 0, -1)];
        // An octahedron: halved and then scaled by 4, its corners lie 2 from the centre and its
        // faces where |x| + |y| + |z| = 2. At (0.5, 0.5) the ray meets z = -1, which is 8 from its
        // start. At (1.1, 1.1) the sum is already 2.2, a miss although the point is within the
        // bounding box.
        var mesh = new CollisionMesh(corners, [0, 2, 4, 2, 1, 4, 1, 3, 4, 3, 0, 4, 2, 0, 5, 1, 2, 5, 3, 1, 5, 0, 3, 5]);
        new SceneObject("gem") { LocalScale = new Vector3(4) }.Add(new MeshCollider { Mesh = mesh.Scaled(0.5f) });

        Assert.True(Physics.Raycast(new Ray(new Double3(0.5, 0.5, -9), Vector3.Forward), out RayHit hit));
        Assert.Equal(8, hit.Distance, 5);
        Assert.False(Physics.Raycast(new Ray(new Double3(1.1, 1.1, -9), Vector3.Forward), out _));
    }

    [Fact]
    public void ATriggerSpeaksOncePerVisitAndAContactEveryStep()
    {
        SphereCollider own = Sphere(Vector3.Zero, 1), trigger = Sphere(Vector3.Right, 1), solid = Sphere(Vector3.Up, 1);
        own.Object.Add(new RigidBody { Kinematic = false });
        solid.Object.Add(new RigidBody());
        trigger.IsTrigger = true;
        // This sphere without a body surrounds the others and must appear in neither list.
        Sphere(Vector3.Zero, 5);
        var heard = own.Object.Add(new Listener());

        Frames(5);
        // Nine away is out of reach of two spheres of radius 1, so coming back counts as a second
        // visit.
        trigger.Object.Position = new Vector3(9, 0, 0);
        Frames(5);
        trigger.Object.Position = Vector3.Right;
        Frames(5);

        Assert.Equal([trigger, trigger], heard.Entered);
        // The listener was there before the first step, so contacts must equal all steps so far;
        // the number of frames does not matter.
        Assert.Equal(Enumerable.Repeat<Collider>(solid, (int)Clock.Steps), heard.Touched);
    }

    [Fact]
    public void AnExplosionFallsOffWithDistanceAndABumpKeepsMomentum()
    {
        RigidBody pushed = Sphere(Vector3.Right, 0.1f).Object.Add(new RigidBody { Kinematic = false, Mass = 2 });
        RigidBody waiting = Sphere(2 * Vector3.Right, 0.1f).Object.Add(new RigidBody { Kinematic = false, Mass = 6 });
        pushed.AddExplosionForce(800, Double3.Zero, reach: 2);

        // Three frames are too few to close the gap of 0.8 between the balls, so this reads the
        // speed from the explosion alone.
        Frames(3);
        Assert.Equal(4, pushed.Velocity.X, 4);
        Frames(30);
        // The momentum of 2 × 4 = 8 is now shared by a mass of 2 + 6, so both go on at 1 without
        // bouncing apart.
        Assert.Equal(1, pushed.Velocity.X, 4);
        Assert.Equal(1, waiting.Velocity.X, 4);
    }

    private static SphereCollider Sphere(Vector3 position, float radius) =>
        new SceneObject("ball") { Position = position }.Add(new SphereCollider { Radius = radius });

    private sealed class Egg : RadialCollider
    {
        /// <summary>
        /// The radius reaches 0.6 at most, so this bound encloses the shape.
        /// </summary>
        public override double OuterRadius => 0.7;

        public override double RadiusAt(Double3 direction) => 0.5 + 0.1 * direction.Y;
    }

    private sealed class Listener : Component, ITriggerListener, IContactListener
    {
        public List<Collider> Entered { get; } = [];

        public List<Collider> Touched { get; } = [];

        public void OnTriggerEntered(Collider other) => Entered.Add(other);

        public void OnContact(Collider other) => Touched.Add(other);
    }
}
