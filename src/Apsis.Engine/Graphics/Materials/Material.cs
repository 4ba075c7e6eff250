namespace Apsis.Engine;

/// <summary>A shader with its values, keywords and drawing state.</summary>
public sealed class Material(string name, string shader) : ShaderValues, ISometimesShared
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    public string Name { get; set; } = name;

    /// <summary>The shader's file name, without folder or extension.</summary>
    public string Shader { get; set; } = shader;

    public int Queue { get; set; } = DrawQueue.Opaque;
    public Blend Blend { get; set; }
    public Cull Cull { get; set; }
    public bool DepthTest { get; set; } = true;
    public bool DepthWrite { get; set; } = true;

    /// <summary>Whether this is a shared material of the library, which renderers copy before they change it.</summary>
    public bool IsAsset { get; set; }

    /// <summary>The keywords in force, sorted and separated by blanks. The shader sees each as <c>KEYWORD_name</c>.</summary>
    public string Keywords { get; private set; } = "";

    public Color Color
    {
        get => Has(ColorName) ? GetColor(ColorName) : Color.White;
        set => Set(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    public bool HasKeyword(string keyword)
    {
        foreach (Range word in Keywords.AsSpan().Split(' '))
        {
            if (Keywords.AsSpan(word).SequenceEqual(keyword))
                return true;
        }

        return false;
    }

    public void SetKeyword(string keyword, bool on = true)
    {
        if (HasKeyword(keyword) == on)
            return;

        string[] words = Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Keywords = string.Join(' ', (on ? words.Append(keyword) : words.Except([keyword])).Order(StringComparer.Ordinal));
    }

    /// <summary>An independent material with the same name, state and values. Textures stay shared.</summary>
    public Material Copy()
    {
        var copy = new Material(Name, Shader)
        {
            Queue = Queue,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            DepthWrite = DepthWrite,
            Keywords = Keywords,
        };
        copy.CopyValuesFrom(this);
        return copy;
    }

    object ISometimesShared.ForCopy() => IsAsset ? this : Copy();

    public override string ToString() => Name;
}
