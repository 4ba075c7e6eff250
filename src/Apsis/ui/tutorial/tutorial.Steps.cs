/*
 * Describes the steps of the tutorial, in the order in which they are taken: camera, surface,
 * editing the Earth, adding a body. A step's Enter prepares the scene and the shared fields, Watch
 * updates them at each check, and Done or the card's button ends the step. The turn counters and
 * atEntry are reused between steps, so Enter must run before Progress or Done is asked. Order
 * matters too, since many steps wait for a panel or mode that an earlier one opened.
 */
namespace Apsis;

public sealed partial class tutorial
{
    private const int TimeCode = 3, FiguresCode = 13;
    /// <summary>
    /// A float holds 1/64 exactly, so the timescale step can compare the clock with it by ==.
    /// </summary>
    private const float FullTurn = 360, SlowSpeed = 1 / 64f, GrownRadius = 7000;

    /// <summary>Camera distances in scene units: the inner planets, the Earth from close by, and room for a moon.</summary>
    private const float Overview = 5000, NearEarth = 0.4f, MoonRoom = 1.2f;

    /// <summary>The pitch in degrees from which the planets, and later the placement grid, are seen from above.</summary>
    private const float FromAbove = 35;

    /// <summary>The two speed buttons.</summary>
    public Button tijdup = null!, tijddown = null!;

    /// <summary>The yaw at the last check, and the degrees turned each way; turning back undoes nothing.</summary>
    private float previousAngle, accumulatedRotation1, accumulatedRotation2;

    /// <summary>The camera's distance, or the Earth's radius in km, when the step began.</summary>
    private float atEntry;

    private volgaarde va => gm.va;

    private CelestialBody Earth => gm.earth.FindBelow<CelestialBody>(includeOff: true)!;

    /// <summary>
    /// The larger of the two directions, not their sum: 200 degrees one way and 170 the other count
    /// as 200, short of a full turn.
    /// </summary>
    private float Turned => MathF.Max(accumulatedRotation1, accumulatedRotation2);

    private float Yaw => va.Object.Rotation.EulerAngles.Y;

    public void CameraTargetOK() => Advance();

    public void OnSurfaceOK() => Advance();

    /// <summary>Keeps the look that was chosen; the next check finds the panel closed.</summary>
    public void CustomiseSelectOK()
    {
        gm.tp.sluit(1);
        ActivateAlterParameters();
    }

    /// <summary>
    /// Sets the code of the "alterparameters" step directly, without going through Advance.
    /// </summary>
    public void ActivateAlterParameters() => gm.tutorial = FiguresCode;

    /// <summary>
    /// Looks among switched-off buttons as well, because the steps are listed while their panels
    /// may still be closed. First throws if no button has the name, so renaming one breaks the
    /// listing of the steps.
    /// </summary>
    private static Button ButtonIn(SceneObject panel, string name) =>
        panel.AllBelow<Button>(includeOff: true).First(button => button.Object.Name == name);

    private TutorialStep[] ListSteps() => [.. CameraSteps(), .. SurfaceSteps(), .. EditingSteps(), .. NewBodySteps()];

    /// <summary>
    /// The zoom goals are functions, so they are worked out anew at each check and follow a change
    /// of minDistance. "timescale" points at the slower button only while time runs forward faster
    /// than the goal; if it is slower or runs backward, it points at the other. "clickearth" has
    /// code 0 because the click must reach the scene.
    /// </summary>
    private TutorialStep[] CameraSteps() =>
    [
        Zooming(new("zooming", 1, "zoom-in"), gm.sun, () => va.minDistance * 1.2f),
        new("rotating", 2, "rotate-3d")
        {
            Enter = () => (previousAngle, accumulatedRotation1, accumulatedRotation2) = (Yaw, 0, 0),
            Watch = CountTurn,
            Progress = () => Turned / FullTurn,
            Done = () => Turned >= FullTurn,
        },
        new("timescale", TimeCode, "timer")
        {
            Enter = () => LookDown(Overview),
            Target = () => Clock.Scale > SlowSpeed && gm.ss.timedirection > 0 ? tijddown : tijdup,
            Done = () => Clock.Scale == SlowSpeed,
        },
        new("cameratarget", 4, "video") { Target = () => gm.volgtekst, Confirm = CameraTargetOK },
        new("clickearth", 0, "mouse-pointer-click") { Body = gm.earth, Done = () => gm.objecttofollow == gm.earth },
        new TutorialStep("clickfollow", 5, "locate-fixed").Pressing(gm.followknop, () => va.target == gm.earth),
        Zooming(new("zoomtoearth", 6, "earth") { Enter = FaceDaySide }, gm.earth, () => NearEarth),
    ];

