/*
 * Tests the views from which a world or a ship is ridden: low orbit, surface and helm. Scripts
 * press the buttons a player would and check the view they lead to, while the assertions read
 * cameras, labels, trails and velocities from the running scene. Tests at the helm first call
 * Board, which turns a body into a ship and enters it, with gravity on as a result.
 */
using Apsis.Tests.Simulation;

namespace Apsis.Tests.Views;

public class FlightTests : RunningSystem
{
    [Fact]
    public void TheLowOrbitKeepsItsLimitsAndGoesOnWhereTheCameraLooks()
    {
        lab.Run("speed 512\nfollow Earth 1 0 0\nframes 2\npress Orbit\nexpect text \"alt: 1,147 km\"\nexpect text \"7.23 km/s\"");
        // Entering the orbit brings the speed down from 512 to 1/128.
        Assert.Equal(1f / 128, Gm.ss.Speed);
        // Many notches are turned each way so that the camera runs into its limits, 1.06 and 6
        // radii from the centre of the Earth.
        foreach (var (notches, radii) in new[] { (30, 1.06), (-90, 6) })
        {
            lab.Run($"wheel {notches}");
            double km = Double3.Distance(Gm.po.Object.ExactPosition, Gm.earth.ExactPosition) * Units.Km;
            Assert.Equal(radii, km / Gm.po.radius, 4);
        }

        // The drag turns the view away from its starting direction. Pressing Orbit again must keep
        // the picture still and take that direction as the new zero, so xDeg is back at 0.
        lab.Run("speed 0\ndrag 0.5 0.4 0.8 0.4");
        var look = Gm.po.Object.Rotation;
        lab.Run("press Orbit");
        Assert.InRange(Quaternion.Angle(look, Gm.po.Object.Rotation), 0, 0.01);
        Assert.Equal(0, Gm.po.xDeg);

        lab.Run("press Land\nclick 0.5 0.99\npress Cancel\npress Settings\npress Close\nexpect view orbit");
        lab.Run("wheel 90\npress Land\nclick 0.5 0.6\npress \"Land here\"\nexpect view surface\nexpect shown Find");
    }

    [Theory]
    [InlineData("press Orbit", "orbit")]
    [InlineData("press Land\nclick 0.5 0.5\npress \"Land here\"", "surface")]
    public void NoTrailCrossesTheSkyOfAWorldRiddenAndTheyComeBackAfterIt(string enter, string view)
    {
        lab.Run("speed 4\nfollow Moon 3 0 0\nframes 60");
        // The trail is picked out while the Moon is merely followed, so the same object can be
        // checked after the ride.
        var trail = Gm.va.tr.Single(trail => trail.Object.Root == Body("Moon").Root);
        Assert.Equal(1, trail.Opacity);

        lab.Run($"{enter}\nframes 2\nexpect view {view}");
        Assert.All(Gm.va.tr, each => Assert.Equal(0, each.Opacity));

        lab.Run("press Leave\nfollow Moon 3 0 0\nframes 2");
        Assert.Equal(1, trail.Opacity);
    }

    [Fact]
    public void InALowOrbitNoNameIsReadThroughTheGround()
    {
        lab.Run("follow Moon 3 0 0\nframes 2\npress Orbit\nframes 2\nexpect view orbit");
        var (eye, moon) = (Gm.po.Object.ExactPosition, Body("Moon"));
        var toMoon = moon.Root.ExactPosition - eye;
        // Half the angle the Moon fills in the sky, from its radius over its distance: 30 degrees
        // at two radii from its centre.
        double limb = double.RadiansToDegrees(Math.Asin(moon.radius / Units.Km / toMoon.Length()));

        // Well inside the limb and beyond the Moon a body is behind it; well outside the limb nothing stands in the way.
        var (behind, clear) = (new List<CelestialBody>(), new List<CelestialBody>());
        foreach (var body in Gm.bodies.Where(body => body != moon))
        {
            var toBody = body.Root.ExactPosition - eye;
            // Bodies within five degrees of the limb go into neither list, as a label there could
            // fairly be on or off.
            float angle = Vector3.Angle((Vector3)toMoon.Direction, (Vector3)toBody.Direction);
            if (angle < limb - 5 && toBody.Length() > toMoon.Length())
                behind.Add(body);
            else if (angle > limb + 5)
                clear.Add(body);
        }

        Assert.NotEmpty(behind);
        Assert.All(behind, body => Assert.False(body.label.Object.On, body.naam));
        // One visible label is enough here, because a name in clear sky may be hidden for reasons
        // other than the Moon.
        Assert.Contains(clear, body => body.label.Object.On);
    }

