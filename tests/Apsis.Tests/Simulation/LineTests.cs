/*
 * Checks two kinds of line: the predicted path of a body and the wake drawn behind a moving one.
 * Both tests change a body or the scene, let the lab run physics steps, and then read the points
 * of a LineRenderer.
 */
namespace Apsis.Tests.Simulation;

public class LineTests : RunningSystem
{
    [Fact]
    public void APredictionLeavesTheSystemAloneAndFadesWhenItIsNotRenewed()
    {
        Gm.nz = Gm.earth;
        Body("Earth").initialvelocity = 30;
        (Double3, Double3)[] State() => [.. Gm.bodies.Select(body => (body.currentpos, body.currentvelocity))];
        (Double3, Double3)[] before = State();
        Gm.berekentraject();

        LineRenderer path = Body("Mars").Object.FindBelow<LineRenderer>()!;
        Assert.Equal(before, State());
        Assert.Equal((true, 100, Body("Mars").currentpos), (path.Enabled, path.Count, path.Points[0]));

        lab.Run("steps 5010");
        Assert.False(path.Enabled);
    }

    [Fact]
    public void AWakeOutlastsItsBufferAndAStandstill()
    {
        GravityAmong("Mercury");
        var holder = new SceneObject("Wake", Body("Mercury").Root);
        LineRenderer line = holder.Add(new LineRenderer());
        holder.Add(new TrailRendererSmooth());

        lab.Run($"speed 1\nsteps {TrailRendererSmooth.MAXPOINTS + 100}");
        Assert.InRange(line.Count, 25, 27);
        Assert.Equal(0, Double3.Distance(holder.ExactPosition, line.Points[^1]), 1e-9);

        // Mercury is the only body under gravity, so nothing pulls it and it stands still from
        // here on. The wake must then shrink to a single point.
        Body("Mercury").currentvelocity = default;
        lab.Run("steps 50");
        Assert.Equal(1, line.Count);
    }
}
