/*
 * Merges components added since the last pass into an ordered list, then calls the active ones and
 * drops the rest in the same walk.
 */
namespace Apsis.Engine;

/// <summary>
/// The components that receive one recurring call, in order. They may come and go while the calls are being made.
/// </summary>
internal sealed class CallList(Calls call)
{
    private static readonly Comparison<Component> InOrder = (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial));

    private readonly List<Component> members = [];
    /// <summary>
    /// Additions during a walk wait here for the next CallAll, so members keeps still under the
    /// loop.
    /// </summary>
    private readonly List<Component> newcomers = [];

    public bool HasNewcomers => newcomers.Count > 0;

    public void Add(Component component)
    {
        if ((component.Listed & call) != 0)
            return;
        component.Listed |= call;
        newcomers.Add(component);
    }

    public void CallAll()
    {
        if (HasNewcomers)
        {
            members.AddRange(newcomers);
            newcomers.Clear();
            members.Sort(InOrder);
        }

        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.Active)
                member.Make(call);

            // Read again, since the call may have switched the member off; clearing the bit lets a
            // later Add take it back.
            if (member.Active && call != Calls.Start)
                members[kept++] = member;
            else
                member.Listed &= ~call;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
