/*
 * Tests the panel that gives a body an orbit about another. OpenFor leaves two bodies and opens
 * the panel on the first, a script sets the sliders and buttons, and Confirm accepts the orbit and
 * sets the body moving. The tests then step the physics directly and compare the real path with
 * the drawn ellipse or with the expected distances.
 */
namespace Apsis.Tests.Simulation;

public class OrbitPanelTests : RunningSystem
{
    /// <summary>
    /// The sense is 1 or -1 as seen along the y axis. An inclination above 90 degrees turns the
    /// orbit over, so a retrograde one at 120 runs in the same sense as a prograde one at 0.
    /// </summary>
    [Theory]
    [InlineData("Prograde", 0, 0, 1)]
    [InlineData("Prograde", 0.6f, 35, 1)]
    [InlineData("Retrograde", 0.3f, 20, -1)]
    [InlineData("Retrograde", 0.3f, 120, 1)]
    public void ABodyFollowsTheDrawnEllipse(string direction, float eccentricity, float inclination, int sense)
    {
        CelestialBody moon = OpenFor("Europa", "Jupiter", new Double3(-9, 1, 5));
        lab.Run($"slide Eccentricity {eccentricity}\nslide Inclination {inclination}\npress {direction}\npress On");
        // The points are kept relative to Jupiter, since the planet may itself move while the
        // steps run.
        Double3[] ellipse = [.. Gm.oh.prediction.Points.ToArray().Select(point => point - Body("Jupiter").currentpos)];
        Assert.Equal(0, Double3.Distance(moon.currentpos, Gm.oh.prediction.Points[0]), 1e-6);
        Confirm(moon);

        Assert.True(Gm.oh.maakmaan);
        Assert.Equal(sense, Math.Sign(moon.dag));
        Assert.Equal(sense, Math.Sign(Double3.Cross(moon.currentvelocity - Body("Jupiter").currentvelocity, ellipse[0]).Y));
        for (int step = 0; step < 400; step++)
        {
            Gm.ss.Step();
            Double3 place = moon.currentpos - Body("Jupiter").currentpos;
            Assert.InRange(ellipse.Zip(ellipse[1..], (from, to) => DistanceToSegment(place, from, to)).Min(), 0, 0.03);
        }
    }

    [Fact]
    public void TwoStarsCircleTheirBarycentreAtTheChosenEccentricity()
    {
        CelestialBody star = OpenFor("Arcturus", "Sun", new Double3(600, 0, 800));
        lab.Run("press \"Yes, both\"\nslide Inclination 30");
        Confirm(star);

        Double3 momentum = star.currentvelocity * star.mass + Gm.SunBody.currentvelocity * Gm.SunBody.mass;
        // The two momenta must cancel, or the pair would drift off as a whole. Dividing by the
        // star's mass turns the remainder into a velocity.
        Assert.Equal(0, momentum.Length() / star.mass, 1e-3);
        double[] distances = new double[4000];
        foreach (ref double distance in distances.AsSpan())
        {
            Gm.ss.Step();
            distance = Distance("Arcturus", "Sun");
        }

        // The offset of 600 and 800 makes a distance of 1000, the widest of the orbit. The nearest
        // is 1000 (1 - e) / (1 + e), a third of it at an eccentricity of 0.5, which the script
        // leaves as the panel has it.
        Assert.Equal(1000, distances.Max(), 1.0);
        Assert.Equal(1000 / 3.0, distances.Min(), 1.0);
    }

    [Fact]
    public void DroppingABinaryGivesThePartnerItsVelocityBack()
    {
        OpenFor("Arcturus", "Sun", new Double3(1000, 0, 0));
        lab.Run("press \"Yes, both\"\npress \"Use this orbit\"");
        Assert.NotEqual(Double3.Zero, Gm.SunBody.currentvelocity);

        Gm.oh.WithdrawRecoil();
        Assert.Equal(Double3.Zero, Gm.SunBody.currentvelocity);
    }

    /// <summary>
    /// The dot product divided by the squared length gives how far along the segment the nearest
    /// point lies: 0.4 for a point beside 4 on a segment from 0 to 10.
    /// </summary>
    private static double DistanceToSegment(Double3 point, Double3 from, Double3 to) =>
        Double3.Distance(point, Double3.Lerp(from, to, Double3.Dot(point - from, to - from) / (to - from).LengthSquared()));

    /// <summary>Leaves two bodies, and opens the panel as if the first were being placed at an offset from the second.</summary>
    private CelestialBody OpenFor(string name, string centre, Double3 offset)
    {
        lab.Run("speed 0");
        GravityAmong(name, centre);
        CelestialBody body = Body(name);
        body.Resize(1000);
        body.MoveTo(Body(centre).currentpos + offset);
        // The panel works on the body held here, so it is set before the panel is switched on, and
        // the frames after that let the panel take it up.
        Gm.nz = body.Root;
        Gm.panelorbithelper.On = true;
        lab.Frames(20);
        return body;
    }

    /// <summary>
    /// Accepting the orbit leaves a heading and a speed in km/s on the body. They are turned into a
    /// velocity here, so the orbit has to be accepted first.
    /// </summary>
    private void Confirm(CelestialBody body)
    {
        lab.Run("press \"Use this orbit\"\nspeed 1");
        body.currentvelocity = body.Root.Forward * (body.initialvelocity * Units.KmPerSecond);
    }
}
