namespace Apsis.Cloud;

/// <summary>Why a request failed; the values are the HTTP status codes that carry them.</summary>
public enum Refusal
{
    Invalid = 400,
    NotSignedIn = 401,
    NotOwner = 403,
    NotFound = 404,
    TooManyUploads = 409,
    TooLarge = 413,
    TooFast = 429,
    Unavailable = 503,
    Full = 507,
}