    /// <summary>
    /// While the OK button is locked there is no target, so the card points at nothing until a
    /// place can be confirmed. The surface mode ps ends "setsurfaceloc" by coming on and
    /// "leavesurface" by going off.
    /// </summary>
    private TutorialStep[] SurfaceSteps() =>
    [
        new TutorialStep("clicksurface", 7, "mountain").Pressing(gm.landknop, () => gm.ks.Enabled),
        new("setsurfaceloc", 8, "map-pin")
        {
            Target = () => gm.ks.okknop.Locked ? null : gm.ks.okknop,
            Done = () => gm.ps.Enabled,
        },
        new("onsurface", 9, "footprints") { Confirm = OnSurfaceOK },
        new TutorialStep("leavesurface", 10, "plane-takeoff").Pressing(gm.rocketknop, () => !gm.ps.Enabled),
    ];

    private TutorialStep[] EditingSteps()
    {
        // The parent of the first page button is unlocked as a whole, which frees the other
        // buttons below it too.
        var surfaces = gm.tp.tk.planetpages.Buttons[0].Button.Object.Parent!;
        var larger = ButtonIn(gm.panelbeneden, "radiusup");
        // "alterparametersset" puts the Earth back in objecttofollow at each check, so that the
        // radius buttons do not end up working on another body. Its info button stays unlocked and
        // becomes the target when the panel is folded, since the radius buttons are then out of
        // reach. Progress runs from the radius at entry: from 6000 km, a radius of 6500 gives 500
        // / 1000, or half.
        return
        [
            new TutorialStep("customise", 11, "palette") { Enter = FaceDaySide }.Pressing(gm.texturesknop, () => gm.tp.IsOpen),
            new("customiseselect", 12, "image")
            {
                Unlocks = [surfaces, gm.tp.sheet.Footer.Object],
                Target = surfaces.Require<Box>,
                Confirm = CustomiseSelectOK,
                Done = () => !gm.tp.IsOpen,
            },
            new TutorialStep("alterparameters", FiguresCode, "info").Pressing(gm.infoknop, () => gm.panelbeneden.On),
            new("alterparametersset", 0, "scaling")
            {
                Enter = () => atEntry = Earth.radius,
                Unlocks = [larger.Object, ButtonIn(gm.panelbeneden, "radiusdown").Object, gm.infoknop.Object],
                Watch = () => gm.objecttofollow = gm.earth,
                Target = () => larger.Active ? larger : gm.infoknop,
                Progress = () => (Earth.radius - atEntry) / (GrownRadius - atEntry),
                Done = () => Earth.radius > GrownRadius,
            },
            new TutorialStep("sliders", 15, "sliders-horizontal") { Enter = () => Visit(gm.earth) }
                .Pressing(gm.slidersknop, () => gm.panelsliders.On),
            new TutorialStep("clickatmo", 15, "haze") { Enter = FoldFigures }.Pressing(gm.ps.atmoknop, () => gm.panelatmo.On),
            new("atmoparameters", 16, "pipette")
            {
                Unlocks = [gm.panelatmo],
                Target = () => gm.panelatmo.FindBelow<ColorPicker>(),
                Done = () => !gm.panelatmo.On,
            },
        ];
    }

