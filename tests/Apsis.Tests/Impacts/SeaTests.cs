/*
 * Tests the sea in layers: the land mask and sea level worked out from a map, the wave field on
 * the graphics card, and the whole tsunami with its panel and screen tint. Tests that need the
 * card open a windowed session. Heights are read back through callbacks that only answer after
 * frames have run and the display has drawn, so Awaited and SwingAt pump both before they use a
 * result. The nested Sea class runs one ring along the equator for the coast test.
 */
namespace Apsis.Tests.Impacts;

public sealed class SeaTests
{
    private const int W = tsunamisim.W, H = tsunamisim.H;

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void OnlyTheSmallestIslandsSinkAlsoAcrossTheDateLine(int cells, bool sinks)
    {
        // The island starts three columns before the row's end and wraps round: five cells cover
        // W-3, W-2, W-1, 0 and 1. Counted without the wrap it would look like two smaller islands.
        const int Row = 100 * W;
        var heights = new float[W * H];
        for (int i = 0; i < cells; i++)
            heights[Row + (W - 3 + i) % W] = 1;

        var mask = new SeaMask(heights, seaLevel: 0.5f, shoreDamping: 0.94f, shoreReference: 0.06f);

        Assert.Equal(sinks ? 1 : 0, mask.Cells[Row]);
        // The cell in the next row is open water, which is damped to 0.94 only if the island
        // beside it still counts as land.
        Assert.Equal(sinks ? 1 : 0.94f, mask.Cells[Row + W]);
    }

    /// <summary>
    /// Half the map is 50 and half 200. A trusted 0.3 lies between them and is kept as given,
    /// without the bias. A trusted 0.01 is below even the dark half and would leave no sea, so like
    /// a guess it is replaced by the level found, 12/63 + 0.1, about 0.29.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, 0.3f)]
    [InlineData(0.01f, true, 12 / 63f + 0.1f)]
    [InlineData(0.3f, false, 12 / 63f + 0.1f)]
    public void ASeaLevelThatIsAGuessOrLeavesNoSeaIsFoundFromTheMap(float given, bool trusted, float expected)
    {
        var map = new Bitmap(W, H, PixelFormat.Grey);
        map.Bytes.AsSpan().Fill(200);
        map.Bytes.AsSpan(0, W * H / 2).Fill(50);

        Assert.Equal(expected, new SeaChart(new Texture("steps", map), given, trusted, bias: 0.1f).SeaLevel, 0.001);
    }

    /// <summary>On the graphics card: a ring crosses an open sea, meets itself on the far side and spreads again.</summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.3f, -0.95f, 0)]
    public void WavesCrossTheGlobeAndItsPolesOnTimeWithoutGrowing(float x, float y, float z)
    {
        const float Travel = 0.08f * tsunamisim.DT;
        // The ring starts about a tenth of a radian out, so it has π - 0.1 left to reach the
        // opposite point.
        const int StepsAcross = (int)((MathF.PI - 0.1f) / Travel);
        using var lab = new LabSession(new LabOptions { Windowed = true });
        var field = new WaveField(ComputeProgram.Device!, "tsunami", new SeaMask(null, 0, 1, 0));
        Vector3 centre = new Vector3(x, y, z).Normalized;
        field.Seed(centre, amplitude: 1, Travel, mirror: true, offset: -0.5f);

        Assert.InRange(HighestAfter(StepsAcross / 2), 0.1f, 0.5f);
        // Halfway across, the far side must still be calm, and after the second half it must not
        // be. Together the two bounds check the wave's speed.
        Assert.InRange(HeightAt(-centre), 0, 0.001f);
        Assert.InRange(HighestAfter(StepsAcross / 2 + 100), 0.3f, 5);
        Assert.InRange(HeightAt(-centre), 0.1f, 5);
        // Having met itself, the ring must spread and sink again, to no more than its first
        // height.
        Assert.InRange(HighestAfter(StepsAcross / 2), 0.1f, 1);

        float HighestAfter(int steps)
        {
            for (int step = 0; step < steps; step++)
                field.Step(Travel, kept: 1);
            return Awaited(receive => field.Envelope(0.08f * 24.5f * tsunamisim.DT, receive));
        }

        float HeightAt(Vector3 direction) =>
            Awaited(receive => field.Probe(new tsunamisim().CellOf(direction), cell => receive(cell.X)));

        // The answer arrives through a callback, so a frame and a draw have to follow the request.
        // If none came, reading Value throws.
        float Awaited(Action<Action<float>> ask)
        {
            float? answer = null;
            ask(value => answer = value);
            lab.Frames();
            lab.Display.Draw();
            return answer!.Value;
        }
    }

