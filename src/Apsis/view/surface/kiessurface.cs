namespace Apsis;

/// <summary>
/// The surface picker: time stands still while the user marks a place on a body, and then lands there or thinks again.
/// </summary>
public sealed class kiessurface : Component
{
    /// <summary>The marker's width as a share of its distance from the camera.</summary>
    private const float MarkerSize = 0.09f;

    /// <summary>The follow camera comes at least this near, in radii times its screen factor.</summary>
    private const float Overlook = 1.2f * 1.8f * Units.Km / 80_000;

    public gamemanager gm = null!;

    /// <summary>The pick panel; its second child is the button that lands.</summary>
    public SceneObject kiessurfacepanel = null!;

    public Button okknop = null!;

    /// <summary>The ring that shows the picked place.</summary>
    public SceneObject marker = null!;

    /// <summary>The body being landed on.</summary>
    public CelestialBody cb = null!;

    /// <summary>Its surface anchor, which lies at the centre until a place has been picked.</summary>
    public SceneObject surfaceloc => cb.SurfaceAnchor;

    /// <summary>The marker follows the camera's last move of the frame.</summary>
    public override int Order => StartOrder.RidingViews + 1;

    public void Open(CelestialBody body)
    {
        cb = body;
        surfaceloc.LocalPosition = Vector3.Zero;
        gm.Pause();
        gm.va.Follow(body.Root);
        gm.va.desiredDistance = MathF.Min(gm.va.desiredDistance, body.radius / Units.Km * Overlook / gm.va.factor);
        if (gm.Riding == null)
            gm.ShowFollowing(body);
        gm.ui.On = false;
        Enabled = kiessurfacepanel.On = okknop.Locked = true;
    }

    /// <summary>Lands at the marked place.</summary>
    public void ok()
    {
        Close();
        gm.ps.Land(cb, surfaceloc.ExactLocalPosition);
    }

    /// <summary>Boards the body, which is a ship.</summary>
    public void okspaceship()
    {
        Close();
        gm.sps.Board(cb, ShipSeats.Of(cb, atHelm: false));
    }

    public void cancel()
    {
        Close();
        surfaceloc.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        bool pressed = (Input.MousePresent ? Input.Pressed : Input.Held) && !ControlInput.PointerOverControl;
        if (pressed && Footing.Of(cb).Raycast(gm.selectcamera.ScreenRay(Input.Pointer), out var hit))
        {
            surfaceloc.ExactPosition = hit.Point;
            (marker.On, okknop.Locked) = (true, false);
        }

        if (marker.On)
            PlaceMarker();
    }

    private void Close()
    {
        Enabled = kiessurfacepanel.On = marker.On = false;
        gm.ui.On = true;
        gm.Resume();
    }

    /// <summary>It is drawn over the clouds and the relief, so it must hide by itself when it faces away.</summary>
    private void PlaceMarker()
    {
        var place = marker.ExactPosition = surfaceloc.ExactPosition;
        var up = place - cb.Object.ExactPosition;
        var toEye = gm.selectcamera.Object.ExactPosition - place;
        marker.Rotation = Quaternion.Facing((Vector3)up.Direction);
        marker.LocalScale = new Vector3((float)toEye.Length() * MarkerSize);
        marker.Require<SpriteRenderer>().Enabled = Double3.Dot(up, toEye) > 0;
    }
}
