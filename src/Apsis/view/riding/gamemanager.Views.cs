namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The surface view.</summary>
    public planetsurface ps = null!;

    /// <summary>The low-orbit view.</summary>
    public planetorbit po = null!;

    /// <summary>The ship view.</summary>
    public spaceship sps = null!;

    /// <summary>The controller of the ship's overview camera.</summary>
    public volgaarde2 va2 = null!;

    /// <summary>The picker of the place to land.</summary>
    public kiessurface ks = null!;

    public EclipseShadowChecker eclipsechecker = null!;

    /// <summary>The button that leaves the surface, the low orbit or the ship.</summary>
    public Button rocketknop = null!;

    /// <summary>
    /// The view that carries the rig on a body, also while a panel has put it aside; none under the follow camera.
    /// </summary>
    public RidingView? Riding { get; set; }

    /// <summary>Puts an object and all below it on a layer, except for ground, air, trails and predicted paths.</summary>
    public static void SetGameLayerRecursive(SceneObject go, int layer)
    {
        bool excepted = go.Name.Contains("atmosphere") || go.Name.Contains("Trail") || go.Name.Contains(ObjectNames.Prediction);
        if (go.Layer != Layers.Ground && !excepted)
            go.Layer = layer;
        foreach (var child in go.Children)
            SetGameLayerRecursive(child, layer);
    }

    /// <summary>Goes back to the follow camera from the surface, the low orbit or the ship.</summary>
    public void verlaatsurface()
    {
        if (ks.Enabled)
            ks.cancel();
        if (Riding is not { } view)
            return;

        view.Release();
        objecttofollow = va.target = view.target;
        va.prevtarget = null;
        va.Enabled = true;
        mode = Modes.NoView;
        ShowFollowing(view.cb);
        tp.checkmataardes();
        ShowViewControls();
        va.Update();
    }

    /// <summary>The land button: has the user pick a place on the selected body, or boards it when it is a ship.</summary>
    public void surfaceknop()
    {
        if (Selected is not { } body)
            return;
        if (!po.Enabled)
            verlaatsurface();

        objecttofollow = body.Root;
        ks.Open(body);
        if (!po.Enabled)
            ad();
        if (body.IsShip)
            ks.okspaceship();
    }

    /// <summary>The low-orbit button: enters the orbit, or turns it to where the camera looks.</summary>
    public void enterorbit()
    {
        if (po.Enabled)
        {
            po.Realign();
        }
        else if (Selected is { } body)
        {
            if (va.Enabled)
                ad();
            po.Enter(body);
        }
    }

    /// <summary>The ship button: boards the selected ship and takes its helm; on board it switches the helm on and off.</summary>
    public void controlspaceship()
    {
        if (!sps.Enabled)
        {
            if (InView is not { } ship)
                return;
            ad();
            objecttofollow = ship.Root;
            sps.Board(ship, ShipSeats.Of(ship, atHelm: true));
            Resume();
        }

        sps.richtaan();
    }

    /// <summary>Shows the buttons and read-outs that belong to the present view.</summary>
    public void ShowViewControls()
    {
        bool orbiting = Riding == po;
        rocketknop.On = Riding != null;
        sps.richtknop.On = Riding == sps;
        va.afstandtekst.On = Riding == null;
        po.afstandtekst.On = orbiting;
        ps.fovtekst.On = Riding != null && !orbiting;

        // The toolbar keeps its shape in every view, so that no button slides under the pointer. At the helm the panels
        // it opens would lie under the helm's own controls, so all but the tips wait until the user sits back.
        bool free = !tut.Object.On;
        const string helm = "hud.tools.helm";
        screen.OfferTool(Tool.AddBody, AtHelm ? helm : Riding != null ? "hud.add.away" : null, free);
        screen.OfferTool(Tool.Find, AtHelm ? helm : orbiting ? "hud.find.orbiting" : null, free);
        screen.OfferTool(Tool.Saves, AtHelm ? helm : orbiting ? "saves.open.orbiting" : null, free);
        foreach (var tool in (Tool[])[Tool.Date, Tool.Home, Tool.Packs, Tool.Settings])
            screen.OfferTool(tool, AtHelm ? helm : null, free);
        ShowBodyButtons();
    }

    /// <summary>Whether the user steers a ship, with the helm's controls in place of the main ones.</summary>
    public bool AtHelm => Riding == sps && sps.richt;
}
