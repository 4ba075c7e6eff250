using System.Globalization;

namespace Apsis;

/// <summary>The clock: the speed ladder behind the two speed buttons, the speed label and the step size.</summary>
public sealed class tijd : Component
{
    /// <summary>The engine's time scale stops here; higher speeds are carried by <see cref="solarsystem.boost"/>.</summary>
    public const float MostTimeScale = 64;

    public const float SlowestSpeed = 1f / 1024;

    /// <summary>The longest nominal substep under gravity, in time units: about 26 minutes.</summary>
    public const float MostGravityStep = 0.01f;

    public const string GravityLimitKey = "lsgravitylimit", NoReverseKey = "lsnoreverse";

    private const float FastestOnRails = 2048, FastestUnderGravity = 256;
    private const float NoticeSeconds = 8;

    /// <summary>Real seconds over which the share of real time that the simulation keeps up with is averaged.</summary>
    private const double PaceSmoothingSeconds = 1;

    /// <summary>The pace line is written at most this often, in real seconds, so that its figure does not flicker.</summary>
    private const double PaceLineSeconds = 1;

    /// <summary>Steps per time unit at speed 1.</summary>
    private const float pts = 200;

    /// <summary>The speed label.</summary>
    public Label text = null!;

    /// <summary>The smaller line below it, which says how much simulated time a second of play is.</summary>
    public Label pace = null!;

    private readonly LocalText forward = new("clock.pace"), backward = new("clock.paceback");

    // Decaying sums of the real seconds that passed and of those the simulation kept up with.
    private double followedSeconds, realSeconds;
    private double paceWrittenAt = double.NegativeInfinity;

    public solarsystem ss = null!;
    public gamemanager gm = null!;

    public override int Order => StartOrder.Clock;

    private bool UnderGravity => gm.rekenmode == Modes.Gravity;

    private bool Backwards => ss.timedirection < 0;

    /// <summary>Derives the step size and the label from the speed and the mode; call it after changing either.</summary>
    public void setdt()
    {
        if (UnderGravity && ss.Speed > MostTimeScale && (ss.Speed > FastestUnderGravity || !ss.kanvollesnelheid(ss.Speed)))
        {
            applyspeed(MostTimeScale);
            toonmelding(Strings.Get(GravityLimitKey));
        }

        if (Clock.Scale != 0)
            gm.ot = Clock.Scale;

        // While paused, the step is the one that resuming will need. Gravity's own cap is as tight as any of the
        // accuracy option's, which only bind when a slow device lengthens the step.
        float speed = (gm.ot > 0 ? gm.ot : SlowestSpeed) * ss.boost;
        float step = speed / pts * gm.factor;
        ss.SetStepSize(UnderGravity ? Math.Min(step, MostGravityStep) : step, speed);
        text.Text = SpeedCaption();
        WritePace();
    }

    /// <summary>
    /// The share of real time that simulated time keeps up with, to a hundredth: 1 unless frames come slower than the
    /// clock will count, or carry more steps than a frame may run.
    /// </summary>
    private double KeptUp => realSeconds > 0 ? Math.Round(followedSeconds / realSeconds, 2) : 1;

    /// <summary>The faster button; a backward run slows down to a pause first.</summary>
    public void tijdup()
    {
        if (Backwards)
            HalveOrPause();
        else if (Clock.Scale == 0)
            applyspeed(SlowestSpeed);
        else if (MayDouble())
            applyspeed(ss.Speed * 2);

        setdt();
    }

    /// <summary>The slower button; past the pause it runs time backwards, on rails.</summary>
    public void tijddown()
    {
        if (Clock.Scale == 0 && gm.rekenmode == Modes.Rails)
        {
            ss.timedirection = -1;
            applyspeed(SlowestSpeed);
        }
        else if (Clock.Scale == 0 && !Backwards)
        {
            // Gravity cannot be run backwards; a button that does nothing says why.
            toonmelding(Strings.Get(NoReverseKey));
        }
        else if (!Backwards)
        {
            HalveOrPause();
        }
        else if (ss.Speed < FastestOnRails)
        {
            applyspeed(ss.Speed * 2);
        }

        setdt();
    }

