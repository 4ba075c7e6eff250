using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis;

/// <summary>A craft or structure described as painted shapes. It points along +z; docs/content.md describes the file.</summary>
public sealed record Model(Dictionary<string, ModelPaint> Paints, ModelSection[] Sections)
{
    private const int MostCopies = 2000;
    private const int MostMeshes = 64;

    private static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private readonly Dictionary<(ModelSection, string), Mesh> meshes = [];

    /// <summary>Reads a model file, which may come from a downloaded pack.</summary>
    /// <exception cref="InvalidDataException">The file is not a model, or asks for too much.</exception>
    public static Model Read(ReadOnlySpan<byte> file)
    {
        try
        {
            return JsonSerializer.Deserialize<Model>(file, json) is { IsSound: true } model
                ? model
                : throw new InvalidDataException("The model is incomplete or too large.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Not a model: {error.Message}", error);
        }
    }

    private bool IsSound =>
        Paints.Count * Sections.Length <= MostMeshes
        && Paints.Values.All(paint => paint is { IsSound: true })
        && Sections.All(section => section != null && section.Parts.All(IsUsable))
        && Sections.SelectMany(section => section.Parts).Sum(part => (long)part.Copies) <= MostCopies;

    /// <summary>
    /// Builds the model below an object: one child for each section, and in it one mesh for each paint. A ball round the
    /// model's own centre, as wide as its middle measure, hides the names behind its core.
    /// </summary>
    public SceneObject BuildInto(SceneObject root)
    {
        List<Vector3> points = [];
        foreach (ModelSection section in Sections)
        {
            var holder = new SceneObject(section.Name, root);
            if (section.Spin != 0)
                holder.Add(new ModelSpin { DegreesPerSecond = section.Spin });
            foreach (string paint in section.Parts.Select(part => part.Paint).Distinct())
            {
                Mesh mesh = MeshOf(section, paint);
                new SceneObject(paint, holder).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Paints[paint].ToMaterial(paint) });
                points.AddRange(mesh.Positions);
            }
        }

        var box = Bounds.Around(CollectionsMarshal.AsSpan(points));
        float[] sides = [box.HalfSize.X, box.HalfSize.Y, box.HalfSize.Z];
        Array.Sort(sides);
        root.Add(new LabelCover { Radius = sides[1] });
        return root;
    }

    /// <summary>A picture of the model from ahead and above, for a button of the current scene.</summary>
    public Texture Portrait(string name)
    {
        SceneObject stage = SceneObject.Template(name);
        SceneObject model = BuildInto(new SceneObject(name, stage));
        Quaternion pose = model.LocalRotation = Quaternion.Euler(-38, 0, 0) * Quaternion.Euler(0, 130, 0);
        Bounds box = Bounds.Around([.. meshes.Values.SelectMany(mesh => mesh.Positions).Select(point => pose * point)]);
        model.LocalPosition = -box.Centre;
        return Thumbnail.Of(stage, Math.Max(box.HalfSize.X, box.HalfSize.Y), pixels: 256);
    }

    private bool IsUsable(ModelPart? part) => part is { IsSound: true } && Paints.ContainsKey(part.Paint);

    private Mesh MeshOf(ModelSection section, string paint)
    {
        if (meshes.TryGetValue((section, paint), out Mesh? mesh))
            return mesh;

        var builder = new MeshBuilder();
        foreach (ModelPart part in section.Parts.Where(part => part.Paint == paint))
            part.AddTo(builder);
        return meshes[(section, paint)] = builder.Build(paint);
    }
}
