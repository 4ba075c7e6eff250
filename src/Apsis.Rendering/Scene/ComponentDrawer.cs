/*
 * Finds the components that a drawer may show and hands each to the typed Collect, which queues
 * it; the untyped Draw later passes queued items back to the typed Draw. A view with a subject
 * looks only below that object, without a layer test.
 */
namespace Apsis.Rendering;

/// <summary>A drawer that is offered every running component of one type on the layers that a view shows.</summary>
public abstract class ComponentDrawer<T> : Drawer
    where T : Component
{
    public override void Collect(View view)
    {
        if (view.Subject is { } subject)
        {
            CollectBelow(view, subject);
            return;
        }

        foreach (T component in Scene.Running<T>())
        {
            if (view.Shows(component.Object.Layer))
                Collect(view, component);
        }
    }

    public override void Draw(View view, in DrawItem item) => Draw(view, (T)item.Component!, item.Part);

    protected abstract void Collect(View view, T component);

    protected abstract void Draw(View view, T component, int part);

    private void CollectBelow(View view, SceneObject subject)
    {
        foreach (T component in subject.AllBelow<T>(includeOff: true))
        {
            SceneObject owner = component.Object;
            // The climb stops early at an owner that is off, so reaching the subject proves that
            // all below it are on.
            while (owner != subject && owner.On)
                owner = owner.Parent!;
            if (component.Enabled && owner == subject)
                Collect(view, component);
        }
    }
}
