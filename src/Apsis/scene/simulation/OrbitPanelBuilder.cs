/*
 * Builds the panel in which an orbit is chosen, and a second panel that asks about the barycentre,
 * both inside one hidden group. A single orbithelper holds the references to the controls, the
 * centre object and the line, and its methods answer the input. A change of body, eccentricity or
 * inclination leads straight to calculateorbit, so the orbit follows the controls.
 */
namespace Apsis;

/// <summary>Builds the orbit placement panel, its barycentre question and the line on which it draws the orbit.</summary>
public static class OrbitPanelBuilder
{
    public static void Build(gamemanager gm)
    {
        Box group = gm.canvas.AddGroup(nameof(gm.panelorbithelper)).Hidden();
        // Made before the panels, whose handlers are bound to it. The line starts disabled, so
        // nothing is drawn until an orbit has been worked out.
        var oh = new orbithelper
        {
            gm = gm,
            centralbody = new SceneObject("Orbit centre"),
            prediction = new SceneObject("Orbit line").Add(new LineRenderer { Enabled = false, Curved = true }),
        };
        BuildChoices(group, oh);
        BuildQuestion(group, oh);
        // Added to the group last, once both builders have filled its fields, so it never sits in
        // the scene with controls missing.
        gm.oh = group.Object.Add(oh);
    }

    /// <summary>
    /// In portrait the panel may take more of the window than other side panels, so that every choice shows without
    /// scrolling; the orbit it draws lies around the middle, above it.
    /// </summary>
    private const float PortraitHeight = 1040;

    private static void BuildChoices(Box group, orbithelper oh)
    {
        Panel panel = group.AddSidePanel("orbit.title").InPortrait(sheet => sheet.AtMost(0, PortraitHeight));
        oh.orbithelperpanel = panel.Object;
        Box page = panel.Body;

        page.AddSection("orbit.centre");
        // Both body dropdowns start without options and must be filled before a choice in them
        // means anything. Each runs the same calculation, which takes no arguments and so has to
        // read the choices from the controls.
        oh.dd = page.AddDropdown("Central body", [], _ => oh.calculateorbit());
        page.AddLabel("orbit.second").Muted();
        oh.dd2 = page.AddDropdown("Second body", [], _ => oh.calculateorbit());

        page.AddSection("orbit.shape");
        // Stops at 0.99, because at an eccentricity of 1 an ellipse opens into a parabola and has
        // no period to show.
        oh.eccentricity = page.AddSlider("orbit.eccentricity", 0, 0.99f, oh.calculateorbit).Showing(Slider.Brief);
        oh.inclination = page.AddSlider("orbit.inclination", -180, 180, oh.calculateorbit).Whole().Unit("°");
        Box directions = page.AddGrid(2, "Direction");
        // Direction and tidal lock are sets of plain buttons, each with a method of its own, so
        // showing which one is chosen is left to oh through these references.
        oh.prograde = directions.AddButton("orbit.prograde", oh.selectpro, "rotate-ccw");
        oh.retrograde = directions.AddButton("orbit.retrograde", oh.selectretro, "rotate-cw");

        Box period = page.AddRow("Period").Card();
        period.AddLabel("orbit.period").Colored(Theme.MutedText).Grown();
        oh.periodtext = period.AddLabel().Named(nameof(oh.periodtext)).OneLine();

        page.AddSection("orbit.lock");
        Box locks = page.AddGrid(3, "Tidal lock");
        oh.tloff = locks.AddButton("orbit.lockoff", oh.selecttidallockoff);
        oh.tlon = locks.AddButton("orbit.lockon", oh.selecttidallockon);
        oh.tlforced = locks.AddButton("orbit.lockforced", oh.selecttidallockforced);
        page.AddLabel("orbit.lockhint").Muted();

        panel.Footer.AddButton("orbit.done", oh.sluitorbithelper, "check").Primary().Grown();
    }

    /// <summary>
    /// Hidden within the group, unlike the panel of choices: switching the group on shows the
    /// choices alone, and the question needs its own switch through oh.barycenterpanel.
    /// </summary>
    private static void BuildQuestion(Box group, orbithelper oh)
    {
        Panel panel = group.AddSidePanel("orbit.binary").Hidden();
        oh.barycenterpanel = panel.Object;
        panel.Body.AddLabel("orbit.question");
        panel.Footer.AddButton("orbit.no", oh.baryno).Grown();
        panel.Footer.AddButton("orbit.yes", oh.baryyes).Primary().Grown();
    }
}
