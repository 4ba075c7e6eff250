namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The appearance panel, through which every body's look is changed.</summary>
    public texturespanel tp = null!;
}
