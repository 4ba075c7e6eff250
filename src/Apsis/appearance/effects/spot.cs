namespace Apsis;

/// <summary>Keeps its object on the Sun's side of a body, looking at the body.</summary>
public class spot : Component
{
    /// <summary>From the body, in the parent's units.</summary>
    protected virtual float Distance => 30;

    protected override void OnFrame()
    {
        Double3 body = Object.Root.ExactPosition;
        Object.ExactLocalPosition = (Scene.Require<gamemanager>().sun.ExactPosition - body).Normalized * Distance;
        Object.Face(body);
    }
}
