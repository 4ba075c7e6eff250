using System.Globalization;

namespace Apsis;

public sealed partial class solarsystem
{
    private const double DateLabelSeconds = 0.25;

    /// <summary>The date at which every body's spin angle is zero.</summary>
    public static readonly DateTime reftijd = new(2023, 6, 20, 19, 15, 0);

    private double lastclockui = -1;
    private DateTime shownDate;

    /// <summary>Hours from <see cref="reftijd"/> to the simulated date.</summary>
    public double timespan => (gm.simtijd - reftijd).TotalHours;

    /// <summary>Returns false, with time stopped, when the step would leave the calendar.</summary>
    private bool AdvanceDate(float step)
    {
        double hours = timedirection * Units.HoursPerTimeUnit * step * substeps;
        long ticks = gm.simtijd.Ticks + (long)Math.Round(hours * TimeSpan.TicksPerHour);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            clock.Pause();
            clock.snelheidsdemotie(Strings.Get("lscalendarend"));
            return false;
        }

        gm.simtijd = new DateTime(ticks, gm.simtijd.Kind);
        return true;
    }

    /// <summary>A running date is shown four times a second, and one that stands still at once.</summary>
    private void ShowDate()
    {
        if (gm.simtijd == shownDate || (Clock.Scale != 0 && Clock.ExactRealTime - lastclockui <= DateLabelSeconds))
            return;

        lastclockui = Clock.ExactRealTime;
        shownDate = gm.simtijd;
        gm.tijdtext.Text = string.Create(
            CultureInfo.InvariantCulture, $"{shownDate:dd/MM/yyyy} <size=28>{shownDate:HH:mm} UTC</size>");
    }
}
