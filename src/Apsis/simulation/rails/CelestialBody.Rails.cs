namespace Apsis;

public sealed partial class CelestialBody
{
    private CelestialBody? ParentBody => parent?.FindBelow<CelestialBody>(includeOff: true);

    /// <summary>What the body's rail position is measured from: its system's barycentre, or else the Sun.</summary>
    private Double3 RailCentre =>
        naam.Contains("Centauri") ? gm.alphabcpos
        : naam.Contains("Sirius") ? gm.siriusbcpos
        : naam.Contains("Procyon") ? gm.procyonbcpos
        : gm.SunBody.currentpos;

    /// <summary>Puts the body's record and its root at a position in scene units.</summary>
    public void MoveTo(Double3 position)
    {
        currentpos = position;
        Root.ExactPosition = position;
    }

    /// <summary>Takes the result of the body's row. Its parent's row comes earlier, so that velocity is already new.</summary>
    public void TakeRail(Double3 offset, Double3 velocity) =>
        (nieuwepos, currentvelocity) = (offset, velocity + (ParentBody?.currentvelocity ?? default));

    /// <summary>Places the body on its rail.</summary>
    public void banenpos1()
    {
        if (naam.Length > 0)
            MoveTo(RailPlace);
    }

    /// <summary>The shift of all rails that would keep this body where it is.</summary>
    public Double3 banenpos2() => currentpos - RailPlace;

    private Double3 RailPlace => RailCentre + OffsetOf(this) + OffsetOf(ParentBody);

    // The Sun is the centre itself, wherever it stood when its record was set up.
    private Double3 OffsetOf(CelestialBody? body) => body is null || body == gm.SunBody ? default : body.nieuwepos;
}