    /// <summary>
    /// On the graphics card: a ring runs east along the equator into a coast that stands from pole to pole. The land stays
    /// dry, and the wave comes back past the point where it went by, where on an open sea only a ripple would be left.
    /// </summary>
    [Fact]
    public void ACoastStopsTheWaveAndSendsItBack()
    {
        // In degrees, the land runs from 60 to 120, the probe stands at 30 in front of it and the
        // inland point at 90.
        const float Coast = MathF.PI / 3, Probe = MathF.PI / 6, Inland = MathF.PI / 2;
        using var lab = new LabSession(new LabOptions { Windowed = true });
        var heights = new float[W * H];
        // Gives the longitude of the column's centre, from -π to π, with 0 in the middle of the
        // grid.
        for (int cell = 0; cell < heights.Length; cell++)
            heights[cell] = ((cell % W + 0.5f) / W - 0.5f) * MathF.Tau is >= Coast and <= 2 * Coast ? 1 : 0;
        var coast = new Sea(lab, new SeaMask(heights, seaLevel: 0.5f, shoreDamping: 0.94f, shoreReference: 0.06f));
        var open = new Sea(lab, new SeaMask(null, 0, 1, 0));

        // The ring starts a tenth of a radian out and the grid runs it a little slower than its nominal speed.
        var (passing, returning) = ((0.4f, 0.9f), (2 * Coast - Probe, 2.1f));
        float passed = coast.Highest(passing, Probe);
        // Before the ring reaches the coast both seas must agree within one percent, or the later
        // comparison would mean nothing.
        Assert.Equal(passed, open.Highest(passing, Probe), 0.01f * passed);

        // The way to the coast and back to the probe is 60 + 30 degrees, which is where the
        // returning span begins. These calls must follow the passing ones, since a ring only runs
        // forward.
        float echo = coast.Highest(returning, Probe), ripple = open.Highest(returning, Probe);
        Assert.InRange(echo, 0.2f * passed, passed);
        Assert.InRange(ripple, 0, echo / 4);
        Assert.Equal(0, coast.Highest((2.1f, 2.2f), Inland));
    }

