namespace Apsis.Engine;

/// <summary>How to make a scene.</summary>
/// <param name="Build">Creates the objects. No component is switched on until it returns, so links may be set in any
/// order.</param>
/// <param name="Preparations">Work that creates no objects, such as reading data; a load over frames does one a frame.</param>
public sealed record ScenePlan(string Name, Action Build, params Action[] Preparations);
