namespace Apsis;

/// <summary>Builds the main camera's object, which carries one component for each view.</summary>
public static class CameraRig
{
    public static void Build(gamemanager gm)
    {
        var rig = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        gm.selectcamera = rig.Add(new Camera());
        gm.va = rig.Add(new volgaarde { gm = gm, Enabled = false });
        gm.o4 = rig.Add(new orbit4 { gm = gm });
    }
}
