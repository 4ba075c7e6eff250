/*
 * Turns the basic state of a body into a new record and back. Capture builds the record itself,
 * whereas the SavedFeature classes are handed one to fill. Restore sets the quantities, motion and
 * spin, and renames the body last; the naam, roottag and parentnaam that Capture writes are not
 * applied here.
 */
namespace Apsis;

/// <summary>What a save keeps of every body: its names, physical quantities, spin and state vectors.</summary>
internal static class SavedState
{
    /// <summary>
    /// A parent is named only while it is active; otherwise, or when no body is found below it,
    /// parentnaam is empty.
    /// </summary>
    public static gamemanager.savebodies Capture(CelestialBody body) => new()
    {
        naam = body.naam,
        schrijfnaam = body.schrijfnaam,
        roottag = body.Root.Tag,
        parentnaam = body.parent is { Active: true } parent ? parent.FindBelow<CelestialBody>()?.naam ?? "" : "",
        currentpos = body.currentpos,
        currentvel = body.currentvelocity,
        currentrot = body.Model.LocalRotation.EulerAngles,
        grootte = body.Model.LocalScale,
        massa = body.mass,
        radius = body.radius,
        densiteit = body.densiteit,
        luminosity = body.luminosity,
        dag = body.dag,
        hoek = body.hoek,
        hoekrotation = body.hoekrotation,
        forcelock = body.forcelock,
        forcelockoffset = body.forcelockoffset,
        forcelockdist = body.forcelockdist,
        snprogenitor = body.snprogenitor ? 1 : 0,
    };

    /// <summary>
    /// Mass and radius are narrowed to single precision. SaveScreening drops bodies that reach
    /// float.MaxValue, so that the casts do not give infinity.
    /// </summary>
    public static void Restore(CelestialBody body, gamemanager.savebodies record)
    {
        (body.mass, body.radius, body.densiteit) = ((float)record.massa, (float)record.radius, record.densiteit);
        (body.luminosity, body.FromSave) = (record.luminosity, true);
        body.snprogenitor = record.snprogenitor == 1;
        body.Model.LocalScale = record.grootte;
        body.currentvelocity = record.currentvel;
        body.MoveTo(record.currentpos);
        RestoreSpin(body, record);

        // A name that was never changed stays tied to the string table.
        if (record.schrijfnaam != null && record.schrijfnaam != body.schrijfnaam)
            body.Rename(record.schrijfnaam);
    }

    private static void RestoreSpin(CelestialBody body, gamemanager.savebodies record)
    {
        (body.dag, body.hoek) = (record.dag, record.hoek);
        // An all-zero quaternion is no rotation and means that none was stored. The tilt is then
        // rebuilt from hoek alone: 23 gives a turn of 23 degrees about X.
        body.hoekrotation = record.hoekrotation == default ? Quaternion.Euler(record.hoek, 0, 0) : record.hoekrotation;
        // Read from the rotation set just above, so this has to follow it.
        if (body.IsBlackHole)
            (body.inihoeky, body.inihoekz) = (body.hoekrotation.EulerAngles.Y, body.hoekrotation.EulerAngles.Z);
        body.forcelock = record.forcelock ?? "";
        (body.forcelockoffset, body.forcelockdist) = (record.forcelockoffset, record.forcelockdist);
        // This is the turn of the model itself, captured as Euler angles and kept apart from
        // hoekrotation.
        body.Model.LocalRotation = Quaternion.Euler(record.currentrot);
    }
}
