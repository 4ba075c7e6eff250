namespace Apsis.Lab;

/// <summary>Looking about in the surface, low-orbit and ship views, and what a script may expect of them.</summary>
public static class ViewCommands
{
    extension(LabSession lab)
    {
        /// <summary>A body's height above the camera's horizon and its bearing east of north, in degrees.</summary>
        public (double Altitude, double Azimuth) InSky(string body)
        {
            var view = lab.World.Riding ?? throw new LabFailure("the camera rides no body");
            var way = (lab.Body(body).Root.ExactPosition - view.Object.ExactPosition).Direction;
            var up = (view.Object.ExactPosition - view.target.ExactPosition).Direction;
            var east = Double3.Cross(up, view.cb.Object.Up).Direction;
            double azimuth = Math.Atan2(Double3.Dot(way, east), Double3.Dot(way, Double3.Cross(east, up)));
            return (double.RadiansToDegrees(Math.Asin(Double3.Dot(way, up))), Maths.Wrap(double.RadiansToDegrees(azimuth), 360));
        }
    }

    /// <summary>Drags the view until a body stands so many degrees above the middle of the window.</summary>
    [Command("face")]
    private static void Face(LabSession lab, string body, float above = 0)
    {
        const int MostDrags = 40;
        var view = lab.World.Riding ?? throw new LabFailure("the camera rides no body");
        float fov = lab.World.selectcamera.FieldOfView;
        float degreesPerPixel = view == lab.World.ps
            ? planetsurface.DegreesPerPixel(fov)
            : Gestures.TurnPerPixel * RidingView.TurnSpeed;
        for (int drag = 0; drag < MostDrags; drag++)
        {
            var toBody = lab.Body(body).Root.ExactPosition - view.Object.ExactPosition;
            var way = Quaternion.Conjugate(view.Object.Parent!.Rotation) * toBody;
            var angles = Quaternion.Facing((Vector3)way.Direction).EulerAngles;
            var miss = new Vector2(Maths.AngleBetween(view.xDeg, angles.Y), Maths.AngleBetween(view.yDeg, angles.X + above));
            if (miss.Length() < fov / 100)
                return;
            var start = Screen.Size * new Vector2(0.6f, 0.45f);
            lab.Drag(start, start + Vector2.Clamp(miss / degreesPerPixel, -Screen.Size / 5, Screen.Size / 5), 2);
        }

        throw new LabFailure($"'{body}' cannot be brought into view");
    }

    /// <summary>Fails unless this is the one view that runs: follow, surface, orbit or ship.</summary>
    [Command("expect view")]
    private static void View(LabSession lab, string name)
    {
        var gm = lab.World;
        (string Name, Component View)[] views = [("follow", gm.va), ("surface", gm.ps), ("orbit", gm.po), ("ship", gm.sps)];
        string running = string.Join(" and ", views.Where(entry => entry.View.Enabled).Select(entry => entry.Name));
        LabFailure.Unless(running == name, $"it is '{running}'");
    }

    /// <summary>Degrees above the horizon.</summary>
    [Command("expect altitude")]
    private static void Altitude(LabSession lab, string body, double least, double most) =>
        WorldExpectations.Within(lab.InSky(body).Altitude, least, most);

    /// <summary>Kilometres from the walker's eye down to the ground under it.</summary>
    [Command("expect height")]
    private static void Height(LabSession lab, double least, double most)
    {
        var view = lab.World.ps;
        LabFailure.Unless(view.Enabled, "nobody stands on a surface");
        WorldExpectations.Within(Footing.Of(view.cb).Clearance(view.Object.ExactPosition, out _) * Units.Km, least, most);
    }

    /// <summary>The far end of a body's predicted path lies this many scene units from the Sun.</summary>
    [Command("expect path")]
    private static void Path(LabSession lab, string body, double least, double most)
    {
        var line = lab.Body(body).Object.Child(ObjectNames.Prediction)!.Require<LineRenderer>();
        LabFailure.Unless(line is { Enabled: true, Count: > 1 }, "no path is drawn");
        WorldExpectations.Within(Double3.Distance(line.Points[^1], lab.World.sun.ExactPosition), least, most);
    }
}
