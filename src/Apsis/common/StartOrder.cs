namespace Apsis;

/// <summary>The order in which the main scene's singletons start; each relies on what those before it have set up.</summary>
public static class StartOrder
{
    public const int MenuCamera = -50;
    public const int Clock = -40;
    public const int WorldState = -30;
    public const int PhysicsStep = -20;
    public const int Bodies = -15;
    public const int FollowCamera = -10;
    public const int RidingViews = 10;
}
