/*
 * Moves the look of a black hole between the scene and its record: the lens material, the solid
 * disk, the gas disk and the chosen style. Both disks are saved and restored whichever style is
 * shown, so the other one also has its saved values when the user switches. Bodies that are no
 * black hole are passed over both ways.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>A black hole's lens and both its disks, with the style that is shown.</summary>
internal sealed class SavedBlackHole : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (!body.IsBlackHole)
            return;

        var lens = body.Object.Require<MeshRenderer>().DrawnMaterial;
        (record.bhgrootte, record.accretiontype) = (body.Object.LocalScale, body.accretionstyle);
        record.bhsize = lens.GetFloat(LookValues.HoleSize);
        record.bhdistortion = lens.GetFloat(LookValues.HoleDistortion);
        record.bhedge = lens.GetFloat(LookValues.HoleEdge);

        var sheet = BlackHoleLook.SolidDiskOf(body).Require<MeshRenderer>();
        // X alone is enough, because Restore uses the one size for X and Z.
        record.disksize = sheet.Object.LocalScale.X;
        record.diskbrightness = sheet.DrawnMaterial.GetFloat(LookValues.Intensity);
        record.diskdetail = sheet.DrawnMaterial.GetFloat(LookValues.DiskDetail);
        record.diskspeed = sheet.DrawnMaterial.GetFloat(LookValues.DiskSpeed);

        var gas = GasOf(body);
        (record.accdiameter, record.accthickness, record.accbrightness) = (gas.Diameter, gas.Thickness, gas.Brightness);
        (record.accsimspeed, record.accswirl, record.accchaos) = (gas.Speed, gas.Swirl, gas.Chaos);
        (record.accstartcolor, record.accmidcolor, record.accendcolor) = gas.Colors;
    }

    /// <summary>A save from before the disks could be edited holds no brightness, and leaves the usual look.</summary>
    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (!body.IsBlackHole || record.accbrightness == 0)
            return;

        var lens = body.Object.Require<MeshRenderer>().Material;
        lens.Set(LookValues.HoleSize, record.bhsize);
        lens.Set(LookValues.HoleDistortion, record.bhdistortion);
        lens.Set(LookValues.HoleEdge, record.bhedge);
        // A zero vector means that no size was saved, and applying it would shrink the hole to
        // nothing.
        if (record.bhgrootte != Vector3.Zero)
            body.Object.LocalScale = record.bhgrootte;

        var sheet = BlackHoleLook.SolidDiskOf(body).Require<MeshRenderer>();
        // The disk lies flat in X and Z, hence the zero for Y.
        sheet.Object.LocalScale = new Vector3(record.disksize, 0, record.disksize);
        sheet.Material.Set(LookValues.Intensity, record.diskbrightness);
        sheet.Material.Set(LookValues.DiskDetail, record.diskdetail);
        sheet.Material.Set(LookValues.DiskSpeed, record.diskspeed);

        var gas = GasOf(body);
        (gas.Diameter, gas.Thickness, gas.Brightness) = (record.accdiameter, record.accthickness, record.accbrightness);
        (gas.Speed, gas.Swirl, gas.Chaos) = (record.accsimspeed, record.accswirl, record.accchaos);
        gas.Colors = (record.accstartcolor, record.accmidcolor, record.accendcolor);
        // Any style other than 0 is passed on as 1, so a saved 2 also becomes 1.
        BlackHoleLook.SetDiskStyle(body, Bit(record.accretiontype != 0));
    }

    /// <summary>
    /// The search includes parts that are switched off, so the gas is found even when its object is
    /// off.
    /// </summary>
    private static accretiondisk GasOf(CelestialBody body) => body.Model.FindBelow<accretiondisk>(includeOff: true)!;
}
