namespace Apsis;

/// <summary>A star's glare that is sized for a camera of its own.</summary>
public sealed class billboard2 : billboard
{
    public Camera? camera;

    protected override Camera? Measuring => camera;

    protected override float CapFor(string parentName) =>
        parentName is Kinds.WhiteDwarf or Kinds.Star or Kinds.RedGiant ? base.CapFor(parentName) : float.MaxValue;
}
