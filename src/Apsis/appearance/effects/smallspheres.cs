namespace Apsis;

/// <summary>
/// Scatters copies of an object through a sphere about the scene's origin, without overlap, as far as they fit.
/// </summary>
public sealed class smallspheres : Component
{
    /// <summary>The copies have the whole sphere's volume between them, so all of them never fit.</summary>
    private const int TriesPerCopy = 200;

    public SceneObject objectToPlace = null!;
    public int numberOfObjects = 10;
    public float radius = 5;
    public List<Vector3> placedPositions = [];

    protected override void OnStart()
    {
        float each = radius / MathF.Cbrt(numberOfObjects);
        for (int tries = TriesPerCopy * numberOfObjects; tries > 0 && placedPositions.Count < numberOfObjects; tries--)
        {
            Vector3 position = Rng.InSphere * (radius - each);
            if (placedPositions.Exists(placed => Vector3.Distance(placed, position) < 2 * each))
                continue;

            var copy = objectToPlace.Copy(Object);
            (copy.Position, copy.Rotation, copy.LocalScale) = (position, Quaternion.Identity, new Vector3(2 * each));
            placedPositions.Add(position);
        }
    }
}
