using System.Globalization;

namespace Apsis.Lab;

/// <summary>What the controls that a player meets first should do: drags off a body, the view, the date and the aim.</summary>
internal static class PlayerCommands
{
    private static readonly Dictionary<(string Control, Vector2 Window), Rect> Places = [];

    /// <summary>Drags from where a body is on the screen to a place, given as for <c>drag</c>.</summary>
    [Command("drag from")]
    private static void DragFrom(LabSession lab, string body, float toX, float toY, int frames = 8)
    {
        var point = lab.World.selectcamera.WorldToScreen(lab.Body(body).Root.ExactPosition);
        LabFailure.Unless(point is { Z: > 0, X: > 0, Y: > 0 } && point.X < Screen.Width && point.Y < Screen.Height,
            $"'{body}' is out of view");
        var to = toX > 1 || toY > 1 ? new Vector2(toX, toY) : new Vector2(toX, toY) * Screen.Size;
        lab.Drag(ControlInput.Flip(new Vector2(point.X, point.Y)), to, frames);
    }

    /// <summary>Presses a control that shows but is dimmed, as a player does who tries it anyway.</summary>
    [Command("press dimmed")]
    private static void PressDimmed(LabSession lab, string control)
    {
        var shown = ControlSearch.Find<Control>(control).Where(found => found.Active && ControlSearch.IsOperable(found)).ToList();
        LabFailure.Unless(shown.Count == 1, $"{shown.Count} controls of that name are showing");
        LabFailure.Unless(shown[0].LockedHere, "it is not dimmed");
        Canvases.LayOut();
        lab.ClickAt(shown[0].VisibleRect.Center);
    }

    [Command("expect no selection")]
    private static void NoSelection(LabSession lab) =>
        LabFailure.Unless(lab.World.objecttofollow == null, $"'{lab.World.objecttofollow}' is selected");

    /// <summary>The share of the window's height that a body's disc spans.</summary>
    [Command("expect filling")]
    private static void Filling(LabSession lab, string body, double least, double most)
    {
        var record = lab.Body(body);
        var camera = lab.World.selectcamera;
        double distance = Double3.Distance(camera.Object.ExactPosition, record.Root.ExactPosition);
        double radius = record.radius / Units.Km;
        LabFailure.Unless(distance > radius, $"the camera is inside '{body}'");
        double halfAngle = Math.Asin(radius / distance);
        double share = Math.Tan(halfAngle) / Math.Tan(double.DegreesToRadians(camera.FieldOfView / 2));
        WorldExpectations.Within(share, least, most);
    }

    /// <summary>Degrees between the middle of the view and a body.</summary>
    [Command("expect facing")]
    private static void Facing(LabSession lab, string body, double least, double most)
    {
        var camera = lab.World.selectcamera.Object;
        var way = (lab.Body(body).Root.ExactPosition - camera.ExactPosition).Direction;
        double cosine = Math.Clamp(Double3.Dot(way, (Double3)camera.Forward), -1, 1);
        WorldExpectations.Within(double.RadiansToDegrees(Math.Acos(cosine)), least, most);
    }

    /// <summary>Degrees above the horizon at which the view of one who rides a body looks.</summary>
    [Command("expect pitch")]
    private static void Pitch(LabSession lab, double least, double most)
    {
        var view = lab.World.Riding ?? throw new LabFailure("the camera rides no body");
        WorldExpectations.Within(-Maths.AngleBetween(0, view.yDeg), least, most);
    }

    /// <summary>Drags across the window at mid-height, from one share of its width to another, and measures the turn.</summary>
    [Command("expect drag turns")]
    private static void DragTurns(LabSession lab, float fromX, float toX, double least, double most)
    {
        var view = lab.World.Riding ?? throw new LabFailure("the camera rides no body");
        float before = view.xDeg;
        lab.Drag(Screen.Size * new Vector2(fromX, 0.5f), Screen.Size * new Vector2(toX, 0.5f), 30);
        WorldExpectations.Within(Math.Abs(view.xDeg - before), least, most);
    }

    /// <summary>The simulated date lies within so many hours of a UTC time.</summary>
    [Command("expect date")]
    private static void Date(LabSession lab, string date, double hours)
    {
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var expected = DateTime.Parse(date, CultureInfo.InvariantCulture, utc);
        WorldExpectations.Within(Math.Abs((lab.World.simtijd - expected).TotalHours), 0, hours);
    }

    /// <summary>A button is where it was the first time this was asked in a window of this size.</summary>
    [Command("expect unmoved")]
    private static void Unmoved(LabSession lab, string control)
    {
        var shown = ControlSearch.Find<Button>(control).Where(found => found.Active).ToList();
        LabFailure.Unless(shown.Count == 1, $"{shown.Count} controls of that name are showing");
        Canvases.LayOut();
        var place = shown[0].ScreenRect;
        var key = (control, Screen.Size);
        if (!Places.TryAdd(key, place))
            LabFailure.Unless(Vector2.Distance(Places[key].Center, place.Center) < 1, $"it was at {Places[key]}, now {place}");
    }

    /// <summary>
    /// The arrow on the new body points, within so many degrees, along the velocity that Launch will give it as seen from
    /// a body; "-" for the system's own frame.
    /// </summary>
    [Command("expect arrow")]
    private static void Arrow(LabSession lab, string from, float degrees)
    {
        var gm = lab.World;
        LabFailure.Unless(gm.np is { Active: true } && gm.Placed is not null, "no new body is being aimed");
        var body = gm.Placed!;
        var launch = (Double3)body.Root.Forward * (body.initialvelocity * Units.KmPerSecond);
        var seen = from == "-" ? launch : launch - lab.Body(from).currentvelocity;
        float cosine = Vector3.Dot(gm.np!.Forward, (Vector3)seen.Direction);
        WorldExpectations.Within(float.RadiansToDegrees(MathF.Acos(Math.Clamp(cosine, -1, 1))), 0, degrees);
    }
}
