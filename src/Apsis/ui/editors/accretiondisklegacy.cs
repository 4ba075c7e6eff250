/*
 * Scales the disk object for its size and writes the remaining sliders into its material. Find
 * takes both afresh, and only then can Reach measure the disk for the camera.
 */
namespace Apsis;

/// <summary>Edits the solid disk of a black hole.</summary>
public sealed class accretiondisklegacy : MaterialEditor
{
    private SceneObject disk = null!;

    protected override string Title => "editor.disk";

    protected override float Reach => disk.Scale.X / 2;

    protected override bool Resumes => true;

    public void changedisksize(float size) => disk.LocalScale = new Vector3(size, 0, size);

    /// <summary>Takes the changes back and goes on with the particle disk.</summary>
    public void switchstyle()
    {
        // Cancel comes first, while the fields still point at the solid disk; closing leaves the
        // body set for the next two calls.
        cancel();
        BlackHoleLook.SetDiskStyle(cb, BlackHoleLook.ParticleDisk);
        gm.OpenEditor(gm.panelaccr);
    }

    protected override void Build(Box body)
    {
        body.AddButton("editor.disk.toparticles", switchstyle, "arrow-left-right").Named(nameof(switchstyle));
        // The slider holds a diameter: a scale of 6 is halved to 3 and worded as 6 radii, the
        // body's radius being a half.
        AddSlider(body, "disksize", "outer", (2, 24), () => disk.LocalScale.X, changedisksize)
            .LogScale().Showing(size => InRadii(size / 2));
        AddNumber(body, "diskbrightness", "brightness", (0.1f, 8), LookValues.Intensity).LogScale();
        AddNumber(body, "diskdetail", "detail", (0.2f, 5), LookValues.DiskDetail).LogScale();
        AddNumber(body, "diskspeed", "speed", (0, 8), LookValues.DiskSpeed);
    }

    protected override bool Find() => cb.IsBlackHole && Take((disk = BlackHoleLook.SolidDiskOf(cb)).Get<MeshRenderer>());

    protected override void Prepare() => ShowWhole();
}
