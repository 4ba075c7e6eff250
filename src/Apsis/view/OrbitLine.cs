/*
 * Eases a visibility factor in and out each frame, retraces the ellipse from the planet's current
 * motion at intervals, then places, tints and sizes the line. The trace also sets the scale on
 * which fade and width depend.
 */
namespace Apsis;

/// <summary>Draws a planet's rail as a faint ellipse while the camera is far enough out to take it in.</summary>
public sealed class OrbitLine : Component
{
    private const int Points = 256, FramesPerTrace = 120;
    private const float Opacity = 0.3f, FadeSeconds = 0.4f;

    private float presence;
    private double size = 1;

    public LineRenderer Line { get; init; } = null!;
    public CelestialBody Planet { get; init; } = null!;
    public Color Colour { get; init; }

    protected override void OnAfterFrame()
    {
        var gm = Planet.gm;
        bool holds = gm is { rekenmode: Modes.Rails, banenklaar: true, va.Started: true, sun.Active: true }
            && Planet.Active && gamemanager.settings.trailsinst == 1;
        presence = Maths.MoveTowards(presence, holds ? 1 : 0, Clock.RealDelta / FadeSeconds);
        // A line that is fading out keeps its last trace.
        if (holds && (Line.Count == 0 || Clock.Frame % FramesPerTrace == 0))
            Trace(Planet.nieuwepos, Planet.currentvelocity);

        // The points are relative to the Sun, so the line moves with it between traces.
        Object.ExactPosition = gm.sun.ExactPosition;
        float inView = Maths.Fraction(60, 400, gm.dichtste) * Maths.Fraction(150, 40, (float)(gm.dichtste / size));
        Line.SetColor(Colour with { A = Opacity * presence * inView });
        Line.SetWidth(presence * inView > 0 ? (float)Math.Max(gm.dichtste, size) / 100 : 0);
    }

    /// <summary>Lays out the ellipse that belongs to a position and velocity relative to the Sun.</summary>
    private void Trace(Double3 position, Double3 velocity)
    {
        const double pull = Units.Gravity * Units.SunMass;
        var momentum = Double3.Cross(position, velocity);
        // Points to perihelion; its length, the eccentricity, must stay below 1 to keep the
        // divisor below positive.
        var eccentricity = Double3.Cross(velocity, momentum) / pull - position.Direction;
        // A quarter turn ahead in the orbital plane, so point 0 is the planet's own position.
        var across = Double3.Cross(momentum, position).Direction;
        size = momentum.LengthSquared() / pull;
        Line.Count = Points;
        for (int i = 0; i < Points; i++)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * i / Points);
            var direction = position.Direction * cos + across * sin;
            // At eccentricity 0.5 this runs from size / 1.5 at perihelion to size / 0.5 at
            // aphelion.
            Line.Points[i] = direction * (size / (1 + Double3.Dot(eccentricity, direction)));
        }
    }
}
