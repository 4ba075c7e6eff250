/*
 * Creates two camera objects and stores their components in gm's fields, through which later
 * stages reach them. On the main camera orbit4 and the eclipse checker start enabled, while the
 * other views wait for something to switch them on. The kiessurface goes on gm's own object
 * instead.
 */
namespace Apsis;

/// <summary>Builds the main camera's object, which carries one component for each view, and the ship's overview camera.</summary>
public static class CameraRig
{
    public static void Build(gamemanager gm)
    {
        var rig = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        gm.selectcamera = rig.Add(new Camera { LayerMask = ~Layers.Mask(Layers.OverviewLabels) });
        gm.va = rig.Add(new volgaarde { gm = gm, Enabled = false });
        gm.o4 = rig.Add(new orbit4 { gm = gm });
        gm.ps = rig.Add(new planetsurface { gm = gm, Enabled = false });
        gm.po = rig.Add(new planetorbit { gm = gm, Enabled = false });
        gm.sps = rig.Add(new spaceship { gm = gm, Enabled = false });
        gm.eclipsechecker = rig.Add(new EclipseShadowChecker { gm = gm });
        gm.ks = gm.Object.Add(new kiessurface { gm = gm, Enabled = false });

        var overview = new SceneObject("Overview Camera") { On = false };
        // Needs gm.sps from above. The viewport takes half the screen's height, from 0.5 to 1.
        gm.sps.overviewcamera = overview.Add(new Camera
        {
            Viewport = new Rect(0, 0.5f, 1, 0.5f),
            LayerMask = ~Layers.Mask(Layers.Labels),
        });
        gm.va2 = overview.Add(new volgaarde2 { gm = gm });
    }
}