    /// <summary>Splits a speed into time scale and boost.</summary>
    public void applyspeed(float speed)
    {
        Clock.Scale = Math.Min(speed, MostTimeScale);
        ss.boost = Math.Max(speed / MostTimeScale, 1);
    }

    /// <summary>Stops time, facing forwards.</summary>
    public void Pause()
    {
        applyspeed(0);
        ss.timedirection = 1;
    }

    /// <summary>Shows a notice for eight seconds of real time, so that it also clears while time stands still.</summary>
    public void toonmelding(string tekst) => gm.ShowNotice(tekst, NoticeSeconds);

    /// <summary>Takes over a speed that the physics step has lowered, and says why.</summary>
    public void snelheidsdemotie(string reden)
    {
        setdt();
        toonmelding(reden);
    }

    protected override void OnStart() => setdt();

    protected override void OnFrame()
    {
        // Time held still says nothing of how well it keeps up when it runs, nor does a single frame that lets none pass
        // while it runs: the first of a scene, or one whose steps were all dropped when the step length changed. A slow
        // machine loses a part of every frame, never all of it.
        if (Clock.StandsStill || Clock.RealDelta <= 0 || Clock.FollowedDelta <= 0)
            return;

        double kept = Math.Exp(-Clock.RealDelta / PaceSmoothingSeconds);
        followedSeconds = followedSeconds * kept + Clock.FollowedDelta;
        realSeconds = realSeconds * kept + Clock.RealDelta;
        if (Clock.ExactRealTime - paceWrittenAt >= PaceLineSeconds)
            WritePace();
    }

    private void WritePace()
    {
        pace.Text = PaceCaption();
        paceWrittenAt = Clock.ExactRealTime;
    }

    private void HalveOrPause()
    {
        if (ss.Speed < 2 * SlowestSpeed)
            Pause();
        else
            applyspeed(ss.Speed / 2);
    }

    /// <summary>Under gravity a refusal comes with its reason.</summary>
    private bool MayDouble()
    {
        if (!UnderGravity)
            return ss.Speed < FastestOnRails;

        if (ss.Speed >= FastestUnderGravity)
            toonmelding(Strings.Get("lsmaxgravityspeed"));
        else if (ss.Speed >= MostTimeScale && !ss.kanvollesnelheid(2 * ss.Speed))
            toonmelding((int)(2 * ss.Speed) + Strings.Get("lsneedsaccuracy"));
        else
            return true;

        return false;
    }

    /// <summary>Simulated time in a real second of play, in the largest unit of which there is at least one.</summary>
    private string PaceCaption()
    {
        double seconds = ss.Speed / Units.SecondsPerDay * 86_400 * KeptUp;
        if (seconds == 0)
            return Strings.Get("clock.still");

        Reading amount = seconds switch
        {
            < 60 => new(seconds, gm.seconden, One: gm.seconde),
            < 3600 => new(seconds / 60, Strings.Get("clock.minutes"), One: Strings.Get("clock.minute")),
            < 2 * 86_400 => new(seconds / 3600, gm.uren, One: gm.uur),
            < 365.25 * 86_400 => new(seconds / 86_400, gm.dagen, One: gm.dag),
            _ => new(seconds / (365.25 * 86_400), gm.jaren, One: gm.jaar),
        };
        return (Backwards ? backward : forward).Set("amount", amount.ToString()).Text;
    }

    private string SpeedCaption()
    {
        float speed = ss.Speed;
        string sign = Backwards && speed > 0 ? "-" : "";
        return speed is 0 or >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{sign}{speed:0.###} x")
            : $"{sign}1/{(int)(1 / speed)} x";
    }
}
