/*
 * Sends fieldRenderer's material a fresh unit direction to each of three stars every frame.
 */
namespace Apsis;

/// <summary>Tells a material in which directions three stars lie.</summary>
public sealed class calcstarpos : Component
{
    public Renderer fieldRenderer = null!;
    public SceneObject star1 = null!, star2 = null!, star3 = null!;

    protected override void OnFrame()
    {
        Aim("_StarDirection", star1);
        Aim("_StarDirection2", star2);
        Aim("_StarDirection3", star3);
    }

    /// <summary>
    /// Subtracts the exact positions before narrowing, since rounding large coordinates first would
    /// spoil the difference.
    /// </summary>
    private void Aim(string name, SceneObject star) =>
        fieldRenderer.Material.Set(name, (Vector3)(star.ExactPosition - Object.ExactPosition).Normalized);
}
