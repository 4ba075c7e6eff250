namespace Apsis.Rendering;

/// <summary>
/// Draws one kind of thing. Every drawer in this assembly is found and made with the <see cref="Gpu"/> as argument.
/// </summary>
public abstract class Drawer
{
    /// <summary>Queues what there is to draw in the view.</summary>
    public abstract void Collect(View view);

    /// <summary>Draws one of the queued items when its turn has come.</summary>
    public abstract void Draw(View view, in DrawItem item);
}
