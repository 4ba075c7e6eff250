/*
 * Answers rays and distance queries by carrying them into the mesh's own frame and bringing the
 * results back to world units, so Mesh must be set before any of them is asked.
 */
namespace Apsis.Engine;

/// <summary>A closed mesh on a uniformly scaled object. Rays meet its triangles; contacts treat it as convex.</summary>
public sealed class MeshCollider : Collider
{
    public CollisionMesh Mesh { get; set; } = null!;

    public override Ball Outer => InWorld(Mesh.OuterRadius);

    public override Ball Inner => InWorld(Mesh.InnerRadius);

    public override bool Raycast(in Ray ray, out RayHit hit)
    {
        hit = default;
        // A ray that starts inside the mesh hits nothing.
        if (!Outer.Crossing(ray, out _, out double leaves) || leaves < 0 || Clearance(ray.Origin, out _) < 0)
            return false;

        // The direction keeps its scaled length, so the distance found also fits the world ray.
        double distance = Mesh.Raycast(Object.ToWorld.InversePoint(ray.Origin), Object.ToWorld.InverseVector(ray.Direction));
        if (!double.IsFinite(distance))
            return false;

        Double3 point = ray.At(distance);
        Clearance(point, out Double3 normal);
        hit = new RayHit(this, point, normal, distance);
        return true;
    }

    public override double Clearance(Double3 point, out Double3 outward)
    {
        Affine frame = Object.ToWorld;
        double clearance = Mesh.Clearance(frame.InversePoint(point), out Vector3 normal);
        // One axis gives the scale for all three. At scale 2, a local clearance of 3 becomes 6.
        double stretch = frame.AxisX.Length();
        outward = frame.Vector(normal) / stretch;
        return clearance * stretch;
    }

    private Ball InWorld(float radius) => Ball.Around(Object.ToWorld, Mesh.Centre, radius);
}
