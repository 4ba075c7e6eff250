namespace Apsis;

/// <summary>Puts the listed computers (hashes of their names), or all if none is listed, in a region that asks.</summary>
public sealed record ConsentDebugSettings(bool InEuropeanEconomicArea, string[] TestDeviceHashedIds);
