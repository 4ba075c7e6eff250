namespace Apsis.Engine;

/// <summary>When, within one physics step, a component's <c>OnStep</c> runs.</summary>
public enum StepStage
{
    /// <summary>Moves the world.</summary>
    Simulation,

    /// <summary>Reads what the simulation published. Contacts are reported after this stage.</summary>
    Readers,

    /// <summary>Shifts the whole scene, when everything else has finished with its positions.</summary>
    Origin,
}
