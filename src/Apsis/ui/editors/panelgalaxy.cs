/*
 * Scales the galaxy object found below the body's root and edits the brightness in its material.
 * The size is held twice, as the object's scale and as the body's galaxysize, and altersize keeps
 * the two equal.
 */
namespace Apsis;

/// <summary>Sets the size and brightness of the galaxy about a body.</summary>
public sealed class panelgalaxy : MaterialEditor
{
    /// <summary>One opening can make the galaxy this many times smaller or larger.</summary>
    private const float Leeway = 10;

    private SceneObject galaxyobject = null!;
    private Slider size = null!;

    protected override string Title => "editor.galaxy";

    /// <summary>
    /// The scale stands for a diameter, so it is turned into light years, then scene units, and
    /// halved.
    /// </summary>
    protected override float Reach => galaxyobject.LocalScale.X / GalaxyLook.ScalePerLightYear * (float)Units.LightYear / 2;

    public void altersize() => galaxyobject.LocalScale = new Vector3(cb.galaxysize = size.Value);

    protected override void Build(Box body)
    {
        size = AddSlider(body, nameof(size), "diameter", Fitted, () => galaxyobject.LocalScale.X, altersize).LogScale()
            .Showing(scale => $"{Figure.Of(scale / GalaxyLook.ScalePerLightYear)} ly");
        AddNumber(body, "brightness", "brightness", (0.1f, 8), LookValues.Intensity).LogScale();
    }

    protected override bool Find()
    {
        if (cb.Root.FindBelow<fademilkyway>() is not { } galaxy)
            return false;
        // Runs before melkweg is read on the next line.
        galaxy.setup();
        (galaxyobject, mat) = (galaxy.Object, galaxy.melkweg);
        return true;
    }

    protected override void Prepare()
    {
        float orisize = galaxyobject.LocalScale.X;
        ShowWhole();
        // Centres the range on the size at opening: 3 allows 0.3 to 30.
        size.SetRange(orisize / Leeway, orisize * Leeway);
        Keep(cb.galaxysize, recorded => cb.galaxysize = recorded);
    }
}
