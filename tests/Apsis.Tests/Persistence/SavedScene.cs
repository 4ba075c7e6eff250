/*
 * Gives save tests a running game and a way round through the disk. Save has the game write the
 * slot and reads that file back as a container; a test may change the container, and Load writes
 * it to the same slot and has the game load it. AssertSame turns both containers into JSON trees
 * and lists each path where they differ. The session belongs to the instance and ends with
 * Dispose.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static Apsis.gamemanager;

namespace Apsis.Tests.Persistence;

/// <summary>A running game whose saves can be read, changed and loaded again.</summary>
public abstract class SavedScene : IDisposable
{
    protected readonly LabSession lab = new LabSession().Run("start 2024-04-08T15:00");

    protected gamemanager World => lab.World;

    protected static string Slot => SaveStore.SlotPath(1);

    public void Dispose()
    {
        lab.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Throws when the name is missing or occurs twice, so a test cannot go on with the wrong
    /// record.
    /// </summary>
    protected static savebodies Record(savecontainer save, string naam) => save.bodies!.Single(body => body.naam == naam);

    /// <summary>Adds a copy of a body's record under a name that the scene does not know, a little way off.</summary>
    protected static savebodies AddLike(savecontainer save, string original, string naam)
    {
        // Going through JSON makes a deep copy: lists in the new record are its own, and changing
        // them leaves the original alone.
        var copy = ToJson(Record(save, original)).Deserialize<savebodies>(SaveJsonSettings)!;
        (copy.naam, copy.schrijfnaam) = (naam, naam);
        // The distance grows with the number of records, so two copies of one body do not
        // coincide: with 40 bodies the shift is 200,000, and for the next copy 205,000.
        copy.currentpos += new Double3(0, 5000 * save.bodies!.Count, 0);
        save.bodies.Add(copy);
        return copy;
    }

    /// <summary>Compares all but the time of saving, numbers to rounding.</summary>
    protected static void AssertSame(savecontainer expected, savecontainer actual)
    {
        // Names are compared first and in sorted order. The order of the records does not matter,
        // and a lost or surplus body is reported before Record looks bodies up by name.
        Assert.Equal(expected.bodies!.Select(body => body.naam).Order(), actual.bodies!.Select(body => body.naam).Order());
        // This overwrites the time in the container passed as actual.
        actual.savedata!.savetijd = expected.savedata!.savetijd;
        var differences = Differences("scene", expected.savedata, actual.savedata)
            .Concat(Differences("shells", expected.supernovas!, actual.supernovas!))
            .Concat(expected.bodies!.SelectMany(body => Differences(body.naam!, body, Record(actual, body.naam!))))
            .ToList();
        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    /// <summary>Adds a small body through the panel, and puts it so many billion km above the Sun.</summary>
    protected void Add(string type, string name, int height) =>
        lab.Run($"follow Sun 90000 0 60\nframes 2\nadd \"{type}\" {name} 1 150\nplace {name} Sun 0 {height}e9 0 1 0 0");

    /// <summary>
    /// The result comes from the file and not from the game's memory, so changing it does not touch
    /// the running scene.
    /// </summary>
    protected savecontainer Save()
    {
        Assert.True(World.SaveFile(Slot));
        Assert.DoesNotContain(lab.LogLines, line => line.Contains("SaveFile"));
        return JsonSerializer.Deserialize<savecontainer>(File.ReadAllBytes(Slot), SaveJsonSettings)!;
    }

    protected void Load(savecontainer save)
    {
        File.WriteAllBytes(Slot, JsonSerializer.SerializeToUtf8Bytes(save, SaveJsonSettings));
        lab.Run($"load \"{Slot}\"");
    }

    private static IEnumerable<string> Differences(string name, object expected, object actual) =>
        Differences(name, ToJson(expected), ToJson(actual));

    private static JsonNode? ToJson(object record) => JsonSerializer.SerializeToNode(record, SaveJsonSettings);

    /// <summary>
    /// The first matching case decides. Angles named currentrot are compared as turns, and objects
    /// and equally long arrays go item by item. Numbers may differ by a hundred-thousandth of the
    /// expected value: 100 allows 0.001, but 0 allows nothing. What remains, including arrays of
    /// unequal length, must be identical. Only members of the expected object are visited.
    /// </summary>
    private static IEnumerable<string> Differences(string path, JsonNode? expected, JsonNode? actual) => (expected, actual) switch
    {
        (JsonArray, JsonArray) when path.EndsWith(".currentrot") && SameTurn(expected, actual) => [],
        (JsonObject members, JsonObject) =>
            members.SelectMany(member => Differences($"{path}.{member.Key}", member.Value, actual[member.Key])),
        (JsonArray items, JsonArray others) when items.Count == others.Count =>
            items.SelectMany((item, index) => Differences($"{path}[{index}]", item, others[index])),
        _ when expected?.GetValueKind() == JsonValueKind.Number && actual?.GetValueKind() == JsonValueKind.Number
            && Math.Abs((double)expected - (double)actual) <= 1e-5 * Math.Abs((double)expected) => [],
        _ => JsonNode.DeepEquals(expected, actual) ? [] : [$"{path}: {expected?.ToJsonString()} became {actual?.ToJsonString()}"],
    };

    /// <summary>
    /// Different angles can describe one turn: 0 and 360 degrees about y give opposite quaternions
    /// with a dot product of -1, hence the absolute value. The threshold lets through about half a
    /// degree.
    /// </summary>
    private static bool SameTurn(JsonNode first, JsonNode second) =>
        MathF.Abs(Quaternion.Dot(Turn(first), Turn(second))) > 0.99999f;

    private static Quaternion Turn(JsonNode angles) => Quaternion.Euler(angles.Deserialize<Vector3>(SaveJsonSettings));
}
