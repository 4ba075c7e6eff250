namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>
    /// Within this many scene units of another body's surface a new body is made small and time resumes slowly.
    /// </summary>
    private const float CloseQuarters = 10, CloseQuartersSpeed = 1 / 128f;

    /// <summary>Whether the pointer has moved the new body or its aim for at least a frame.</summary>
    private bool dragging;

    private Vector2 draggedTo;

    /// <summary>Where the pointer's ray meets the placement plane, when it does so in front of the camera.</summary>
    private Double3? PointOnPlane
    {
        get
        {
            var ray = selectcamera.ScreenRay(Input.Pointer);
            return ray.HitsPlane(gridplane.ExactPosition, gridplane.Up, out double distance) ? ray.At(distance) : null;
        }
    }

    private void PlaceUnderPointer()
    {
        if (PointOnPlane is not { } point)
            return;

        double gap = bodies.Select(body => Double3.Distance(point, body.currentpos) - body.radius / Units.Km).DefaultIfEmpty(1e9)
            .Min();
        CreateBody(point);
        if (gap < CloseQuarters)
            MakeRoom((float)gap);
        (kiespos, kiesricht, placementbuttons.On) = (false, true, false);
        ShowPrompt(newdir);
    }

    private void MakeRoom(float gap)
    {
        (ot, ss.boost) = (MathF.Min(ot, CloseQuartersSpeed), 1);
        if (gap / 2 >= slradius.Value)
            return;

        dd.Value = BodyType.IndexOf(BodyType.Planet);
        if (gap <= 0)
            return;
        sdr.Quietly(() => sliderdynamicrange.Span(slradius, gap / 30));
        sdr.updateradius();
    }

    /// <summary>A finger ends the drag by lifting; a mouse, which moves without a press, ends it by the next press.</summary>
    private void Drag()
    {
        bool ends = dragging && (Input.MousePresent ? Input.Pressed : Input.Released);
        bool onScene = Input.MousePresent || (Input.Held && !ControlInput.PointerOverControl);
        if (onScene && PointOnPlane is { } point && (!dragging || Input.Pointer != draggedTo))
        {
            if (kiesricht)
                Aim(point);
            else
                Move(point);
            berekentraject();
        }

        dragging |= onScene;
        draggedTo = Input.Pointer;
        if (ends)
            nieuwe2();
    }

    /// <summary>Turns the root, whose forward is the launch direction, and leaves the model as it stands.</summary>
    private void Aim(Double3 point)
    {
        var turn = starchild!.Rotation;
        nz!.Face(point);
        starchild.Rotation = turn;

        // Aimed by hand, the velocity holds in the system's own frame, whatever orbit was worked out before.
        np?.Get<ArrowMesh>()?.Against = null;
    }

    private void Move(Double3 point)
    {
        var body = Placed!;
        body.tr.Enabled = false;
        body.MoveTo(point);
        if (oh.cb1 is null)
            return;

        double gap = Double3.Distance(oh.centralbody.ExactPosition, point) - (oh.centralBodyRadius + body.radius) / Units.Km;
        placementtext.Text = $"{newpos} (dist to {oh.centralBodySchrijfnaam}: {Reading.Distance(gap / Units.Au)})";
    }
}
