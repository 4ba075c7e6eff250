using System.Globalization;
using System.Text.Json;

namespace Apsis.Lab;

/// <summary>Starts the game, sets its pace and camera, and reports its state.</summary>
public static class WorldCommands
{
    extension(LabSession lab)
    {
        /// <summary>The world state of the scene that is loaded now.</summary>
        public gamemanager World =>
            Scene.Find<gamemanager>() ?? throw new LabFailure("the game is not running: begin with 'start'");

        /// <summary>The active body with this key or display name.</summary>
        public CelestialBody Body(string name) => lab.FindBody(name) ?? throw new LabFailure($"there is no body '{name}'");

        public CelestialBody? FindBody(string name) =>
            Array.Find(lab.World.bodies, body => body.Root.Name == name)
                ?? Array.Find(lab.World.bodies, body => body.schrijfnaam == name);
    }

    /// <summary>Lets frames pass until a main scene that is being loaded has started.</summary>
    [Command("await scene")]
    public static void AwaitScene(LabSession lab) =>
        lab.Until(() => !Scenes.IsLoading && Scenes.Current == MainScene.Name, "the main scene");

    [Command("start")]
    private static void Start(LabSession lab, string? date = null)
    {
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        gamemanager.startjaar.Reset();
        if (date != null)
            gamemanager.startjaar.datum = DateTime.Parse(date, CultureInfo.InvariantCulture, utc);
        Game.Start();
        AwaitScene(lab);
        if (date != null)
            lab.Until(() => lab.World.banenklaar, "the first physics step");
        else
            lab.Frames(40);
    }

    [Command("gravity")]
    private static void Gravity(LabSession lab)
    {
        lab.World.EnterGravity();
        lab.World.tijd2.setdt();
    }

    /// <summary>A negative speed runs the rails backwards.</summary>
    [Command("speed")]
    private static void Speed(LabSession lab, float speed)
    {
        var gm = lab.World;
        gm.ss.timedirection = speed < 0 ? -1 : 1;
        if (speed == 0)
            (Clock.Scale, gm.ss.boost) = (0, 1);
        else
            gm.tijd2.applyspeed(MathF.Abs(speed));
        gm.tijd2.setdt();
    }

    [Command("follow")]
    private static void Follow(LabSession lab, string body, float distance, float yaw, float pitch)
    {
        // The wheel goes no farther, and beyond it the window is black; a distance in km would land there.
        LabFailure.Unless(
            distance is > 0 and <= volgaarde.maxDistance,
            FormattableString.Invariant(
                $"{distance:g3} lies outside the follow view's reach of up to {volgaarde.maxDistance:g3} scene units; a light year is {Units.LightYear:g3} of them and an AU {Units.Au:0}"));
        var gm = lab.World;
        var record = lab.Body(body);
        gm.verlaatsurface();
        gm.objecttofollow = gm.va.target = record.Root;
        gm.ShowFollowing(record);
        gm.va.JumpTo(distance, yaw, pitch);
        gm.va.Update();
        foreach (var other in gm.bodies)
            other.Review();

        // A frame in which no time passes, for all that sizes itself by the camera.
        Runtime.Frame(0);
    }

    /// <summary>Clicks where a body appears in the window.</summary>
    [Command("pick")]
    private static void Pick(LabSession lab, string body)
    {
        var point = lab.World.selectcamera.WorldToScreen(lab.Body(body).Root.ExactPosition);
        bool inWindow = point is { Z: > 0, X: > 0, Y: > 0 } && point.X < Screen.Width && point.Y < Screen.Height;
        LabFailure.Unless(inWindow, $"'{body}' is out of view");
        lab.ClickAt(ControlInput.Flip(new Vector2(point.X, point.Y)));
    }

    [Command("state")]
    private static void State(LabSession lab)
    {
        var gm = lab.World;
        lab.Options.Output.WriteLine(JsonSerializer.Serialize(new
        {
            date = DateTime.SpecifyKind(gm.simtijd, DateTimeKind.Utc),
            mode = gm.rekenmode,
            speed = Clock.StandsStill ? 0 : gm.ss.Speed * gm.ss.timedirection,
            message = gm.collisiontext.Caption,
            bodies = Scene.FindAll<CelestialBody>().Select(body => new
            {
                name = body.Root.Name,
                body.mass,
                body.radius,
                pos = Numbers(body.currentpos),
                vel = Numbers(body.currentvelocity),
            }),
        }));
    }

    private static double[] Numbers(Double3 vector) => [vector.X, vector.Y, vector.Z];
}
