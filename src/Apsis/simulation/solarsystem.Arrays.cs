namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>Every body's position after each substep, at substep × body count + body; absent before the first step.</summary>
    public Double3[]? substeppos;

    /// <summary>Masses in Earth masses; the length is the body count.</summary>
    public float[] bodymass = [];

    /// <summary>Radii in km.</summary>
    public float[] bodyradius = [];

    /// <summary>Positions at the end of the step, in scene units.</summary>
    public Double3[] bodycurrentpos = [];

    private Double3[] bodycurrentvel = [], accelerations = [], ssthrust = [];

    /// <summary>Positions at the start of the step.</summary>
    private Double3[] bodystartpos = [];

    private float[] bodycbrtdens = [];
    private int[] inroche2 = [], hitwith = [];

    /// <summary>Whether <see cref="accelerations"/> belong to the bodies as they now are.</summary>
    private bool accelInitialised;

    /// <summary>Moves the published positions along with a shift of the origin.</summary>
    public void ShiftPublished(Double3 offset)
    {
        foreach (ref Double3 position in substeppos.AsSpan())
            position -= offset;

        foreach (ref Double3 position in bodycurrentpos.AsSpan())
            position -= offset;
    }

    private void SizeArrays()
    {
        if (bodymass.Length != bodies.Length)
            newarrays();

        EnsureSubstepBuffer(bodies.Length, substeps);
    }

    private void newarrays()
    {
        int count = bodies.Length;
        (bodymass, bodyradius, bodycbrtdens) = (new float[count], new float[count], new float[count]);
        (bodycurrentpos, bodycurrentvel) = (new Double3[count], new Double3[count]);
        (accelerations, ssthrust, bodystartpos) = (new Double3[count], new Double3[count], new Double3[count]);
        (inroche2, hitwith) = (new int[count], new int[count]);
        accelInitialised = false;
    }

    private void EnsureSubstepBuffer(int bodyCount, int substepCount)
    {
        int need = Math.Max(bodyCount * substepCount, 1);
        if (substeppos is null || substeppos.Length < need)
            substeppos = new Double3[2 * need];
    }
}
