namespace Apsis;

/// <summary>Puts the listed computers (hashes of their names), or all when none is listed, in a region that requires consent.</summary>
public sealed record ConsentDebugSettings(bool InEuropeanEconomicArea, string[] TestDeviceHashedIds);
