/*
 * Checks emitters by the particles they hold. Each test adds an emitter to a fresh object of the
 * running engine, then lets time pass through Frames or Simulate, or not at all where only birth
 * or a change of space matters. Expected numbers follow from speed, age and radius, so most tests
 * read the distance of a particle from its emitter.
 */
namespace Apsis.Engine.Tests;

public sealed class ParticleEmitterTests : RunningEngine
{
    [Theory]
    [InlineData(ShapeKind.Circle, 7.5f, 10f, 0f)]
    [InlineData(ShapeKind.Donut, 8f, 12f, 2f)]
    [InlineData(ShapeKind.Sphere, 7.5f, 10f, 10f)]
    public void ShapesFillWhatTheirRadiiSay(ShapeKind kind, float inner, float outer, float height)
    {
        // A thickness of 0.25 leaves the outer quarter of the radius: 10 × (1 - 0.25) = 7.5 to 10.
        // The donut's tube of radius 2 lies around a ring of radius 10, so it spans 8 to 12 and
        // rises to 2.
        var shape = new EmitterShape
        {
            Kind = kind,
            Radius = 10,
            RadiusThickness = 0.25f,
            DonutRadius = 2,
            Rotation = EmitterShape.Upright,
        };
        Particle[] born = Add(new ParticleEmitter { Shape = shape, Bursts = [new(0, 5000)] }).Particles.ToArray();

        // A burst of 5000 is cut to the 1000 particles the emitter holds, and they are there
        // before any frame has run.
        Assert.Equal(1000, born.Length);
        Assert.Equal(inner, born.Min(particle => particle.Position.Length()), 0.1f);
        Assert.Equal(outer, born.Max(particle => particle.Position.Length()), 0.1f);
        Assert.Equal(height, born.Max(particle => particle.Position.Y), 0.5f);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 1f)]
    [InlineData(ParticleSpace.World, 1f)]
    [InlineData(ParticleSpace.World, 2048f)]
    public void AStreamHoldsRateTimesLifetimeAtAnySpeedAndAllocatesNothing(ParticleSpace space, float speed)
    {
        Clock.Scale = speed;
        ParticleEmitter stream = Add(new ParticleEmitter { Rate = 100, StartLifetime = 2, StartSpeed = 3, Space = space });
        // The run must outlast the lifetime of 2 s, so that births and deaths balance at 100 × 2 =
        // 200 particles.
        Frames(200);
        Assert.InRange(stream.Count, 195, 205);
        // The first particle is the oldest. Close to the end of its life it has gone 3 × 2 = 6.
        Assert.Equal(6, stream.Particles[0].Position.Length(), 0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        stream.Stop();
        Frames(130);
        Assert.Equal(0, stream.Count);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 5f)]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Carried, -3f)]
    public void ParticlesMoveWithTheirSpace(ParticleSpace space, float expected)
    {
        // The carrier is set aside and turned, so the birth position has to be converted into its
        // space and back for x and z to come out as zero.
        var carrier = new SceneObject("carrier") { Position = Vector3.Right, Rotation = Quaternion.Euler(0, 70, 0) };
        ParticleEmitter emitter = Add(new ParticleEmitter { Space = space, Carrier = carrier, Bursts = [new(0, 1)] });
        // No frame runs between birth and check: the particle's stored position stays, and only
        // SpaceToWorld can move it. Local follows the emitter up 5, Carried follows the carrier
        // down 3, World follows neither.
        emitter.Object.Position += 5 * Vector3.Up;
        carrier.Position -= 3 * Vector3.Up;

        Assert.Equal(
            0, Double3.Distance(new Double3(0, expected, 0), emitter.SpaceToWorld.Point(emitter.Particles[0].Position)), 5);
    }

    [Fact]
    public void OrbitsStayRoundWhileTheRadialSpeedDrawsThemIn()
    {
        ParticleEmitter disk = Add(new ParticleEmitter
        {
            Shape = new() { Kind = ShapeKind.Circle, Radius = 10, RadiusThickness = 0, Rotation = EmitterShape.Upright },
            Motion = new ParticleMotion { OrbitY = 40, Radial = -1 },
            Bursts = [new(0, 1)],
        });
        disk.Simulate(4);

        // Four seconds at a radial speed of -1 take the radius from 10 to 6. Straight steps along
        // the tangent would carry the particle outwards and miss this.
        Assert.Equal(6, disk.Particles[0].Position.Length(), 3);
        Assert.Equal(0, disk.Particles[0].Position.Y, 3);
    }

    [Fact]
    public void EachFrameReportsTheSolidCollidersOfOtherObjectsThatParticlesEntered()
    {
        // Without radius or angle, the particles of a burst fly along one line and enter a sphere
        // together.
        ParticleEmitter stream = Add(new ParticleEmitter
        {
            Shape = new() { Kind = ShapeKind.Cone, Radius = 0, Angle = 0 },
            Space = ParticleSpace.World,
            Bursts = [new(0, 3), new(1, 2)],
            StartSpeed = 10,
            StartLifetime = 3,
            ReportsHits = true,
        });
        // The emitter's own sphere surrounds the place of birth and must not be reported.
        stream.Object.Add(new SphereCollider { Radius = 1 });
        var heard = stream.Object.Add(new HitListener());
        foreach (var (name, z, trigger) in (ReadOnlySpan<(string, float, bool)>)[("first", 10, false), ("trigger", 18, true),
            ("second", 25, false)])
            new SceneObject(name) { Position = new Vector3(0, 0, z) }.Add(new SphereCollider { Radius = 2, IsTrigger = trigger });

        Frames(230);

        // The first burst enters the first sphere 0.8 s after it is born, and the second sphere 2.3 s after.
        Assert.Equal(["first", "first", "second", "second"], heard.Hits);
        // After 230 frames, about 3.8 s, the first burst has outlived its 3 s, so the first
        // particle is of the second burst, some 2.8 s old. It has flown on through both spheres.
        Assert.Equal(28, stream.Particles[0].Position.Z, 0.5f);
    }

    private static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject("emitter").Add(emitter);

    private sealed class HitListener : Component, IParticleHitListener
    {
        public List<string> Hits { get; } = [];

        public void OnParticleHit(Collider other) => Hits.Add(other.Object.Name);
    }
}
