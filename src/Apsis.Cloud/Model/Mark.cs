namespace Apsis.Cloud;

/// <summary>The two things a user can put on a save.</summary>
public enum Mark
{
    Vote,
    Flag,
}
