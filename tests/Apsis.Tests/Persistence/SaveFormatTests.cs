/*
 * Pins down the bytes of a save in two forms: the JSON that is written now and an older form of
 * three messages, which LegacyWriter builds here from named members. Both go through
 * gamemanager.ReadSaveBytes, which answers with true and three results, or with false for a file
 * it refuses. The tests cover the exact text, the reading of old members, refusal at low cost, and
 * damaged input, which may be refused but must not throw.
 */
using System.Text;
using System.Text.Json;
using static Apsis.Tests.Persistence.LegacyWriter;

namespace Apsis.Tests.Persistence;

public sealed class SaveFormatTests
{
    /// <summary>
    /// The 250 milliseconds show that fractions of a second survive; in JSON they appear as 00.25Z,
    /// without the trailing zero.
    /// </summary>
    private static readonly DateTime Eclipse = new(2024, 4, 8, 18, 17, 0, 250, DateTimeKind.Utc);

    private static readonly Instance LegacyScene = new(
        "gamemanager+savedata",
        ("tijdschaal", 8f), ("mode", "grav"), ("simtijd", Eclipse), ("surfacebody", null), ("retired", 3));

    /// <summary>
    /// Members are written out of order on purpose: currentpos is stored as z 3, x 1, y 2 and must
    /// be read as (1, 2, 3). The lists have more room than content, as craterwidth does with four
    /// numbers and a count of 1, so only 0.1 may come back.
    /// </summary>
    private static readonly Instance LegacyMoon = new(
        "gamemanager+savebodies",
        ("naam", "Moon"),
        ("currentpos", new Instance("double3", ("z", 3.0), ("x", 1.0), ("y", 2.0))),
        ("hoekrotation", new Instance("float4", ("x", 0f), ("y", 0.6f), ("z", 0f), ("w", 0.8f))),
        ("waterkleur", new Instance("float4", ("x", 0.1f), ("y", 0.2f), ("z", 0.3f), ("w", 1f))),
        ("atmosharpnessset", true),
        ("cratercoord", ListOf(new Items(3, new Instance("double2", ("x", 0.25), ("y", 0.5))), 1)),
        ("craterwidth", ListOf(new[] { 0.1f, 0f, 0f, 0f }, 1)));

    private static readonly Instance LegacyShells =
        ListOf(new Items(1, new Instance("gamemanager+savesn", ("progenitor", "Sun"))), 1);

    /// <summary>
    /// The order is fixed: scene, bodies, shells. Other tests swap a message to see the file
    /// refused.
    /// </summary>
    private static byte[] LegacyFile => Messages(LegacyScene, ListOf(new Items(3, LegacyMoon), 1), LegacyShells);

    /// <summary>
    /// The values are picked for the way they are written: infinity becomes a string, very small
    /// and very large numbers take an exponent, and the apostrophe in the name is not escaped.
    /// </summary>
    private static byte[] JsonFile => JsonSerializer.SerializeToUtf8Bytes(
        new gamemanager.savecontainer
        {
            savedata = new() { tijdschaal = 4, simtijd = Eclipse, oortcloudpos = new(double.PositiveInfinity, 1e-7, 1e21) },
            bodies = [new() { naam = "Kamo'oalewa", dag = 0.1f, textureCollection = new(1, 2, 3), cratercoord = [new(0.5, 1)] }],
        },
        gamemanager.SaveJsonSettings);

    [Fact]
    public void TheJsonFormIsOneLineWithEveryMemberInOrder()
    {
        string text = Encoding.UTF8.GetString(JsonFile);

        Assert.StartsWith("""{"savedata":{"tijdschaal":4.0,"mode":null,"cameratarget":null,"centertarget":null,""", text);
        Assert.Contains("\"simtijd\":\"2024-04-08T18:17:00.25Z\"", text);
        Assert.Contains("\"oortcloudpos\":[\"Infinity\",1E-07,1E+21]", text);
        Assert.Contains(
            """[{"naam":"Kamo'oalewa","schrijfnaam":null,"dag":0.1,"hoek":0.0,"hoekrotation":[0.0,0.0,0.0,0.0],""", text);
        Assert.Contains("\"textureCollection\":[1,2,3]", text);
        Assert.EndsWith("""[[0.5,1.0]],"craterwidth":null,"craterheight":null,"cratertext":0}],"supernovas":null}""", text);
        // Counts the members of one body record. Adding or removing a serialized member changes
        // the number, so such a change to the format cannot go unnoticed.
        Assert.Equal(188, JsonDocument.Parse(text).RootElement.GetProperty("bodies")[0].GetPropertyCount());
    }

