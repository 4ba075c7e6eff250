namespace Apsis;

/// <summary>
/// The eclipse sheet: a screen through a body that always faces the light, so that shadows can be seen to pass.
/// </summary>
public sealed class planedir : Component
{
    private gamemanager gm = null!;

    /// <summary>Makes a hidden sheet under a body's root, in front of the last child, which is the orbit anchor.</summary>
    public static SceneObject Create(gamemanager gm, SceneObject parent)
    {
        var sheet = new SceneObject("eclipsesheet", parent) { On = false };
        sheet.MoveToIndex(Math.Max(0, parent.Children.Length - 2));
        sheet.Add(new MeshRenderer { Mesh = Meshes.Plane, SharedMaterial = Materials.Get("eclipsesheet") });
        sheet.Add(new planedir { gm = gm });
        return sheet;
    }

    protected override void OnAfterFrame()
    {
        var light = gm.mainlight?.Object ?? Object;
        var towardsLight = (Vector3)(light.ExactPosition - Object.ExactPosition).Normalized;
        if (towardsLight != Vector3.Zero)
            Object.Rotation = Quaternion.Facing(towardsLight, Vector3.Up) * Quaternion.Euler(90, 0, 0);
    }
}
