/*
 * Edits decoded records in place, in the order scene, bodies, supernovas. Entries that cannot be
 * used are removed from the lists first, and those that remain go through ScreenValues, which
 * resets single fields by reflection. Bodies then get further checks on tags, on lists that belong
 * together and on counts. IsSane is the shared test for numbers, and Skips joins a test to its log
 * line.
 */
using System.Reflection;
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>
/// Makes decoded records safe to apply. A body whose state cannot be simulated is left out; any other value that is out of reason
/// is put right. Each such change is logged. A save that the game wrote passes unchanged.
/// </summary>
internal static class SaveScreening
{
    private const float FastestTimeScale = 64f;

    private static readonly string[] KnownTags = [Tags.Star, Tags.Planet, Tags.Moon, Tags.Asteroid, Tags.Comet, Tags.Galaxy];

    public static void Screen(savedata scene, List<savebodies> bodies, List<savesn> shells)
    {
        ScreenScene(scene);
        // Removal comes first, so ScreenBody can rely on a body that is not null and has a usable
        // name. The text is built before Skips is entered, even for a null body, hence the
        // question mark in it.
        bodies.RemoveAll(body => Skips(body == null || !CanBeSimulated(body), $"the body '{body?.naam}'"));
        bodies.ForEach(ScreenBody);
        shells.RemoveAll(shell => Skips(shell == null || !IsSane(shell.currentpos), "a supernova"));
        shells.ForEach(shell => ScreenValues(shell, "a supernova"));
    }

    private static void ScreenScene(savedata scene)
    {
        // Infinity is this member's way of saying that there is no Oort cloud.
        bool hasOortCloud = IsSane(scene.oortcloudpos);
        // Infinity would fail ScreenValues and be logged as a fault, so a harmless value takes its
        // place during that call. Afterwards NoOortCloud is put back, also for a position that was
        // NaN.
        scene.oortcloudpos = hasOortCloud ? scene.oortcloudpos : default;
        ScreenValues(scene, "the scene");
        scene.oortcloudpos = hasOortCloud ? scene.oortcloudpos : savedata.NoOortCloud;

        // A scale of 100 becomes 64, and one of -1 becomes 0.
        scene.tijdschaal = Maths.Clamp(scene.tijdschaal, 0f, FastestTimeScale);
        scene.cameradist = MathF.Abs(scene.cameradist);
        // Anything that is not Rails counts as Gravity, an unknown mode included.
        scene.mode = scene.mode == Modes.Rails ? Modes.Rails : Modes.Gravity;
    }

    /// <summary>
    /// NaN fails these tests too, since each comparison with it is false. Mass and radius must stay
    /// below float.MaxValue because SavedState.Restore narrows them to single precision; zero is
    /// allowed.
    /// </summary>
    private static bool CanBeSimulated(savebodies body) =>
        body.naam is { Length: > 0 and <= SaveLimits.NameLength }
        && IsSane(body.currentpos) && IsSane(body.currentvel) && IsSane(body.grootte)
        && body.massa is >= 0 and < float.MaxValue && body.radius is >= 0 and < float.MaxValue
        && body.densiteit is >= 0 and < double.PositiveInfinity;

    private static void ScreenBody(savebodies body)
    {
        string owner = $"'{body.naam}'";
        ScreenValues(body, owner);

        // An empty or null tag passes without a log line; an unknown one is emptied.
        if (Skips(!string.IsNullOrEmpty(body.roottag) && !KnownTags.Contains(body.roottag), $"the tag of {owner}"))
            body.roottag = "";
        // The three lists belong together by index, so one bad entry drops them all.
        if (Skips(!CratersAgree(body), $"the craters of {owner}"))
            (body.cratercoord, body.craterwidth, body.craterheight) = (null, null, null);
        if (Skips(!OceanKeysAgree(body), $"the ocean colours of {owner}"))
            (body.oceancolor, body.oceanpercentage) = ([], []);

        // Counts are moved into range without a log line: 80,000 particles become 50,000, and -5
        // become 0.
        body.pramount = Maths.Clamp(body.pramount, 0, SaveLimits.Particles);
        body.abamount = Maths.Clamp(body.abamount, 0, SaveLimits.Particles);
        body.auroras = Math.Clamp(body.auroras, 0, SaveLimits.AuroraPaths);
    }

    /// <summary>
    /// A null or empty list agrees. Otherwise the count is checked before the entries, so an
    /// overlong list is not walked, and 10 coordinates with 9 widths fail.
    /// </summary>
    private static bool CratersAgree(savebodies body) =>
        body.cratercoord is not { Count: > 0 and var count }
        || (count <= SaveLimits.Craters && body.craterwidth?.Count == count && body.craterheight?.Count == count
            && body.cratercoord.TrueForAll(at => IsSane(at.X) && IsSane(at.Y))
            && body.craterwidth.Concat(body.craterheight).All(size => IsSane(size)));

    /// <summary>
    /// SavedProceduralPlanet.Restore zips these lists, so each colour needs its time: 3 colours
    /// with 2 times fail.
    /// </summary>
    private static bool OceanKeysAgree(savebodies body) =>
        body.oceancolor is not { Count: > 0 and var count }
        || (count <= SaveLimits.GradientKeys && body.oceanpercentage?.Count == count
            && body.oceancolor.TrueForAll(color => IsSane(color.ToVector()))
            && body.oceanpercentage.TrueForAll(at => IsSane(at)));

    /// <summary>Puts every number that is not finite or is absurdly large, and every endless text, back to its default.</summary>
    private static void ScreenValues(object record, string owner)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // The boxed value is matched by its exact type. Integers, doubles, lists and null
            // reach the last arm and pass, which is why the lists have checks of their own in
            // ScreenBody.
            bool sane = field.GetValue(record) switch
            {
                float number => IsSane(number),
                Double3 vector => IsSane(vector),
                Vector2 vector => IsSane(vector.AsVector4()),
                Vector3 vector => IsSane(vector),
                Color color => IsSane(color.ToVector()),
                Quaternion rotation => IsSane(rotation.AsVector4()),
                string text => text.Length <= SaveLimits.NameLength,
                _ => true,
            };
            if (sane)
                continue;
            LogSkipped($"{field.Name} of {owner}");
            // Setting null through reflection gives a value type its zero value, so a bad float
            // becomes 0 and an overlong text becomes null.
            field.SetValue(record, null);
        }
    }

    /// <summary>
    /// NaN and both infinities fail the comparison without a test of their own; 5e17 passes and
    /// 2e18 does not.
    /// </summary>
    private static bool IsSane(double number) => Math.Abs(number) <= SaveLimits.Magnitude;

    /// <summary>
    /// The length is measured, not each component: (8e17, 8e17, 0) fails, as its length is about
    /// 1.13e18.
    /// </summary>
    private static bool IsSane(Double3 vector) => IsSane(vector.Length());

    private static bool IsSane(Vector4 vector) => IsSane(vector.Length());

    /// <summary>
    /// Hands the condition back, so that one call can both log and decide inside an if or
    /// RemoveAll.
    /// </summary>
    private static bool Skips(bool faulty, string what)
    {
        if (faulty)
            LogSkipped(what);
        return faulty;
    }

    private static void LogSkipped(string what) => Log.Warning($"LoadFile: skipped {what}: its values cannot be used");
}
