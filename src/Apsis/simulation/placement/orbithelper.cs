namespace Apsis;

/// <summary>The orbit placement panel: it turns a centre, an eccentricity and an inclination into a launch velocity.</summary>
public sealed partial class orbithelper : Component
{
    /// <summary>Values of <see cref="baryselect"/>.</summary>
    public const int NotAsked = 0, AboutBarycentre = 1, AboutBody = 2;

    private const string Prograde = "prograde", Retrograde = "retrograde";
    private const string LockOff = "off", LockOn = "on", LockForced = "forced";
    private const string NoSecondBody = "----";

    public gamemanager gm = null!;

    /// <summary>The first and the optional second central body.</summary>
    public Dropdown dd = null!, dd2 = null!;

    public Button prograde = null!, retrograde = null!;

    /// <summary>The tidal-lock choices.</summary>
    public Button tloff = null!, tlon = null!, tlforced = null!;

    /// <summary>The inclination is in degrees.</summary>
    public Slider inclination = null!, eccentricity = null!;

    public Label periodtext = null!;

    /// <summary>The main page and the barycentre question.</summary>
    public SceneObject orbithelperpanel = null!, barycenterpanel = null!;

    /// <summary>The drawn ellipse.</summary>
    public LineRenderer prediction = null!;

    /// <summary>The answer to whether two stars should circle their barycentre.</summary>
    public int baryselect;

    /// <summary>Whether the new body is to become a moon of <see cref="cb1"/>.</summary>
    public bool maakmaan;

    /// <summary>The chosen central bodies and the new body.</summary>
    public CelestialBody? cb1, cb2, cbown;

    private string selected = Prograde, selectedtl = LockOff;

    /// <summary>All other bodies as the dropdowns list them, the strongest pull on the new body first.</summary>
    private CelestialBody[] bodieslist = [];

    public void selectpro() => ChooseDirection(Prograde);

    public void selectretro() => ChooseDirection(Retrograde);

    public void selecttidallockoff() => ChooseLock(LockOff);

    public void selecttidallockon() => ChooseLock(LockOn);

    public void selecttidallockforced() => ChooseLock(LockForced);

    public void baryyes()
    {
        if (eccentricity.Value == 0)
            eccentricity.SetSilently(0.5f);

        Answer(AboutBarycentre);
    }

    public void baryno() => Answer(AboutBody);

    protected override void OnSwitchedOn()
    {
        if (gm.Placed is not { } placed)
            return;

        WithdrawRecoil();
        baryselect = NotAsked;
        inclination.SetSilently(0);
        ShowQuestion(false);
        ListBodies(placed);
        selecttidallockoff();
        selectpro();
    }

    protected override void OnSwitchedOff() => prediction.Enabled = false;

    private static void Mark(Button button, bool chosen) => button.Tint = chosen ? Theme.Green : Color.White;

    private void ListBodies(CelestialBody placed)
    {
        foreach (CelestialBody body in gm.bodies)
            body.gewichtafstand = (float)(body.mass / (body.Root.ExactPosition - placed.Root.ExactPosition).LengthSquared());

        bodieslist = [.. gm.bodies.Where(body => body != placed).OrderByDescending(body => body.gewichtafstand)];
        dd.Options = [.. bodieslist.Select(body => Markup.Escape(body.schrijfnaam))];
        dd2.Options = [NoSecondBody, .. dd.Options];
        dd.SetSilently(0);
        dd2.SetSilently(0);
    }

    private void ChooseDirection(string direction)
    {
        selected = direction;
        Mark(prograde, direction == Prograde);
        Mark(retrograde, direction == Retrograde);
        calculateorbit();
    }

    private void ChooseLock(string choice)
    {
        selectedtl = choice;
        Mark(tloff, choice == LockOff);
        Mark(tlon, choice == LockOn);
        Mark(tlforced, choice == LockForced);
    }

    private void Answer(int answer)
    {
        baryselect = answer;
        ShowQuestion(false);
        calculateorbit();
    }

    private void ShowQuestion(bool shown) => (orbithelperpanel.On, barycenterpanel.On) = (!shown, shown);
}
