/*
 * Drives the home location panel and the jump to the present date through lab scripts, then reads
 * the outcome from the simulation's own fields and texts. The base class has already started the
 * system, so a script acts on a running scene.
 */
namespace Apsis.Tests.Simulation;

public class HomePanelTests : RunningSystem
{
    [Fact]
    public void TheHomeLocationOutlivesTheProgramAndRefusesWhatIsNoFiniteNumber()
    {
        lab.Run("press Home\nenter homelatinput 51.5\nenter homelonginput -3.25");
        // 1e300 is finite as a double but overflows a float. After each refusal the box must show
        // the latitude entered before the loop.
        foreach (string text in new[] { "north", "NaN", "Infinity", "1e300" })
        {
            lab.Run($"enter homelatinput {text}");
            Assert.Equal("51.50", Gm.er.homelatinput.Text);
        }

        lab.Run("relaunch\nstart 2024-01-01T00:00");
        Assert.Equal((51.5f, "-003.25"), (Gm.er.homelat, Gm.er.homelonginput.Text));
    }

    [Fact]
    public void NowSetsTheDateAndThePanelNeedsAnEarth()
    {
        lab.Run("press Home\npress \"Go to now\"\npress Home");
        Assert.InRange((Gm.simtijd - Clock.Now).TotalMinutes, 0, 2);
        Assert.Equal("1/1024 x", Gm.tijd2.text.Text);

        GravityAmong("Sun");
        lab.Run("press Home");
        Assert.Equal(("No Earth present", false), (Gm.collisiontext.Text, Gm.er.homelocpanel.On));
    }
}