    /// <summary>
    /// gm.panel opens at the end of "bodyplacement" and must stay open until the launch button
    /// closes it, as the steps between use its buttons. The last step has no Done and ends through
    /// its own button.
    /// </summary>
    private TutorialStep[] NewBodySteps() =>
    [
        new TutorialStep("addbody", 17, "circle-plus") { Enter = () => LookDown(MoonRoom) }
            .Pressing(gm.bodyknop, () => gm.bodyplacement.On),
        new("bodyplacement", 0, "grid-3x3") { Done = () => gm.panel.On },
        new TutorialStep("addbodypanel", 18, "weight")
            .Pressing(ButtonIn(gm.panel, "orbithelperknop"), () => gm.panelorbithelper.On),
        new("orbithelper", 19, "orbit")
        {
            Unlocks = [gm.panelorbithelper],
            Target = () => gm.oh.orbithelperpanel.Require<Panel>().Footer,
            Done = () => !gm.panelorbithelper.On,
        },
        new TutorialStep("addbodylaunch", 20, "rocket").Pressing(ButtonIn(gm.panel, "launchknop"), () => !gm.panel.On),
        new("finishtutorial", 21, "party-popper") { Confirm = QuitTutorial },
    ];

    /// <summary>The bar counts turns of the wheel: by distance it would look full long before the end.</summary>
    private TutorialStep Zooming(TutorialStep step, SceneObject body, Func<float> goal) => step with
    {
        Enter = step.Enter + (() =>
        {
            // The step's own Enter, if it has one, has already run: for the Earth the camera is
            // turned to the day side before the body is followed.
            Visit(body);
            // Read after Visit, so that the bar starts from the distance wanted for this body.
            // From 40 to a goal of 0.4, a distance of 4 gives log 10 / log 100, or half. The least
            // ratio of 2 keeps the divisor above zero when the camera starts at or within the
            // goal.
            atEntry = va.desiredDistance;
        }),
        Progress = () => MathF.Log(atEntry / va.currentDistance) / MathF.Log(MathF.Max(atEntry / goal(), 2)),
        Done = () => va.currentDistance <= goal(),
    };

    private void Visit(SceneObject root)
    {
        // Set before the call because volgen takes no argument and follows the selected body; it
        // also ends any centring.
        gm.objecttofollow = root;
        Scene.Require<brc4>().volgen();
    }

    /// <summary>
    /// The distance is scaled by LandscapeFactor / factor: where the two are equal it is used as
    /// given, and a factor twice as large halves it.
    /// </summary>
    private void LookDown(float distance) => (va.desiredDistance, va.yDeg) =
        (distance * volgaarde.LandscapeFactor / va.factor, FromAbove);

    /// <summary>
    /// Looks at the Earth with the Sun over the shoulder: on the night side there is little to see or to paint.
    /// </summary>
    private void FaceDaySide()
    {
        const float Aside = 30, Above = 20;
        // Points from the Sun to the Earth, so a camera looking along it has the Sun behind. Atan2
        // with X first gives the yaw from the Z axis: light along +X is 90 degrees, and Aside
        // makes it 120.
        var sunlight = gm.earth.ExactPosition - gm.sun.ExactPosition;
        (va.xDeg, va.yDeg) = ((float)double.RadiansToDegrees(Math.Atan2(sunlight.X, sunlight.Z)) + Aside, Above);
    }

    private void FoldFigures()
    {
        // beneden toggles the panel, so without this check a folded panel would be unfolded.
        if (gm.panelbeneden.On)
            Scene.Require<brc4>().beneden();
    }

    /// <summary>
    /// Adds the turn since the last check to the counter of its direction: +10 and then -4 leave 10
    /// and 4.
    /// </summary>
    private void CountTurn()
    {
        float turn = Maths.AngleBetween(previousAngle, Yaw);
        if (turn > 0)
            accumulatedRotation1 += turn;
        else
            accumulatedRotation2 -= turn;
        // Moved on last, so that the next check measures only the turn made since this one.
        previousAngle = Yaw;
    }
}
