/*
 * Checks the eclipse lists against the simulated sky, and the date buttons at the end of the
 * calendar. Both tests share a session that starts in December 2199, which leaves the date button
 * only thirty days to go.
 */
namespace Apsis.Tests.Persistence;

public sealed class EventTests : IDisposable
{
    private readonly LabSession lab = new LabSession().Run("start 2199-12-01T00:00");

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData("solareclipses", 1)]
    [InlineData("lunareclipses", -1)]
    public void EveryEclipseIsAFewHoursAfterItsEntryStarts(string list, int sunward)
    {
        lab.Run("speed 0.0009765625");
        Assert.Equal(22, SkyEventList.All[list].Entries.Length);
        Assert.All(SkyEventList.All[list].Entries, entry =>
        {
            // The closest approach, to five minutes, of the four hours after the entry starts. Partial eclipses, whose
            // shadow only grazes the globe, come a little sooner than central ones.
            var (degrees, hours) = Enumerable.Range(0, 49)
                .Select(step => (Miss(entry.Start.AddHours(step / 12.0)), step / 12.0)).Min();
            Assert.InRange(hours, 0.7, 2.5);
            Assert.InRange(degrees, 0, 1.6);
        });

        double Miss(DateTime at)
        {
            // Setting the clock moves nothing by itself; the step after it brings the bodies to
            // that time before they are read.
            lab.World.simtijd = at;
            lab.Run("steps 1");
            var earth = lab.Body("Earth").currentpos;
            double cosine =
                Double3.Dot((lab.Body("Sun").currentpos - earth).Normalized, (lab.Body("Moon").currentpos - earth).Normalized);
            // For a lunar eclipse the Moon stands opposite the Sun, where the cosine is -1; times
            // -1 it becomes 1, so a perfect alignment gives 0 degrees in both lists.
            return double.RadiansToDegrees(Math.Acos(sunward * cosine));
        }
    }

    [Fact]
    public void AHeldDateButtonStepsOnceThenRepeatsAndStopsAtTheLastDay()
    {
        lab.Run("press Date\nhold dayup 10");
        Assert.Equal(new DateTime(2199, 12, 2), gamemanager.startjaar.datum);
        // From the 2nd only 29 days are left, so the hold runs into the limit.
        lab.Run("hold dayup 60");
        Assert.Equal(new DateTime(2199, 12, 31), gamemanager.startjaar.datum);
    }
}
