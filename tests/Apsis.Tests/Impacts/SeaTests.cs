namespace Apsis.Tests.Impacts;

public sealed class SeaTests
{
    private const int W = tsunamisim.W, H = tsunamisim.H;

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void OnlyTheSmallestIslandsSinkAlsoAcrossTheDateLine(int cells, bool sinks)
    {
        const int Row = 100 * W;
        var heights = new float[W * H];
        for (int i = 0; i < cells; i++)
            heights[Row + (W - 3 + i) % W] = 1;

        var mask = new SeaMask(heights, seaLevel: 0.5f, shoreDamping: 0.94f, shoreReference: 0.06f);

        Assert.Equal(sinks ? 1 : 0, mask.Cells[Row]);
        Assert.Equal(sinks ? 1 : 0.94f, mask.Cells[Row + W]);
    }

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
        const int StepsAcross = (int)((MathF.PI - 0.1f) / Travel);
        using var lab = new LabSession(new LabOptions { Windowed = true });
        var field = new WaveField(ComputeProgram.Device!, "tsunami", new SeaMask(null, 0, 1, 0));
        Vector3 centre = new Vector3(x, y, z).Normalized;
        field.Seed(centre, amplitude: 1, Travel, mirror: true, offset: -0.5f);

        Assert.InRange(HighestAfter(StepsAcross / 2), 0.1f, 0.5f);
        Assert.InRange(HeightAt(-centre), 0, 0.001f);
        Assert.InRange(HighestAfter(StepsAcross / 2 + 100), 0.3f, 5);
        Assert.InRange(HeightAt(-centre), 0.1f, 5);
        Assert.InRange(HighestAfter(StepsAcross / 2), 0.1f, 1);

        float HighestAfter(int steps)
        {
            for (int step = 0; step < steps; step++)
                field.Step(Travel, kept: 1);
            return Awaited(receive => field.Envelope(0.08f * 24.5f * tsunamisim.DT, receive));
        }

        float HeightAt(Vector3 direction) =>
            Awaited(receive => field.Probe(new tsunamisim().CellOf(direction), cell => receive(cell.X)));

        float Awaited(Action<Action<float>> ask)
        {
            float? answer = null;
            ask(value => answer = value);
            lab.Frames();
            lab.Display.Draw();
            return answer!.Value;
        }
    }

    [Fact]
    public void TheSeaCannotCalmBeforeItsWaveIsRaised()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true }).Run("start 2024-06-21T12:00\nspeed 1");
        tsunamisim sea = OpenSea();

        lab.Frames(120);
        Assert.False(sea.wavesdone);

        sea.Seed(Vector3.Right, 1);
        lab.Frames(4);
        Assert.False(sea.wavesdone);

        lab.Run("speed 64\nframes 10");
        Assert.True(sea.wavesdone);
    }

    [Fact]
    public void TheScreenIsTintedOnlyWhileTheCameraIsUnderTheSea()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true }).Run("start 2024-06-21T12:00\nspeed 0\nframes 30");
        tsunamisim sea = OpenSea();
        sea.mat.Set("_Opacity", 1);
        sea.Object.ExactPosition = Camera.Main!.Object.ExactPosition + new Double3(0.4, 0, 0);

        lab.Run("frames 20\nexpect shown tint");

        sea.Object.ExactPosition += new Double3(0.2, 0, 0);
        lab.Run("frames 20\nexpect hidden tint");
    }

    private static tsunamisim OpenSea()
    {
        var sea = new tsunamisim { cs = "tsunami" };
        sea.Init(Materials.Get("tsunami").Copy(), new SeaChart(null, 0, trusted: false, bias: 0));
        return new SceneObject("shell").Add(sea);
    }
}
