namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Whether the sharing service has answered the sign-in.</summary>
    public bool cloudready;
}
