namespace Apsis;

/// <summary>Where the question of personalised advertisements stands. The two answers are stored by their numbers.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
    Refused = 4,
}
