namespace Apsis;

/// <summary>A pattern on the unit sphere. It keeps no state, so that many threads can read it at once.</summary>
public interface INoiseFilter
{
    float Evaluate(Vector3 point);
}