    [Fact]
    public void TheDriveAddsItsThrustAlongTheShipAndKeepsBurningAfterTheHelmIsLeft()
    {
        var ship = Board("Sedna");
        lab.Run("drag 0.6 0.7 0.7 0.8\nslide Drive 100%\npress \"Sit back\"\npress Settings\npress Close\nexpect view ship");
        var (velocity, date) = (ship.currentvelocity, Gm.simtijd);
        lab.Frames(60);

        double time = (Gm.simtijd - date).TotalHours / Units.HoursPerTimeUnit;
        // The mean acceleration over the sixty frames, in the units of the physics. At Sedna's
        // distance the pull of the Sun is weak enough for the drive to account for nearly all of
        // it.
        var acceleration = (ship.currentvelocity - velocity) / time;
        Assert.InRange(Double3.Distance(acceleration, (Double3)ship.Object.Forward * spaceship.FullDrive), 0, 0.05);

        // The origin keeps up with a ship although no surface has ever been stood on.
        Assert.InRange(ship.Root.ExactPosition.Length(), 0, 50);
    }

    [Fact]
    public void TheDriveStopsAtZeroBeforeItReverses()
    {
        Board("Sedna");
        // The cases build on one another. 0.05 is close enough to zero to be held there, and the
        // first -0.3 stops at zero because the drive was at 0.5; only the second, asked from zero,
        // reverses it.
        foreach (var (asked, got) in new[] { (0.05f, 0), (0.1f, 0.1f), (0.5f, 0.5f), (-0.3f, 0), (-0.3f, -0.3f) })
        {
            Gm.sps.drive.Value = asked;
            Assert.Equal(got, Gm.sps.drive.Value);
        }
    }

    [Fact]
    public void AShipThatIsSwallowedUnderItsPilotHandsTheWholeWindowBack()
    {
        var ship = Board("Ceres");
        // Earth and Moon are about 3.8 units apart, so half a unit is some 50,000 km, which puts
        // the ship inside Jupiter and makes a merge due.
        ship.currentpos = Body("Jupiter").currentpos + new Double3(0.5, 0, 0);
        lab.Run("await merge Ceres\nframes 2\nexpect view follow\nexpect following Jupiter\nexpect shown Settings");
        Assert.Equal((1f, false), (Gm.selectcamera.Viewport.Height, Gm.sps.overviewcamera.Active));
    }

    [Fact]
    public void AShipFollowedFromInsideItsRadiusIsNoDistanceAway()
    {
        Gm.tp.veranderexploded(Body("Ceres").Root, ModelStates.Ship1);
        // The camera is asked to a millionth of a unit, about 0.1 km, from the centre of the ship.
        // The distance less the radius would be negative there, and the text must read zero.
        lab.Run("speed 0\nfollow Ceres 0.000001 0 0\nframes 30");
        Assert.Equal("0 km", Gm.va.afstandtekst.Text);
    }

    /// <summary>
    /// Follows the body before pressing Fly, and fails at once if the helm or the gravity mode is
    /// not reached. The returned body is the ship itself, still under its old name.
    /// </summary>
    private CelestialBody Board(string name)
    {
        Gm.tp.veranderexploded(Body(name).Root, ModelStates.Ship1);
        lab.Run($"speed 1\nfollow {name} 1 0 0\nframes 2\npress Fly\nexpect view ship\nexpect mode grav");
        return Body(name);
    }
}
