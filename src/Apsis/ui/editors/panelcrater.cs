/*
 * Changes the latest crater through cratercontrol: each position or shape slider sets one value
 * and then has the crater redone by way of Rewrite. The count slider instead asks for a new random
 * set, and the lava toggle only switches an overlay. Find needs both the control and the overlay.
 */
namespace Apsis;

/// <summary>Moves and shapes a body's newest crater, and scatters further ones.</summary>
public sealed class panelcrater : FeatureEditor
{
    private cratercontrol cc = null!;

    /// <summary>The overlay that shows the newest crater molten.</summary>
    private TerrainMaterial tpm2 = null!;

    private Slider latitude = null!, longitude = null!, width = null!, height = null!, randomcraters = null!;
    private Toggle lavatexture = null!;

    protected override string Title => "editor.crater";

    protected override bool Pauses => true;

    public void alterlon() => Rewrite(() => cc.crateruv.X = longitude.Value);

    public void alterlat() => Rewrite(() => cc.crateruv.Y = latitude.Value);

    public void alterwidth() => Rewrite(() => cc.craterwidth = width.Value);

    public void alterheight() => Rewrite(() => cc.craterheight = height.Value);

    public void alterrandomcraters() => cc.createrandomcraters((int)randomcraters.Value);

    public void alterlava() => tpm2.Enabled = lavatexture.Value;

    protected override void Build(Box body)
    {
        // Turns the 0 to 1 map coordinate into degrees: 0 gives -180, 0.5 gives 0 and 0.75 gives
        // 90.
        longitude = AddSlider(body, nameof(longitude), "longitude", (0, 1), () => cc.crateruv.X, alterlon)
            .Showing(u => InDegrees(360 * u - 180));
        // Runs the other way: 0 is 90 degrees, 0.5 the equator and 1 is -90.
        latitude = AddSlider(body, nameof(latitude), "latitude", (0, 1), () => cc.crateruv.Y, alterlat)
            .Showing(v => InDegrees(90 - 180 * v));
        // The width is an angular radius, shown as a distance across: 0.01 on a body of radius
        // 6000 reads 120 km. Without a body it reads 0.
        width = AddSlider(body, nameof(width), "width", (0.01f, 1), () => cc.craterwidth, alterwidth).LogScale()
            .Showing(radians => $"{Figure.Of(2 * radians * cb?.radius ?? 0)} km");
        height = AddSlider(body, nameof(height), "crater.height", (-0.4f, 0.2f), () => cc.craterheight, alterheight);
        lavatexture = AddToggle(body, nameof(lavatexture), "crater.lava", () => tpm2.Enabled, alterlava);
        randomcraters = AddSlider(body, nameof(randomcraters), "crater.count", (1, 100), () => cc.cratercoord.Count,
            alterrandomcraters).Whole();

        // Scattered craters stay: the ones they replaced are gone.
        Exempt(randomcraters);
    }

    protected override bool Find()
    {
        if (cb.Object.Get<cratercontrol>() is not { } craters || cb.stp?.Overlay is not { } overlay)
            return false;
        (cc, tpm2) = (craters, overlay);
        return true;
    }

    protected override void Prepare() => FrameSurface();

    /// <summary>
    /// The change must come before updatelast, which would otherwise work from the old value.
    /// </summary>
    private void Rewrite(Action change)
    {
        change();
        cc.updatelast();
    }
}
