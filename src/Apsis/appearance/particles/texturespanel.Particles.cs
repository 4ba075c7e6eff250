namespace Apsis;

public sealed partial class texturespanel
{
    /// <summary>The templates of the asteroid belt and of the particle ring. Their copies start switched off.</summary>
    public SceneObject abelt = null!, particleringobject = null!;
}
