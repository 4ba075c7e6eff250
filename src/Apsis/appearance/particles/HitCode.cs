namespace Apsis;

/// <summary>What a test particle's hit code holds when it is not the index of a body.</summary>
public static class HitCode
{
    public const int None = -1;

    /// <summary>The particle has struck, is hidden, and strikes nothing again.</summary>
    public const int Consumed = -2;
}