    /// <summary>
    /// A byte order mark, leading blanks, numbers given as strings and surplus array items are
    /// accepted. A position with too few numbers, null where a number or time belongs, a missing
    /// scene, cut-off text and a blank file are refused.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF \r\n{\"savedata\":{}}", true)]
    [InlineData("""{"bodies":null,"savedata":{"xdeg":"NaN","ydeg":"1.5","bginst":"2","other":{}}}""", true)]
    [InlineData("""{"savedata":{},"bodies":[{"currentpos":[1,2,3,[4]]}]}""", true)]
    [InlineData("""{"savedata":{},"bodies":[{"currentpos":[1,2]}]}""", false)]
    [InlineData("""{"savedata":{"xdeg":null}}""", false)]
    [InlineData("""{"savedata":{"simtijd":null}}""", false)]
    [InlineData("""{"savedata":null}""", false)]
    [InlineData("""{"savedata":{}""", false)]
    [InlineData("   ", false)]
    [InlineData("", false)]
    public void JsonIsAcceptedOrRefused(string text, bool accepted) =>
        Assert.Equal(accepted, Decodes(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void ALegacySaveIsReadByMemberName()
    {
        Assert.True(gamemanager.ReadSaveBytes(LegacyFile, out var scene, out var bodies, out var shells));

        Assert.Equal((8f, "grav", Eclipse, DateTimeKind.Utc), (scene.tijdschaal, scene.mode, scene.simtijd, scene.simtijd.Kind));
        var moon = Assert.Single(bodies);
        Assert.Equal(("Moon", new Double3(1, 2, 3), true), (moon.naam, moon.currentpos, moon.atmosharpnessset));
        Assert.Equal((new Quaternion(0, 0.6f, 0, 0.8f), new Color(0.1f, 0.2f, 0.3f)), (moon.hoekrotation, moon.waterkleur));
        Assert.Equal([new Double2(0.25, 0.5)], moon.cratercoord);
        Assert.Equal([0.1f], moon.craterwidth);
        // The old record has no oceancolor at all, and the reader supplies an empty list for it.
        Assert.Empty(moon.oceancolor!);
        Assert.Equal("Sun", Assert.Single(shells).progenitor);
    }

    [Fact]
    public void ForeignAndAbsurdSavesAreRefusedCheaply()
    {
        // In turn: a body where the scene belongs, shells where the bodies belong, an array that
        // claims two billion items, a list count far beyond its items, a negative count, and JSON
        // with 1,000,001 bodies.
        byte[][] files =
        [
            Messages(LegacyMoon, LegacyShells, LegacyShells),
            Messages(LegacyScene, LegacyShells, LegacyShells),
            Messages(LegacyScene, ListOf(new Items(2_000_000_000, LegacyMoon), 1), LegacyShells),
            Messages(LegacyScene, ListOf(new Items(1, LegacyMoon), int.MaxValue), LegacyShells),
            Messages(LegacyScene, ListOf(new Items(1, LegacyMoon), -1), LegacyShells),
            Encoding.UTF8.GetBytes(
                $"{{\"savedata\":{{}},\"bodies\":[{string.Concat(Enumerable.Repeat("{},", 1_000_000))}{{}}]}}"),
        ];

        // The files are built before counting starts, so only the decoding is measured. The limit
        // of 50 << 20 is 52,428,800 bytes; room reserved for a claimed length would soon exceed
        // it. The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(files, file => Assert.False(Decodes(file)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 50 << 20);
    }

    [Fact]
    public void MutatedSavesNeverThrow()
    {
        // The fixed seed repeats the same 4,000 files on each run, so a failure can be reproduced.
        var random = new Random(1);
        int accepted = 0;
        foreach (byte[] original in (byte[][])[JsonFile, LegacyFile])
        {
            for (int i = 0; i < 2000; i++)
            {
                // The range makes a copy, which keeps the original intact for the next round. One
                // file in ten is also cut short, to at least one byte.
                byte[] file = original[..(i % 10 == 0 ? random.Next(1, original.Length) : original.Length)];
                // One to three bytes change. Even rounds write a random byte; odd rounds copy a
                // byte from elsewhere in the file, which more often leaves text that is still
                // plausible.
                for (int changes = random.Next(1, 4); changes > 0; changes--)
                    file[random.Next(file.Length)] = i % 2 == 0 ? (byte)random.Next(256) : file[random.Next(file.Length)];
                accepted += Decodes(file) ? 1 : 0;
            }
        }

        // At least 100 files must be accepted and at least 100 refused; otherwise the changes were
        // too harsh or too mild to test both outcomes.
        Assert.InRange(accepted, 100, 3900);
    }

    private static bool Decodes(byte[] file) => gamemanager.ReadSaveBytes(file, out _, out _, out _);
}
