namespace Apsis.Engine.Controls;

/// <summary>Holds other controls, on a rounded background if it is given one.</summary>
public class Box : Control
{
    private const float EntranceSeconds = 0.14f;
    private float entrance;

    public Color Fill { get; set; }

    public Color Border { get; set; }

    public float Radius { get; set; }

    /// <summary>The box fades in each time it is shown.</summary>
    public bool FadesIn { get; set; }

    protected override void Paint(Painter painter) => painter.Fill(Area, Fill, Radius, Border);

    protected override void OnSwitchedOn() => entrance = 0;

    private protected override float Entrance(Painter painter) =>
        FadesIn ? entrance = painter.Ease(entrance, 1, EntranceSeconds) : 1;
}
