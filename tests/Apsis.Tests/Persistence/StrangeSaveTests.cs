/*
 * Feeds the game saves that are well formed but hold impossible values, and files that are no
 * saves at all. The first tests take a good save, spoil records in it, load it and let the
 * simulation run, then check that positions stay finite. The others write bad text straight into a
 * slot and watch what the player is told and whether the current scene and the file remain.
 */
using static Apsis.gamemanager;

namespace Apsis.Tests.Persistence;

public sealed class StrangeSaveTests : SavedScene
{
    [Fact]
    public void FaultyItemsAreSkippedAndTheRestLoads()
    {
        var save = Save();
        // A position that is not a number and a negative mass each cost the whole body: Mars and
        // Venus must be absent after the load, while the faults below cost only a part.
        Record(save, "Mars").currentpos = new Double3(double.NaN, 0, 0);
        Record(save, "Venus").massa = -1;
        (Record(save, "Moon").cratercoord, Record(save, "Moon").craterwidth) = ([new(0.5, 0.5)], []);
        (Record(save, "Sun").abamount, Record(save, "Sun").customplanet) = (2e9f, 1);
        // The picture does not exist, so Earth loads without it and the log names the picture that
        // was skipped.
        Record(save, "Earth").custompath = "gone.png";
        AddLike(save, "Io", "Planet9").roottag = "no such tag";
        AddLike(save, "Io", "Nothing(Clone)");
        // The log later speaks of outside.jpg: the dots and slashes of the name do not reach the
        // name of the picture file.
        AddLike(save, "Io", "../../outside").custompath = "x";
        (save.savedata!.onsurface, save.savedata.surfacebody, save.savedata.cameratarget) = (1, "Nowhere", "Nowhere");
        (save.savedata.bginst, save.savedata.tijdschaal) = (settings.CustomSky, float.NaN);

        Load(save);
        lab.Run("expect text \"Game loaded\"\nspeed 1\nframes 30");
        lab.Run("expect body Planet9\nexpect no body Mars\nexpect no body Venus");
        // The record has one crater place but no width to go with it, and the crater is dropped.
        Assert.Empty(lab.Body("Moon").Object.Require<cratercontrol>().cratercoord);
        // Two billion particles were asked for; the belt is built with the limit instead.
        Assert.Equal(SaveLimits.Particles, lab.Body("Sun").Root.FindBelow<asteroidbelt>()!.Layout.Count);
        Assert.Contains(lab.LogLines, line => line.Contains("skipped the picture Earth.jpg"));
        Assert.Contains(lab.LogLines, line => line.Contains("skipped the picture outside.jpg"));
        Assert.All(World.bodies, body => Assert.True(body.currentpos.IsFinite));
    }

    /// <summary>Every flag is on and every number of the look is at one extreme, on each kind of body.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1e17f)]
    public void AbsurdLooksDoNoHarm(float number)
    {
        var save = Save();
        foreach (var record in ((string[])["Earth", "Sun", "Sagittarius-A", "Halley"]).Select(naam => Record(save, naam)))
        {
            // The name and the root tag are left alone, so that the records still match their
            // bodies. Fields of other types, such as vectors and colours, keep their values.
            foreach (var member in typeof(savebodies).GetFields().Where(member => member.Name is not ("naam" or "roottag")))
            {
                member.SetValue(record, member.FieldType switch
                {
                    var type when type == typeof(float) => number,
                    var type when type == typeof(int) => 1,
                    var type when type == typeof(string) => Flags.Yes,
                    _ => member.GetValue(record),
                });
            }
        }

        Load(save);
        // Time runs with gravity on and the camera visits both Earth and the Sun, so the absurd
        // values are also used in motion and close up, not merely loaded.
        lab.Run("gravity\nspeed 1\nfollow Earth 1 0 0\nframes 20\nfollow Sun 100 0 0\nframes 20");
        Assert.All(World.bodies, body => Assert.True(body.currentpos.IsFinite));
    }

    [Fact]
    public void AFileThatIsNoSaveIsRefusedAndAMissingScenarioLeavesNoTrace()
    {
        // The refusal must leave the present scene standing, which is why Earth is expected
        // afterwards.
        File.WriteAllText(Slot, "not a save");
        lab.Run($"load \"{Slot}\"\nexpect text \"This savegame is from a previous version\"\nexpect body Earth");

        // Set beforehand to show that a load which finds no file clears it again.
        startjaar.isScenario = true;
        World.LoadFile("save99");
        lab.Run("await scene\nexpect body Earth");
        Assert.False(startjaar.isScenario);
    }

    /// <summary>A file that is there but cannot be read is named so, cannot be loaded, and is replaced only when the player agrees.</summary>
    [Theory]
    [InlineData("not a save")]
    [InlineData("")]
    public void AnUnreadableSlotSaysSoAndAsksBeforeItIsReplaced(string content)
    {
        string slot = SaveStore.SlotPath(4);
        File.WriteAllText(slot, content);
        lab.Run("press Saves\npress slot4\nexpect text \"Save 4 - cannot be read\"\nexpect locked Load");
        lab.Run("press Save\nexpect shown Question\nexpect text \"Replace Save 4 - cannot be read?\"\npress Cancel");
        // Cancel must leave the file exactly as it was. Only after Replace does the content change
        // and Load become available.
        Assert.Equal(content, File.ReadAllText(slot));

        lab.Run("press Save\npress Replace\nexpect text \"Game saved\"\npress Saves\nexpect unlocked Load");
        Assert.NotEqual(content, File.ReadAllText(slot));
    }
}
