namespace Apsis.Engine;

/// <summary>Named values, each bound to the shader uniform of the same name.</summary>
public class ShaderValues
{
    private readonly Dictionary<string, ShaderValue> values = [];

    static ShaderValues() => Runtime.Stopped += Global.Clear;

    /// <summary>The values that every shader sees unless its material has one of the same name.</summary>
    public static ShaderValues Global { get; } = new();

    public IReadOnlyCollection<string> Names => values.Keys;

    /// <summary>Whether the value is declared; a texture slot counts even while it is empty.</summary>
    public bool Has(string name) => values.ContainsKey(name);

    public bool TryGet(string name, out ShaderValue value) => values.TryGetValue(name, out value);

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Vector4 value) => values[name] = new(ShaderValueKind.Numbers, value);

    public void Set(string name, Color value) =>
        values[name] = new(ShaderValueKind.Color, value.ToVector());

    public void Set(string name, Texture? value) => values[name] = new(ShaderValueKind.Texture, default, value);

    public void Set(string name, ComputeBuffer value) => values[name] = new(ShaderValueKind.Buffer, default, value);

    /// <summary>Binds the array itself, so later changes to its elements show without another call.</summary>
    public void Set(string name, Vector4[] value) => values[name] = new(ShaderValueKind.Vectors, default, value);

    public void Set(string name, in Matrix4x4 value)
    {
        if (values.GetValueOrDefault(name).Reference is Matrix4x4[] cell)
            cell[0] = value;
        else
            values[name] = new(ShaderValueKind.Matrix, default, new[] { value });
    }

    /// <summary>The number of that name; 0 when there is none.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name).Numbers;

    public Color GetColor(string name) => Color.From(GetVector(name));

    public Texture? GetTexture(string name) => values.GetValueOrDefault(name).Reference as Texture;

    public void Clear() => values.Clear();

    /// <summary>Takes over one number, colour or texture, if <paramref name="source"/> has it.</summary>
    public void CopyValueFrom(ShaderValues source, string name)
    {
        if (source.TryGet(name, out ShaderValue value))
            values[name] = value;
    }

    /// <summary>Takes over every value of <paramref name="source"/>, keeping the others.</summary>
    public void CopyValuesFrom(ShaderValues source)
    {
        foreach ((string name, ShaderValue value) in source.values)
            values[name] = value.Reference is Matrix4x4[] cell ? value with { Reference = cell.Clone() } : value;
    }
}
