/*
 * Checks the view from a body's surface: where the sun stands, walking, looking, zooming, landing
 * and leaving again. Each test drives the simulation with script lines passed to lab.Run, then
 * reads the result from Gm and the bodies. GoHome lands at a latitude and longitude through the
 * Home panel, while the walking tests pick the middle of the screen with Land. Order matters
 * throughout: date and speed are set before a landing, and enough frames must pass for the descent
 * to end before anything is measured.
 */
using Apsis.Planets;
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Views;

public class SurfaceViewTests : RunningSystem
{
    /// <summary>
    /// The bounds follow from the season. At latitude 51.5 in late June the noon sun stands near 90
    /// - 51.5 + 23.4 = 62 degrees, inside 60 to 64, and at midnight near 51.5 + 23.4 - 90 = -15,
    /// inside -17 to -13.
    /// </summary>
    [Theory]
    [InlineData(51.5, 0, 12, 60, 64, 175, 185)]
    [InlineData(51.5, 0, 0, -17, -13, -5, 5)]
    [InlineData(35.7, 139.7, 12, -26, -18, -44, -35)]
    [InlineData(0, -90, 12, -2, 2, 63, 70)]
    public void AtHomeTheSunStandsWhereItShould(
        double latitude, double longitude, int hour, double lowest, double highest, double leftmost, double rightmost)
    {
        Gm.simtijd = new DateTime(2024, 6, 21, hour, 0, 0);
        // Two steps at a very low speed run after the date is set, and speed 0 then freezes the
        // sky, so the sun is measured at almost exactly the given hour.
        lab.Run("speed 0.0009765625\nsteps 2\nspeed 0");
        GoHome(latitude, longitude);
        var (altitude, azimuth) = lab.InSky("Sun");
        Assert.InRange(altitude, lowest, highest);
        // Azimuths past 270 are folded below zero so that a range across north stays in one piece:
        // 358 becomes -2, which lies between -5 and 5.
        Assert.InRange(azimuth > 270 ? azimuth - 360 : azimuth, leftmost, rightmost);
    }

    [Theory]
    [InlineData("Earth", 0.6, 0.2, 0.6, 0.6)]
    [InlineData("Mars", 0.6, 0.2, 0.6, 0.6)]
    [InlineData("Phobos", 0.6, 0.2, 0.6, 0.6)]
    [InlineData("Moon", 0.6, 0.2, 0.6, 0.6)]
    [InlineData("Moon", 0.6, 0.6, 0.6, 0.2)]
    [InlineData("Earth", 0.6, 0.6, 0.6, 0.2)]
    public void AWalkerStaysOnTheGroundWhereverTheyLook(string name, double fromX, double fromY, double toX, double toY)
    {
        // Mars is flooded, and the Moon gives way to a generated rock, which has triangles in place of a terrain.
        Gm.tp.selecteer2(Body("Mars").Root, Materials.Get(SurfaceNames.TerraformedMars));
        Gm.tp.verandercustom(Body("Moon").Root, PlanetKind.Asteroid);
        var body = Body(name);
        lab.Run($"speed 0\nsunlit {name} 3 20 10\nframes 20\npress Land\nframes 20\nclick 0.5 0.5\npress \"Land here\"");
        lab.Run(FormattableString.Invariant($"frames 120\nexpect view surface\ndrag {fromX} {fromY} {toX} {toY}"));
        float pitch = -Maths.AngleBetween(0, Gm.ps.yDeg);
        // The drag must really tilt the view, or the walk below would only test looking straight
        // ahead. A drag towards a larger y gives a negative pitch, the reverse drag a positive
        // one.
        Assert.InRange(Math.Abs(pitch), 30, 80);
        Assert.Equal(toY > fromY, pitch < 0);
        var start = body.SurfaceAnchor.ExactLocalPosition;
        for (int stride = 0; stride < 40; stride++)
        {
            lab.Run("wheel 3");
            // Checked after each stride rather than at the end, so a single step that sinks or
            // floats fails even if later ones recover.
            AssertOnTheGround(body);
            // With an active ocean the walker must also stay above sea level; elsewhere the bound
            // falls back to 0.
            Assert.True(body.SurfaceAnchor.LocalPosition.Length() > (body.stp!.Ocean is { Active: true } sea ? sea.Radius : 0));
        }

        // Proves that the wheel moved the walker: someone standing still would pass each ground
        // check above.
        Assert.True(Double3.Distance(start, body.SurfaceAnchor.ExactLocalPosition) > 20 * planetsurface.EyeHeight);
    }

    [Fact]
    public void OneWhoWalksBeforeTouchingDownStillComesDown()
    {
        var moon = Body("Moon");
        lab.Run("speed 0\nsunlit Moon 3 20 10\nframes 20\npress Land\nframes 20\nclick 0.5 0.5\npress \"Land here\"");
        // Only 2 frames follow the landing here, against 120 in the walking test, so both wheel
        // turns arrive during the descent. The 120 frames afterwards let it finish.
        lab.Run("frames 2\nwheel 3\nwheel 3\nframes 120");
        AssertOnTheGround(moon);
    }

    private void AssertOnTheGround(CelestialBody body)
    {
        // Dividing by the body's scale brings the clearance into the unit of EyeHeight, so one
        // tolerance of 1% serves bodies of different size.
        double clearance = Footing.Of(body).Clearance(Gm.ps.Object.ExactPosition, out _) / body.Object.Scale.X;
        Assert.InRange(clearance, 0.99 * planetsurface.EyeHeight, 1.01 * planetsurface.EyeHeight);
    }

