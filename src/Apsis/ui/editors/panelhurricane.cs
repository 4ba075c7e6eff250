/*
 * Places the storm by turning its object: X is the latitude and Y the longitude. The sliders read
 * the angles back from that rotation, so no separate position is stored.
 */
namespace Apsis;

/// <summary>Moves a body's storm over its surface.</summary>
public sealed class panelhurricane : FeatureEditor
{
    private SceneObject hurricaneobject = null!;
    private Slider latitude = null!, longitude = null!;

    protected override string Title => "editor.storm";

    private Vector3 Angles => hurricaneobject.LocalRotation.EulerAngles;

    /// <summary>
    /// A rotation is written as a whole, so the other two angles are read first and put back
    /// unchanged.
    /// </summary>
    public void alterlat() => hurricaneobject.LocalRotation = Quaternion.Euler(latitude.Value, Angles.Y, Angles.Z);

    public void alterlon() => hurricaneobject.LocalRotation = Quaternion.Euler(Angles.X, longitude.Value, Angles.Z);

    protected override void Build(Box body)
    {
        longitude = AddSlider(body, nameof(longitude), "longitude", (0, 360), () => Angles.Y, alterlon).Showing(InDegrees);

        // At the very poles the other two angles can no longer be told apart.
        latitude = AddSlider(body, nameof(latitude), "latitude", (-88, 88), () => Signed(Angles.X), alterlat).Showing(InDegrees);
    }

    protected override bool Find() => (hurricaneobject = cb.Root.FindBelow<rotate3>()?.Object!) is not null;

    protected override void Prepare()
    {
        FrameSurface();
        // Keeps the rotation itself, including the Z angle, which has no slider.
        Keep(hurricaneobject.LocalRotation, rotation => hurricaneobject.LocalRotation = rotation);
    }
}
