namespace Apsis.Engine;

/// <summary>The endless pyramid of space that a camera sees.</summary>
public readonly struct Frustum
{
    private readonly double sideSlack;
    private readonly double topSlack;

    public Frustum(Double3 position, Quaternion rotation, float fieldOfView, float aspect)
    {
        Position = position;
        (Right, Up, Forward, _) = Affine.From(position, rotation, Vector3.One);
        HalfHeight = Math.Tan(fieldOfView * Math.PI / 360);
        HalfWidth = HalfHeight * aspect;
        sideSlack = Math.Sqrt(1 + HalfWidth * HalfWidth);
        topSlack = Math.Sqrt(1 + HalfHeight * HalfHeight);
    }

    public Double3 Position { get; }
    public Double3 Right { get; }
    public Double3 Up { get; }
    public Double3 Forward { get; }

    /// <summary>Half the view's width at depth 1.</summary>
    public double HalfWidth { get; }

    /// <summary>Half the view's height at depth 1.</summary>
    public double HalfHeight { get; }

    /// <summary>A scene point as the camera has it: x to the right, y up, z ahead.</summary>
    public Double3 ToView(Double3 point)
    {
        Double3 offset = point - Position;
        return new Double3(Double3.Dot(offset, Right), Double3.Dot(offset, Up), Double3.Dot(offset, Forward));
    }

    /// <summary>False only when the ball is wholly out of view.</summary>
    public bool Touches(in Ball ball)
    {
        Double3 seen = ToView(ball.Centre);
        return seen.Z >= -ball.Radius
            && Math.Abs(seen.X) - seen.Z * HalfWidth <= ball.Radius * sideSlack
            && Math.Abs(seen.Y) - seen.Z * HalfHeight <= ball.Radius * topSlack;
    }
}
