namespace Apsis;

public sealed partial class texturespanel
{
    public textureknop tk = null!;

    /// <summary>The root of the body being edited, whatever is selected meanwhile.</summary>
    public SceneObject objecttofollow = null!;

    /// <summary>The panel on screen.</summary>
    public Panel sheet = null!;

    /// <summary>The page set that is shown.</summary>
    public PageSet? activeparent;

    /// <summary>The two tabs, and the page of the second.</summary>
    public Button standardbutton = null!, dlcbutton = null!;

    public Box activedlcpanel = null!;

    public bool IsOpen => sheet.On;

    public void Open(CelestialBody body, PageSet pages)
    {
        objecttofollow = body.Root;
        TakeSurface(body);
        activeparent?.Holder.On = false;
        activeparent = pages;
        pages.Show(pages.Index);
        populateDLCPanel();
        standardbutton.Object.Parent!.On = bs != null;
        dlcbutton.Locked = !dlcslots[0].Button.On;
        standardclick();
        Highlight(null);
        MarkFeatures();
        sheet.Title.Text = body.schrijfnaam;
        (gm.ui.On, gm.panelsliders.On, sheet.On, gm.va.Beside) = (false, false, true, sheet);
    }

    public void volgende() => activeparent?.Show(activeparent.Index + 1);

    public void vorige() => activeparent?.Show(activeparent.Index - 1);

    public void standardclick() => ShowTab(content: false);

    public void dlcclick() => ShowTab(content: true);

    /// <summary>Closes the panel. 0 takes back the surface, model, rings, water, air and Dyson structure.</summary>
    public void sluit(int toepassen)
    {
        var cb = tk.cb;
        if (toepassen == 0)
            Revert(cb);
        if (cb.OwnSurface is { } surface)
            Settle(cb, surface);

        (sheet.On, gm.ui.On, gm.va.prevtarget, gm.va.Enabled) = (false, true, null, true);
        gm.SetTimeScale(tk.ot);
    }

    /// <summary>Leaves the panel for the star's editor.</summary>
    public void starcolor()
    {
        sluit(1);
        gm.objecttofollow = objecttofollow;
        gm.alterstar();
    }

    /// <summary>Leaves the panel for the list of bodies that can take this one's place.</summary>
    public void replace()
    {
        sluit(1);
        gm.openreplace();
    }

    /// <summary>Time runs on under the panel, so the body may be swallowed meanwhile.</summary>
    protected override void OnFrame()
    {
        if (IsOpen && !tk.cb.Active)
            sluit(1);
    }

    private void ShowTab(bool content)
    {
        (standardbutton.Tint, dlcbutton.Tint) = content ? (Color.White, Theme.Orange) : (Theme.Orange, Color.White);
        activedlcpanel.On = content;
        activeparent?.Holder.On = !content;
    }

    /// <summary>Outlines the button that was pressed last.</summary>
    private void Highlight(Button? pressed)
    {
        foreach (var button in activeparent!.Buttons.Select(look => look.Button).Concat(dlcslots.Select(slot => slot.Button)))
            button.Tint = button == pressed ? Theme.Orange : Color.White;
    }

    private void MarkFeatures() => activeparent?.Buttons.ForEach(button => button.Tick.On = Shows(tk.cb, button.Index));

    private void Revert(CelestialBody cb)
    {
        if (cb.dyson != tk.oridyson)
            veranderdyson(objecttofollow);
        if (tk.orisurface is not { } kept)
            return;

        veranderexploded(objecttofollow, tk.oriexploded);
        if (cb.rings != tk.orirings)
            veranderrings(objecttofollow);
        if (cb.water != tk.oriwater)
            veranderwater(objecttofollow);
        if (cb.atmosfeer != tk.oriatmo)
            veranderatmo(objecttofollow);
        if (tk.oriexploded == Flags.No && cb.water != Flags.Yes && kept.Restore())
            FollowSurface(cb, TakeSurface(cb)!);
    }

    /// <summary>Brings the cloud shells and the record of the city lights in line with the material that is on.</summary>
    private void FollowSurface(CelestialBody cb, ditiseenbs surface)
    {
        var material = surface.Material;
        cb.citylightintens = material.GetFloat(SurfaceValues.NightBrightness);
        cb.citylights = cb.citylightintens > 0 ? NightKindOf(material.GetTexture(SurfaceValues.NightMap)) : Flags.No;
        FitShells(cb, surface);
        checkmataardes();
    }

    private void Settle(CelestialBody cb, ditiseenbs surface)
    {
        if (!surface.Material.Name.Contains(custom.Name))
            cb.custompath = "";
        checkmataardes();
    }
}
