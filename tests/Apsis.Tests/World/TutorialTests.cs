/*
 * Checks the tutorial by walking through it with the same script that the tour plays, read once
 * from the installation folder. WalkTo runs that script up to the arrival at a named step, after
 * which a test does something out of the ordinary: quitting, clicking elsewhere or trying
 * extremes. Steps is drawn from the same lines, so a step added to the tour is tested for quitting
 * without further work.
 */
namespace Apsis.Tests.World;

public sealed class TutorialTests : IDisposable
{
    private const string Arrival = "expect step ";

    /// <summary>The tour's way through the tutorial, without its pictures.</summary>
    private static readonly string[] Walk = [.. File.ReadLines(Path.Combine(Folders.Installation, "tours/tutorial.play"))
        .Where(line => !line.StartsWith("shot")).TakeWhile(line => line != "press \"Start exploring\"")];

    private readonly LabSession lab = new();

    /// <summary>
    /// Each arrival line yields one case, named by what follows the prefix. The last arrival is
    /// left out.
    /// </summary>
    public static TheoryData<string> Steps =>
        [.. Walk.Where(line => line.StartsWith(Arrival)).Select(line => line[Arrival.Length..]).SkipLast(1)];

    public void Dispose() => lab.Dispose();

    [Theory]
    [MemberData(nameof(Steps))]
    public void QuittingAtAnyStepUnlocksEverything(string step)
    {
        WalkTo(step).Run("press \"Quit tutorial\"\npress \"Leave tutorial\"\nframes 6\nexpect hidden \"Tutorial card\"");

        // The first page has none before it, nobody can land before picking a place, and nobody adds a body from the ground.
        var gm = lab.World;
        // These three may stay locked for reasons of their own, so they are excluded here; two are
        // checked below in both directions, locked exactly when their reason holds.
        Button[] ownLocks = [gm.tp.tk.planetpages.Previous, gm.ks.okknop, gm.bodyknop];
        Assert.DoesNotContain(Scene.FindAll<Button>(includeOff: true).Except(ownLocks), button => button.Locked);
        Assert.Equal(step == "setsurfaceloc", gm.ks.okknop.Locked);
        Assert.Equal(gm.Riding != null, gm.bodyknop.Locked);
        Assert.Equal(0, gm.tutorial);
    }

    [Fact]
    public void EachWayOfTurningCountsOnItsOwn()
    {
        const string Right = "drag 0.02 0.6 0.98 0.6\n", Left = "drag 0.98 0.6 0.02 0.6\n";
        // One drag each way is not enough, though a second to the right is: the two directions are
        // counted apart and do not add up.
        WalkTo("rotating").Run($"{Right}{Left}expect step rotating\n{Right}expect step timescale");
    }

    [Fact]
    public void AClickOnTheSkyKeepsTheSelection() =>
        WalkTo("clickearth").Run("frames 40\nclick 0.95 0.6\nexpect selected Sun\nexpect step clickearth");

    [Fact]
    public void AnEarthShrunkToNothingCanStillBeGrown() =>
        WalkTo("alterparametersset").Run("hold radiusdown 200\nexpect radius Earth 0 1\nhold radiusup 600\nexpect step sliders\n"
            + "expect radius Earth 7000 30000");

    [Fact]
    public void NoSurfaceOnOfferTakesAwayTheAirThatALaterStepEdits()
    {
        WalkTo("customiseselect");
        // The list is taken before the first press, so each look on offer at arrival is tried even
        // if pressing one changes the locks.
        var offered = lab.World.tp.tk.planetpages.Buttons.FindAll(look => !look.Button.Locked);
        Assert.NotEmpty(offered);
        foreach (var look in offered)
        {
            lab.Run($"press \"{look.Button.Object.Name}\"");
            Assert.True(lab.Body("Earth").atmosfeer && lab.World.tp.IsOpen, look.Button.Caption);
        }
    }

    /// <summary>
    /// The last case declines the offer, then relaunches with the option switched on: having been
    /// offered once must still count.
    /// </summary>
    [Theory]
    [InlineData("press \"Empty system\"")]
    [InlineData("press \"Load a save\"")]
    [InlineData("press \"Solar system\"\npress Skip\n"
        + "relaunch\nconfig offerTutorial yes\nstart\npress Play\npress \"Solar system\"")]
    public void ItIsNotOfferedWhereItCannotRunNorASecondTime(string way) =>
        lab.Run($"first launch\nstart\npress Play\n{way}\nexpect hidden \"Start the tutorial\"");

    /// <summary>
    /// The end index is one past the arrival line, so the script also asserts that the step was
    /// reached. An unknown name gives index -1 and thus an empty script.
    /// </summary>
    private LabSession WalkTo(string step) => lab.Run(string.Join('\n', Walk[..(Array.IndexOf(Walk, Arrival + step) + 1)]));
}