    [Fact]
    public void TheGroundHoldsStillOnScreenWhileTheWorldRacesOn()
    {
        GoHome(46, 9);
        var anchor = Gm.ps.surfaceloc;
        // A point slightly ahead along the view's own z axis, expressed in the Earth's local
        // space. It turns with the planet, so projecting it anew each frame must keep giving the
        // screen's centre.
        var ground = anchor.ExactLocalPosition + anchor.LocalRotation * Gm.ps.Object.LocalRotation * new Double3(0, 0, 1e-3);
        lab.Run("speed 64");
        for (int frame = 0; frame < 90; frame++)
        {
            lab.Frames();
            var seen = Gm.selectcamera.WorldToScreen(Body("Earth").Object.ToWorld.Point(ground));
            Assert.InRange(Vector2.Distance(new Vector2(seen.X, seen.Y), Screen.Size / 2), 0, 0.05);
        }
    }

    [Fact]
    public void APanelLeavesThePlaceAndTheLookAloneAndLeavingPutsEverythingBack()
    {
        var earth = Body("Earth");
        // Read before landing, because leaving has to bring back this scale and not the one in use
        // on the ground.
        var clouds = earth.wolkenobject!.LocalScale;
        GoHome(46, 9);
        lab.Run("drag 0.6 0.4 0.7 0.3\npress Binoculars\nwheel 90");
        // The field of view is a literal instead of a reading, so the comparison shows both that
        // the wheel reached 0.002 and that the panel left it there.
        var before = (earth.SurfaceAnchor.LocalPosition, Gm.ps.Object.LocalRotation, 0.002f);
        lab.Run("press Settings\npress Close\nframes 5\nexpect view surface");
        Assert.Equal(before, (earth.SurfaceAnchor.LocalPosition, Gm.ps.Object.LocalRotation, Gm.selectcamera.FieldOfView));

        lab.Run("press Leave\nframes 2\nexpect view follow\nexpect following Earth\nexpect hidden Walk\nexpect shown Add");
        Assert.Equal((60f, clouds, 1f), (Gm.selectcamera.FieldOfView, earth.wolkenobject.LocalScale, earth.atmocomp!.Middle));
        Assert.All(Gm.bodies, body => Assert.Equal(1, body.label.Opacity));
    }

    [Fact]
    public void ThePickerStopsTimeTakesOnlyAPlaceOnTheBodyAndCanBeCancelled()
    {
        lab.Run("speed 0.25\nfollow Earth 1 0 0\nframes 2\npress Land\nframes 20\nexpect speed 0");
        // The first click misses the globe near the screen's edge and must leave the button
        // locked; the second hits it and unlocks it.
        lab.Run("click 0.03 0.5\nexpect locked \"Land here\"\nclick 0.5 0.5\nexpect unlocked \"Land here\"");
        lab.Run("press Cancel\nexpect speed 0.25\nexpect view follow\nexpect shown Land");
    }

    /// <summary>
    /// The outcome is the smaller of the earlier speed and 1/128: 512 drops to 1/128, while 1/512
    /// and a standstill stay as they are.
    /// </summary>
    [Theory]
    [InlineData(512, 1f / 128)]
    [InlineData(1f / 512, 1f / 512)]
    [InlineData(0, 0)]
    public void LandingSlowsTimeButNeverHastensIt(float before, float after)
    {
        lab.Run(FormattableString.Invariant($"speed {before}"));
        GoHome(46, 9);
        Assert.Equal(after, Gm.ss.Speed);
    }

    [Fact]
    public void OnTheGroundAClickSelectsAndADragOnlyLooksRound()
    {
        lab.Run("speed 0\nfollow Earth 1 0 0");
        GoHome(23, 0);
        // The drag turns the view away from the Sun, hence the second face before the click.
        lab.Run("face Sun\ndrag 0.5 0.5 0.6 0.5\nexpect selected Earth\nface Sun\nclick 0.5 0.5\nexpect selected Sun");
    }

    [Fact]
    public void AnEclipseTintsTheSkyOnlyWhileItLasts()
    {
        lab.Run("speed 0");
        GoHome(23, 0);
        var air = Body("Earth").atmocomp!.Object.Require<AtmosphereColors>();
        var own = air.Outer;
        Assert.Equal(0, air.Eclipse);

        // Puts the Moon on the line from the observer to the Sun, 3.8 units away, so that it
        // covers the Sun.
        Body("Moon").Root.ExactPosition = Double3.MoveTowards(Gm.ps.Object.ExactPosition, Gm.sun.ExactPosition, 3.8);
        lab.Frames(70);
        // Outer must still equal the colour read earlier while Eclipse is at 1: the tint may not
        // overwrite the air's own colour.
        Assert.Equal((1, own), (air.Eclipse, air.Outer));
        lab.Run("speed 0.001\nframes 40");
        Assert.Equal(0, air.Eclipse);
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point in the script under any culture. The closing
    /// 120 frames let the landing finish, so callers can measure at once.
    /// </summary>
    private void GoHome(double latitude, double longitude) => lab.Run(FormattableString.Invariant(
        $"press Home\nenter homelatinput {latitude}\nenter homelonginput {longitude}\npress home.go\nframes 120"));
}