    [Fact]
    public void TheSeaCannotCalmBeforeItsWaveIsRaised()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true }).Run("start 2024-06-21T12:00\nspeed 1");
        tsunamisim sea = OpenSea();

        // A sea without a wave is as calm as one whose waves have died, so calm may only be
        // reported after a Seed.
        lab.Frames(120);
        Assert.False(sea.wavesdone);

        sea.Seed(Vector3.Right, 1);
        lab.Frames(4);
        Assert.False(sea.wavesdone);

        lab.Run("speed 64\nframes 10");
        Assert.True(sea.wavesdone);
    }

    /// <summary>Cancel puts back, in the running sea and in the store, what the panel found; and it goes with the last wave.</summary>
    [Fact]
    public void ThePanelPutsBackWhatItFoundAndLeavesWithTheLastWave()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true });
        lab.Run("start 2024-06-21T15:00\ngravity\nspeed 0.0009765625\nframes 5\noverlook Earth 0.15 12 -135");
        lab.Run("hurl Vesta Earth 18 -145 14\nawait merge Vesta\nframes 30\npress Features\npress Tsunami");
        tsunamisim sea = Assert.Single(Scene.FindAll<tsunamisim>());
        lab.Run("slide Intensity 3\nslide Duration 0.5");
        Assert.Equal((3, 0.5f), (sea.simgain, sea.maxSimDays));

        lab.Run("press Cancel\nexpect hidden Intensity");
        Assert.Equal((1.9f, 3.75f), (sea.simgain, sea.maxSimDays));
        // The stored settings must be put back too, or the next impact would start with the
        // cancelled values.
        Assert.Equal((1.9f, 3.75f), (TsunamiSetting.Gain.Value, TsunamiSetting.Days.Value));

        // This time the slider is not cancelled, so the 0.5 has to outlast the panel when the calm
        // sea closes it.
        lab.Run("press Features\npress Tsunami\nslide Duration 0.5\nspeed 16");
        lab.Until(() => sea.wavesdone, "the sea to calm", 3000);
        lab.Run("frames 10\nexpect hidden Intensity");
        Assert.Equal(0.5f, TsunamiSetting.Days.Value);
    }

    [Fact]
    public void TheScreenIsTintedOnlyWhileTheCameraIsUnderTheSea()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true }).Run("start 2024-06-21T12:00\nspeed 0\nframes 30");
        tsunamisim sea = OpenSea();
        sea.mat.Set("_Opacity", 1);
        // The shell's centre is put 0.4 from the camera, which leaves the camera inside. The later
        // 0.2 makes it 0.6 and puts the camera outside.
        sea.Object.ExactPosition = Camera.Main!.Object.ExactPosition + new Double3(0.4, 0, 0);

        lab.Run("frames 20\nexpect shown tint");

        sea.Object.ExactPosition += new Double3(0.2, 0, 0);
        lab.Run("frames 20\nexpect hidden tint");
    }

    /// <summary>
    /// A chart without a texture gives a sea without land. Init comes before Add, so the component
    /// is ready when it joins the scene.
    /// </summary>
    private static tsunamisim OpenSea()
    {
        var sea = new tsunamisim { cs = "tsunami" };
        sea.Init(Materials.Get("tsunami").Copy(), new SeaChart(null, 0, trusted: false, bias: 0));
        return new SceneObject("shell").Add(sea);
    }

    /// <summary>A ring seeded at longitude 0 on the equator, run on in steps and looked at now and then.</summary>
    private sealed class Sea
    {
        private const float Travel = 0.08f * tsunamisim.DT, Look = 0.05f;

        private readonly LabSession lab;
        private readonly WaveField field;
        /// <summary>
        /// The distance covered so far is kept between calls, starting at the ring's first radius.
        /// </summary>
        private float run = 0.1f;

        public Sea(LabSession lab, SeaMask mask)
        {
            (this.lab, field) = (lab, new WaveField(ComputeProgram.Device!, "tsunami", mask));
            field.Seed(Vector3.Right, amplitude: 1, Travel, mirror: false, offset: 0);
        }

        /// <summary>The highest swing seen at a longitude of the equator while the ring runs on to a distance, in radians.</summary>
        public float Highest((float From, float To) span, float longitude)
        {
            float highest = 0;
            // Spans must be asked for in rising order: one whose end has been passed returns 0
            // without a look.
            while (run < span.To)
            {
                // Cutting down to whole steps makes the ring lag a little behind the distance that
                // is counted.
                for (int step = 0; step < (int)(Look / Travel); step++)
                {
                    field.Step(Travel, kept: 1);
                    if (step % 2 == 0)
                        field.Envelope(0.08f * 24.5f * tsunamisim.DT, _ => { });
                }

                run += Look;
                if (run >= span.From)
                    highest = Math.Max(highest, SwingAt(longitude));
            }

            return highest;
        }

        private float SwingAt(float longitude)
        {
            float? answer = null;
            // The middle row is the equator and the middle column longitude 0, so π/6 falls a
            // twelfth of W to the right of the middle.
            field.Probe((H / 2 * W) + (int)((0.5f + longitude / MathF.Tau) * W), cell => answer = cell.X);
            lab.Frames();
            lab.Display.Draw();
            return answer!.Value;
        }
    }
}
