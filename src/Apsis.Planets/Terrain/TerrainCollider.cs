namespace Apsis.Planets;

/// <summary>Makes the terrain on the same object, and the sea on it, solid. It asks for exact heights, so it needs no mesh.</summary>
public sealed class TerrainCollider : RadialCollider
{
    public override double OuterRadius => Terrain.OuterRadius;

    private TerrainPlanet Terrain => Object.Require<TerrainPlanet>();

    public override double RadiusAt(Double3 direction) => Terrain.RadiusAt(direction);
}
