namespace Apsis;

/// <summary>
/// A press-and-hold button that steps one figure of the selected body; its object's name says which, and which way.
/// </summary>
public sealed class brc : Component
{
    private const int FirstRepeat = 14, FramesPerTenfold = 40;

    /// <summary>About one kilogram, in Earth masses.</summary>
    private const float LeastMass = 1.6722407e-25f;

    /// <summary>One metre, in km: a body of no size would have no density.</summary>
    private const float LeastRadius = 0.001f;

    /// <summary>In scene units per time unit.</summary>
    private const double MostSpeed = 300_000;

    private gamemanager gm = null!;
    private string figure = "";
    private int sign;

    /// <summary>Whether the button is held.</summary>
    private bool actief;

    /// <summary>Whether the press stopped the follow camera.</summary>
    private bool holdsView;

    /// <summary>Frames since the press.</summary>
    private int teller;

    /// <summary>The time scale at the press.</summary>
    private float ot;

    /// <summary>The value of which a step is a thousandth, and the body's temperature in kelvin when it was taken.</summary>
    private double inival, initemp;

    public static void AddTo(gamemanager gm, Button button)
    {
        string name = button.Object.Name;
        bool up = name.EndsWith("up");
        var stepper = button.Object.Add(new brc { gm = gm, figure = up ? name[..^2] : name[..^4], sign = up ? 1 : -1 });
        button.OnHold(stepper.Press, stepper.Release);
    }

    protected override void OnFrame()
    {
        if (!actief || gm.InView is not { } body)
            return;

        gm.EnterGravity();
        if (++teller is > 1 and < FirstRepeat)
            return;
        if (teller is 1 or FirstRepeat)
            (inival, initemp) = (BaseValue(body), Units.Temperature(body.radius, body.luminosity));
        else if (teller % FramesPerTenfold == 0)
            inival = Math.Min(inival * 10, 1e18);

        Step(body, sign * inival / 1000);
        body.UpdateDensity();
        gm.va.prevtarget = null;
        gm.tijd2.setdt();
    }

    /// <summary>Time and view stand still for the hold, except for the day's length, which shows only in the turning.</summary>
    private void Press()
    {
        (actief, teller, ot) = (true, 0, Clock.Scale);
        if (figure == "rot")
            return;
        gm.SetTimeScale(0);
        (holdsView, gm.va.Enabled) = (gm.va.Enabled, false);
    }

    private void Release()
    {
        gm.va.Enabled |= holdsView;
        actief = holdsView = false;
        gm.SetTimeScale(ot);
    }

    private double BaseValue(CelestialBody body) => figure switch
    {
        "massa" => body.mass,
        "radius" => body.radius,
        "snelh" => Math.Max(body.currentvelocity.Length(), 0.001),
        "afst" => Math.Max(Double3.Distance(body.currentpos, benedenpanel.ReferenceOf(body).ExactPosition), 1e-8),
        "incl" => 100,
        _ => Math.Abs(body.dag),
    };

    private void Step(CelestialBody body, double step)
    {
        switch (figure)
        {
            case "massa":
                body.mass = (float)Math.Max(body.mass + step, LeastMass);
                break;
            case "radius":
                body.Resize((float)Math.Max(body.radius + step, LeastRadius));
                body.luminosity = (float)Units.Luminosity(body.radius, initemp);
                break;
            case "snelh":
                double speed = Math.Clamp(body.currentvelocity.Length() + step, 0, MostSpeed);
                body.currentvelocity = body.currentvelocity.Normalized * speed;
                break;
            case "afst":
                var outwards = body.currentpos - benedenpanel.ReferenceOf(body).ExactPosition;
                body.MoveTo(body.currentpos + outwards.Direction * Math.Max(step, -outwards.Length()));
                break;
            case "incl":
                body.Tilt(Math.Clamp(body.hoek + (float)Math.Clamp(step, -1, 1), -180, 180));
                break;
            default:
                double hours = Math.Abs(step) < 1.0 / 6 ? 1.0 / 6 : Math.Min(Math.Abs(step), Math.Abs(body.dag) / 100);
                body.dag += (float)(sign * hours);
                break;
        }
    }
}
