namespace Apsis;

/// <summary>The names of the values of the temperature material.</summary>
public static class TemperatureValues
{
    /// <summary>The maps of cold and of hot ground; the main texture lies between them.</summary>
    public const string ColdTexture = "_ColdTexture", HotTexture = "_HotTexture";

    /// <summary>Where cold turns normal and normal turns hot, and how gradually, on the heat map's scale of 0 to 1.</summary>
    public const string ColdPivot = "_CNPivot", HotPivot = "_NHPivot", TransitionWidth = "_TransitionWidth";

    /// <summary>1 when the whole body follows its mean temperature, 0 when each place follows its own.</summary>
    public const string Uniform = "_UniformTextures";

    /// <summary>The temperature map, whether it is shown (1) and how much the air evens it out.</summary>
    public const string HeatMap = "_HeatMap", ShowHeatMap = "_ShowHeatMap", AtmoThickness = "_AtmoThickness";
}
