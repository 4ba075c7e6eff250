namespace Apsis;

/// <summary>What the consent service is told about the user.</summary>
public sealed record ConsentRequest(bool UnderAgeOfConsent, ConsentDebugSettings? Debug);
