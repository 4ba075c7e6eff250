namespace Apsis;

/// <summary>
/// The settings pages: steps an option while one of its two buttons is held, and applies it to the scene at once.
/// </summary>
public sealed partial class brc2 : Component
{
    /// <summary>Frames between a held button's first step and its second.</summary>
    private const int RepeatDelay = 48;

    private const string BreakUpKey = "breakup", RocheKey = "roche", CratersKey = "craters";

    public gamemanager gm = null!;

    /// <summary>The captions that show each option's present value.</summary>
    public Label bgtext = null!, qualitytext = null!, lodtext = null!, sfinsttext = null!, resolutiontext = null!,
        labelstext = null!, pptext = null!, texttrails = null!, asteroidstext = null!, atmotext = null!,
        timestept = null!, crackabletext = null!, rochetext = null!, craterstext = null!;

    /// <summary>The step of the held button.</summary>
    private Action? knop;

    /// <summary>Frames since the press.</summary>
    private int teller;

    /// <summary>Makes a button step its option while it is held; the button's name says which option, and which way.</summary>
    public void Watch(Button button)
    {
        string name = button.Object.Name;
        bool up = name.EndsWith("up");
        var step = StepOf(name[..^(up ? "up" : "down").Length], up ? 1 : -1);
        button.OnHold(() => (knop, teller) = (step, 0), () => knop = null);
    }

    /// <summary>Brings the stored options into range and applies them all.</summary>
    public void allesaanpassen()
    {
        // The finest terrain is for one run only, so that a device that cannot bear it starts up usable.
        if (gamemanager.settings.lodinst == 4)
            gamemanager.settings.lodinst = 3;
        if (gamemanager.settings.timestepinst is < 1 or > 3)
            gamemanager.settings.timestepinst = 1;

        Action[] options =
        [
            switchbg, switchgalacticstars, switchgraph, switchlod, abaanpassen, atmoaanpassen, timestepaanpassen,
            labelsaanpassen, trailsaanpassen, ppaanpassen, resaanpassen, setcrackable, setroche, setcraters,
        ];
        Array.ForEach(options, apply => apply());
    }

    protected override void OnFrame()
    {
        if (knop is not null && teller++ is 0 or > RepeatDelay)
            knop();
    }

    /// <summary>Steps through 1 to <paramref name="last"/>, wrapping at both ends.</summary>
    private static int Cycled(int value, int by, int last) => value + by < 1 ? last : value + by > last ? 1 : value + by;

    private static void Cycle(ref int value, int by, int last) => value = Cycled(value, by, last);

    private static void Flip(ref int value) => value = value == 1 ? 0 : 1;

    private static void Store(string key, Func<int, int> next) => Preferences.SetInt(key, next(Preferences.GetInt(key)));

    private Action StepOf(string option, int by)
    {
        (Action Change, Action Apply) step = option switch
        {
            "bg" => (() => Cycle(ref gamemanager.settings.bginst, by, gamemanager.settings.CustomSky), switchbg),
            "graphics" => (() => Cycle(ref gamemanager.settings.graphinst, by, 3), switchgraph),
            "lod" => (() => Cycle(ref gamemanager.settings.lodinst, by, 4), switchlod),
            "labels" => (() => Flip(ref gamemanager.settings.labelinst), labelsaanpassen),
            "pp" => (() => Flip(ref gamemanager.settings.ppinst), ppaanpassen),
            "trails" => (() => Flip(ref gamemanager.settings.trailsinst), trailsaanpassen),
            "asteroids" => (() => Flip(ref gamemanager.settings.abinst), abaanpassen),
            "timestep" => (() => Cycle(ref gamemanager.settings.timestepinst, by, 3), timestepaanpassen),
            "atm" => (() => Flip(ref gamemanager.settings.atmoinst), atmoaanpassen),
            "stars" => (() => Cycle(ref gamemanager.settings.sfinst, by, 3), switchgalacticstars),
            "res" => (() => Cycle(ref gamemanager.settings.resinst, by, 3), resaanpassen),
            "crackable" => (() => Store(BreakUpKey, value => Cycled(value, by, 3)), setcrackable),
            "roche" => (() => Store(RocheKey, value => value == 1 ? 2 : 1), setroche),
            "crater" => (() => Store(CratersKey, value => value == 2 ? 1 : 2), setcraters),
            _ => throw new ArgumentException($"There is no option '{option}'.", nameof(option)),
        };
        return step.Change + step.Apply;
    }
}
