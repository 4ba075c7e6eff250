namespace Apsis;

/// <summary>One shape of a model, sized, then turned, then moved, and perhaps repeated.</summary>
public sealed record ModelPart(ModelShape Shape, string Paint)
{
    private const int MostOutlinePoints = 32;

    public float[] Size { get; init; } = [1, 1, 1];

    /// <summary>Euler angles in degrees.</summary>
    public float[] Turn { get; init; } = [0, 0, 0];

    public float[] At { get; init; } = [0, 0, 0];

    /// <summary>Pairs of numbers; <see cref="ModelShape"/> says what they mean.</summary>
    public float[][] Outline { get; init; } = [];

    /// <summary>How many copies stand in a row, each <see cref="Step"/> further than the one before.</summary>
    public int Row { get; init; } = 1;

    public float[] Step { get; init; } = [0, 0, 0];

    /// <summary>How many copies of the row stand evenly about the z axis.</summary>
    public int Around { get; init; } = 1;

    /// <summary>Whether all of it is also reflected from +x to -x.</summary>
    public bool Mirror { get; init; }

    internal long Copies => (long)Row * Around * (Mirror ? 2 : 1);

    internal bool IsSound =>
        Row is > 0 and <= byte.MaxValue && Around is > 0 and <= byte.MaxValue
        && new[] { Size, Turn, At, Step }.All(vector => vector.Length == 3) && Size.All(side => side > 0)
        && Outline.All(pair => pair is { Length: 2 }) && Outline.Length <= MostOutlinePoints
        && Outline.Length >= Shape switch { ModelShape.Ring => 1, ModelShape.Lathe => 2, ModelShape.Wing => 3, _ => 0 };

    internal void AddTo(MeshBuilder model)
    {
        Mesh shape = ModelShapes.Make(Shape, [.. Outline.Select(pair => new Vector2(pair))]);
        var copies = new MeshBuilder();
        for (int sector = 0; sector < Around; sector++)
        {
            Quaternion about = Quaternion.Euler(0, 0, 360f * sector / Around);
            for (int i = 0; i < Row; i++)
            {
                Vector3 place = new Vector3(At) + new Vector3(Step) * i;
                copies.Add(shape, about * place, new Vector3(Size), about * Quaternion.Euler(Turn[0], Turn[1], Turn[2]));
            }
        }

        Mesh placed = copies.Build(Paint);
        model.Add(placed, Vector3.Zero, Vector3.One);
        if (!Mirror)
            return;

        // A reflection turns every triangle inside out; reversing the corners turns it back.
        Array.Reverse(placed.Triangles);
        model.Add(placed, Vector3.Zero, new Vector3(-1, 1, 1));
    }
}
