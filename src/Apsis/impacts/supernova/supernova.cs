namespace Apsis;

/// <summary>One of a supernova shell's two lobes. It touches the centre, and slows as it outgrows the shell.</summary>
public sealed class supernova : Component
{
    public const string NorthernName = "SNN";

    /// <summary>The speed of its middle in km/s.</summary>
    public double inispeed = 700;

    /// <summary>It measures itself against the shell, which must have grown first.</summary>
    public override int Order => 1;

    /// <summary>The distance of its middle from the centre, and its radius, in the shell's units.</summary>
    public float Extent
    {
        get => Math.Abs(Object.LocalPosition.Y);
        set
        {
            Object.LocalPosition = new Vector3(0, Object.Name == NorthernName ? value : -value, 0);
            Object.LocalScale = new Vector3(2 * value);
        }
    }

    protected override void OnStep()
    {
        inispeed = 20_000 - 19_300 * Math.Min(Extent, 1);
        Extent += (float)(realsupernova.StepHours * inispeed * 3600 / Units.Km / Object.Parent!.LocalScale.X);
    }
}
