namespace Apsis;

/// <summary>Takes impact marks from a body's pool and puts them on its surface.</summary>
public static class ImpactMarks
{
    public const int MostPerBody = 80;

    /// <summary>Just above the body's surface, which lies at 0.5 in its own units.</summary>
    private const float Height = 0.52f;

    /// <summary>
    /// A faded mark, else a new one; from a full pool the oldest along a chain of ever smaller ones, if there is one.
    /// </summary>
    /// <param name="anySize">Takes the oldest of a full pool whatever its size.</param>
    public static fadeimpact? Take(CelestialBody body, SceneObject template, bool anySize = false)
    {
        fadeimpact? candidate = null;
        foreach (fadeimpact mark in body.dppool)
        {
            if (!mark.Object.Active)
                return mark;
            if (anySize
                ? candidate == null || mark.elapsedTime > candidate.elapsedTime
                : mark.grootte <= (candidate?.grootte ?? 1) && mark.elapsedTime > (candidate?.elapsedTime ?? 0))
                candidate = mark;
        }

        if (body.dppool.Count >= MostPerBody)
            return candidate;

        var made = template.Copy(body.Object, on: false).Require<fadeimpact>();
        body.dppool.Add(made);
        return made;
    }

    /// <summary>Puts a mark on its body, under a point in the scene, and starts it.</summary>
    public static void Place(fadeimpact mark, Double3 point)
    {
        SceneObject body = mark.Object.Parent!;
        mark.Object.LocalPosition = (Vector3)body.ToWorld.InversePoint(point).Normalized * Height;
        mark.Object.Face(body.ExactPosition);
        mark.Object.On = true;
        mark.restart();
    }
}
