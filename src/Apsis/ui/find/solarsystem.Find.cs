namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>What the name of a copy has more than its original's; a save finds the original by leaving it out.</summary>
    public const string CloneMark = "(Clone)";

    /// <summary>The key of the body that a copy, or a copy of a copy, was made from.</summary>
    public static string OriginalOf(string naam) => naam.Replace(CloneMark, "");

    /// <summary>Follows the body chosen in a list of the find panel.</summary>
    public void selectcenterobject(BodyList list, int option)
    {
        if (list.BodyAt(option) is not { Active: true } body)
            return;
        gm.verlaatsurface();
        Visit(body, list);
    }

    /// <summary>Puts a copy of the body chosen in a list of the replace panel in the followed body's place.</summary>
    public void replaceobject(BodyList list, int option)
    {
        if (list.BodyAt(option) is not { IsIntact: true } source || gm.va.target.FindBelow<CelestialBody>() is not { } old)
            return;

        gm.verlaatsurface();
        gm.Retire(old);
        var copy = CopyOf(source, FreeCloneName(source.Root.Name));
        copy.MoveTo(old.currentpos);
        (copy.currentvelocity, copy.parent, copy.forcelock) = (old.currentvelocity, old.parent, "");
        copy.Rename(old.schrijfnaam);
        copy.Root.On = true;

        gm.RefreshBodies();
        gm.RefreshStars();
        gm.EnterGravity();
        Visit(copy, list);
    }

    /// <summary>Copies a body, without the Sun's surroundings, under a new key. The copy is switched off.</summary>
    public CelestialBody CopyOf(CelestialBody source, string name)
    {
        var root = source.Root.Copy(on: false);
        foreach (var surrounding in (SceneObject[])[gm.oortcloud, gm.oortpart, gm.heliosphere])
            root.Child(surrounding.Name)?.Destroy();
        var copy = root.FindBelow<CelestialBody>()!;
        copy.naam = root.Name = name;
        copy.kopie = copy.outofrange = true;
        return copy;
    }

    private static string FreeCloneName(string name) =>
        Scene.FindNamed(name, includeOff: true) == null ? name : FreeCloneName(name + CloneMark);

    private void Visit(CelestialBody body, BodyList list)
    {
        gm.objecttofollow = gm.va.target = body.Root;
        gm.centertarget = null;
        gm.ShowFollowing(body);

        // A list's distance suits its usual member; a giant among them would fill the window.
        gm.va.desiredDistance = MathF.Max(list.ViewDistance, (body.IsBlackHole ? 20 : 4) * body.radius / Units.Km);
        gm.va.yDeg = 40;
        gm.sluitaf();
    }
}
