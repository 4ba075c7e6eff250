namespace Apsis.Engine;

/// <summary>Where an emitter's particles are born and which way they set off, in its object's frame.</summary>
public struct EmitterShape()
{
    /// <summary>The <see cref="Rotation"/> that points a shape's z axis up, laying circles and donuts flat.</summary>
    public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    public ShapeKind Kind = ShapeKind.Point;

    public float Radius = 1;

    /// <summary>The outer share of the radius (of a donut's tube) that is filled: 0 only the rim, 1 all of it.</summary>
    public float RadiusThickness = 1;

    /// <summary>The radius of a donut's tube.</summary>
    public float DonutRadius = 0.2f;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float Angle = 25;

    /// <summary>How far directions are bent towards random ones, from 0 to 1.</summary>
    public float RandomDirection;

    /// <summary>Stretches the shape before it is turned.</summary>
    public Vector3 Scale = Vector3.One;

    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>No particle is born farther from the emitter than this.</summary>
    internal readonly float Reach =>
        (Radius + (Kind == ShapeKind.Donut ? DonutRadius : 0)) * Math.Max(Scale.X, Math.Max(Scale.Y, Scale.Z));

    internal readonly (Vector3 Position, Vector3 Direction) Sample(in Particle particle)
    {
        (Vector3 position, Vector3 direction) = Plain(particle.Draw(ParticleDraw.Around), particle.Draw(ParticleDraw.Across),
            particle.Draw(ParticleDraw.Depth));
        if (RandomDirection > 0)
        {
            Vector3 anywhere =
                OnSphere(particle.Draw(ParticleDraw.ScatterAround), 2 * particle.Draw(ParticleDraw.ScatterAcross) - 1);
            direction = Vector3.Lerp(direction, anywhere, RandomDirection).Normalized;
        }

        return (Vector3.Transform(position * Scale, Rotation), Vector3.Transform(direction, Rotation));
    }

    private static Vector3 OnSphere(float turns, float z)
    {
        (float sin, float cos) = MathF.SinCos(turns * MathF.Tau);
        float across = MathF.Sqrt(Math.Max(1 - z * z, 0));
        return new Vector3(cos * across, sin * across, z);
    }

    private readonly (Vector3 Position, Vector3 Direction) Plain(float around, float across, float depth)
    {
        Vector3 outward = OnSphere(around, Kind switch
        {
            ShapeKind.Point or ShapeKind.Sphere => 2 * across - 1,
            ShapeKind.Hemisphere => across,
            _ => 0,
        });
        switch (Kind)
        {
            case ShapeKind.Sphere or ShapeKind.Hemisphere:
                return (outward * (Radius * Filled(depth, 3)), outward);
            case ShapeKind.Circle:
                return (outward * (Radius * Filled(depth, 2)), outward);
            case ShapeKind.Donut:
                Vector3 inTube = OnSphere(across, 0);
                Vector3 fromTube = outward * inTube.X + Vector3.UnitZ * inTube.Y;
                return (outward * Radius + fromTube * (DonutRadius * Filled(depth, 2)), fromTube);
            case ShapeKind.Cone:
                float share = Filled(depth, 2);
                return (outward * (Radius * share), OnSphere(around, MathF.Cos(float.DegreesToRadians(Angle) * share)));
            default:
                return (Vector3.Zero, outward);
        }
    }

    /// <summary>A share of the radius, spread so that the filled area or volume is evenly dense.</summary>
    private readonly float Filled(float draw, int dimensions)
    {
        float hollow = MathF.Pow(1 - Math.Clamp(RadiusThickness, 0, 1), dimensions);
        return MathF.Pow(hollow + (1 - hollow) * draw, 1f / dimensions);
    }
}
