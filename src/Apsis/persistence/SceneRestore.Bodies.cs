/*
 * Brings the body records of a save back onto the scene. RestoreBodies readies the built-in bodies
 * and adds the copies, pairs records with bodies by naam, writes each record onto its body, and
 * builds a body from a template for a name that nothing present bears. Parents are linked last, by
 * name, since BodyNamed finds only what gm.bodies holds and a parent may itself be an added body.
 */
using static Apsis.gamemanager;

namespace Apsis;

internal sealed partial class SceneRestore
{
    /// <summary>What the words in a key say about the body's kind and tag. Of several matches the last one holds.</summary>
    private static readonly (string Word, string Kind, string? Tag)[] KindWords =
    [
        ("Star", Kinds.Star, null),
        ("Red Giant", Kinds.RedGiant, null),
        ("Red Dwarf", Kinds.RedGiant, null),
        ("Red Supergiant", Kinds.RedGiant, null),
        ("Blue-white Giant", Kinds.BlueGiant, null),
        ("Brown Dwarf", Kinds.BrownDwarf, null),
        ("White Dwarf", Kinds.WhiteDwarf, null),
        ("Neutron Star", Kinds.NeutronStar, null),
        ("Black Hole", Kinds.BlackHole, null),
        ("Planet", Kinds.Planet, Tags.Planet),
        ("Moon", Kinds.Planet, Tags.Moon),
        ("Asteroid", Kinds.Planet, Tags.Asteroid),
        ("Comet", Kinds.Comet, Tags.Comet),
    ];

    private static (string Kind, string? Tag) KindOf(savebodies record)
    {
        // A key with "Neutron Star" in it matches both "Star" and "Neutron Star", and the later
        // entry wins, so general words must stay above the longer ones that contain them. With no
        // match the kind is Star, without a tag.
        var (_, kind, tag) = KindWords.LastOrDefault(entry => record.naam!.Contains(entry.Word), ("", Kinds.Star, null));
        if (string.IsNullOrEmpty(record.roottag))
            return (kind, tag);

        // Star is also the answer when no word matched, so only then does the saved tag choose the
        // kind: a name without a known word, tagged Tags.Moon, becomes a Planet with the moon tag.
        return (kind != Kinds.Star ? kind : record.roottag switch
        {
            Tags.Star => Kinds.Star,
            Tags.Comet => Kinds.Comet,
            _ => Kinds.Planet,
        }, record.roottag);
    }

    private void RestoreBodies(List<savebodies> records)
    {
        PrepareBuiltInBodies();
        CopyClonedBodies(records);

        // A lookup accepts duplicate names and gives an empty sequence for an unknown one, so the
        // loop below needs no check.
        var saved = records.ToLookup(record => record.naam!);
        var present = gm.bodies.Select(body => body.naam).ToHashSet();
        foreach (var body in gm.bodies)
        {
            // A body that the save does not name is switched off, not removed.
            body.Root.On = saved.Contains(body.naam);
            foreach (var record in saved[body.naam])
                RestoreBody(body, record);
        }

        var created = records.FindAll(record => !present.Contains(record.naam!)).ConvertAll(CreateBody);
        gm.RefreshBodies();
        gm.RefreshStars();
        created.ForEach(Tail.Connect);

        // An added body has no rail, and would be put on top of the Sun.
        if (created.Count > 0)
            scene.mode = Modes.Gravity;
        LinkParents(records);
        gm.rebuildfinddropdowns();
    }

    private void PrepareBuiltInBodies()
    {
        if (scene.buildyourown == 1)
            gm.startfromscratch();
        foreach (var body in gm.allbodies)
            (body.Root.On, body.tbd) = (true, false);
    }

    /// <summary>A copy whose original is no built-in body is made from the template later, like any added body.</summary>
    private void CopyClonedBodies(List<savebodies> records)
    {
        var copies = records.Select(record => record.naam!).Where(naam => naam.Contains(solarsystem.CloneMark));
        foreach (string naam in copies.Distinct())
        {
            if (Array.Find(gm.allbodies, body => body.naam == solarsystem.OriginalOf(naam)) is { } original)
            {
                // The copy starts without a parent, and LinkParents gives it one only if the save
                // names a body that is present.
                var copy = gm.ss.CopyOf(original, naam);
                (copy.parent, copy.Root.On) = (null, true);
            }
            else
            {
                Log.Info($"LoadFile: '{naam}' is a copy of no built-in body");
            }
        }

        gm.RefreshBodies();
    }

    private CelestialBody CreateBody(savebodies record)
    {
        var (kind, tag) = KindOf(record);
        var body = BodyTemplates.Make(gm, kind, record.naam!);
        body.Root.Tag = tag ?? body.Root.Tag;
        body.Root.On = true;
        RestoreBody(body, record);
        BodyBuilder.StyleAdded(body, ++gm.aantalnieuwe);
        return body;
    }

    private void RestoreBody(CelestialBody body, savebodies record)
    {
        SavedState.Restore(body, record);
        // Each feature gets its own Attempt, so one that throws is logged and the following ones
        // still run.
        foreach (var feature in SavedFeature.All)
            Attempt($"{feature.GetType().Name} of '{record.naam}'", () => feature.Restore(body, record, this));
        body.outofrange = true;
    }

    private void LinkParents(List<savebodies> records)
    {
        foreach (var record in records)
        {
            // When either name finds no body, or both find the same one, the parent stays as it
            // was.
            if (BodyNamed(record.parentnaam) is { } parent && BodyNamed(record.naam) is { } body && body != parent)
                body.parent = parent.Root;
        }
    }
}
