namespace Apsis;

/// <summary>Follows the temperature all over a surface as it turns under the stars, and gives its material the map.</summary>
public sealed partial class PlanetTemperatureMapGenerator : Component
{
    /// <summary>The map's columns and rows.</summary>
    public const int resolutionX = 64, resolutionY = 32;

    /// <summary>The temperatures in degrees Celsius at the two ends of the map's colours.</summary>
    public const float minDisplayTemperature = -270, maxDisplayTemperature = 121;

    private const int lookupLength = 256;

    /// <summary>The distance in scene units that gives an insolation of 1, and the floor of the squared ratio to it.</summary>
    private const float UnitDistance = 1000, LeastSquare = 1e-4f;

    /// <summary>Red less blue rises evenly from -1 to 1, which is how the surface shader reads the temperature back.</summary>
    public static readonly Gradient temperatureGradient = new()
    {
        ColorKeys =
        [
            new(new Color(0, 0.1f, 1), 0), new(new Color(0.3f, 0.75f, 0.8f), 0.25f), new(new Color(0.55f, 0.9f, 0.55f), 0.5f),
            new(new Color(0.95f, 0.85f, 0.35f), 0.8f), new(new Color(1, 0.15f, 0), 1),
        ],
    };

    private static readonly Color[] gradientLookup =
        [.. Enumerable.Range(0, lookupLength).Select(i => temperatureGradient.At(i / (lookupLength - 1f)))];

    private static readonly Vector3[] directions = [.. Enumerable.Range(0, resolutionX * resolutionY).Select(cell =>
        (Vector3)SphereMap.ToDirection(cell % resolutionX / (resolutionX - 1.0), cell / resolutionX / (resolutionY - 1.0)))];

    /// <summary>The temperatures in degrees Celsius that ground tends to in the dark and in full light.</summary>
    public float minTargetTemperature = -270, maxTargetTemperature = 121;

    /// <summary>The share of the way to its target that a place warms or cools in a second.</summary>
    public float heatUpRate = 1, coolDownRate = 1;

    /// <summary>Multiplies the insolation.</summary>
    public float maxHeat = 2.4f;

    /// <summary>What thick air evens the map out to, in degrees Celsius; 0 stands for halfway between the targets.</summary>
    public float planetAverageTemperature;

    /// <summary>Each star's direction in the surface's own frame, as long as its insolation is strong.</summary>
    [NotCopied] private readonly List<Vector3> starlight = [];

    [NotCopied] private float[]? temperatures;
    [NotCopied] private Texture? map;

    /// <summary>The temperature of each cell in degrees Celsius, row by row from the south pole.</summary>
    public float[] actualTemps => temperatures ??= [.. Enumerable.Repeat(minTargetTemperature, directions.Length)];

    public Texture localTemperatureMap => map ??= new Texture("heat map", resolutionX, resolutionY) { Mipmaps = false };

    /// <summary>Lets so many seconds pass and publishes the map.</summary>
    public void GenerateTemperatureMaps(float dt)
    {
        var body = Object.FindAbove<CelestialBody>()!;
        float atmoThickness = body.atmosfeer ? (body.atmodens - 0.3f) / 0.9f : 0;
        if (planetAverageTemperature == 0)
            planetAverageTemperature = (minTargetTemperature + maxTargetTemperature) / 2;
        CollectStarlight(body.gm.stars);
        Relax(dt);
        Paint(atmoThickness);

        // Taken at each step, since the body may have been given another material.
        var material = Object.Require<ditiseenbs>().Material;
        material.Set(TemperatureValues.HeatMap, localTemperatureMap);
        material.Set(TemperatureValues.AtmoThickness, atmoThickness);
    }

    protected override void OnStart()
    {
        Settle();
        GenerateTemperatureMaps(0);
    }

    protected override void OnStep() => GenerateTemperatureMaps(Clock.StepLength);

    private static Color ColourOf(float temperature) =>
        gradientLookup[(int)(Maths.Fraction(minDisplayTemperature, maxDisplayTemperature, temperature) * (lookupLength - 1))];

    private void CollectStarlight(SceneObject[] stars)
    {
        starlight.Clear();
        var inverse = Quaternion.Inverse(Object.Rotation);
        foreach (var star in stars)
        {
            Double3 offset = (star.ExactPosition - Object.ExactPosition) / UnitDistance;
            Vector3 light = inverse * (Vector3)(offset.Normalized / Math.Max(offset.LengthSquared(), LeastSquare));

            // Stars of other systems would not move a cell by a thousandth of a degree.
            if (light.Length() > 1e-9f)
                starlight.Add(light);
        }
    }

    private void Relax(float dt)
    {
        var cells = actualTemps;
        for (int cell = 0; cell < cells.Length; cell++)
            cells[cell] = Relaxed(cells[cell], TargetOf(cell), dt);
    }

    private float TargetOf(int cell)
    {
        float insolation = 0;
        foreach (Vector3 light in starlight)
            insolation += MathF.Max(Vector3.Dot(directions[cell], light), 0);
        return Maths.Lerp(minTargetTemperature, maxTargetTemperature, insolation * maxHeat);
    }

    /// <summary>A long step brings a temperature to its target, and never past it.</summary>
    private float Relaxed(float temperature, float target, float dt) =>
        temperature + Maths.Clamp01((target > temperature ? heatUpRate : coolDownRate) * dt) * (target - temperature);

    private void Paint(float atmoThickness)
    {
        var (pixels, cells, globalColor) = (localTemperatureMap.Pixels, actualTemps, ColourOf(planetAverageTemperature));
        for (int cell = 0; cell < cells.Length; cell++)
            pixels[cell % resolutionX, cell / resolutionX] = Color.Lerp(ColourOf(cells[cell]), globalColor, atmoThickness);
        localTemperatureMap.Changed();
    }
}
