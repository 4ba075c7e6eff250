/*
 * Lays out what placing a body needs: the toolbar button, the grid and arrow in the scene, the
 * prompt that offers a grid, the side panels for the body's figures and for sky coordinates, and
 * the rename dialog. Nothing is placed here; the controls call methods of gm, sdr and sky, which
 * find the controls again through the fields filled in here. The panels start hidden, and
 * gm.screen and gm.canvas must exist before Build runs.
 */
namespace Apsis;

/// <summary>Builds the panels and the aids with which a body is added, edited, renamed or removed.</summary>
public static class PlacementPanels
{
    public static void Build(gamemanager gm)
    {
        gm.bodyknop = gm.screen.AddTool(Tool.AddBody, "hud.add", "circle-plus", gm.nieuwe).Named(nameof(gm.bodyknop));
        AddAids(gm);
        AddPrompt(gm);
        AddBodyPanel(gm);
        AddSphericalPanel(gm);
        AddRenamePanel(gm);
    }

    private static void AddAids(gamemanager gm)
    {
        // Starts switched off, so the grid stays out of the scene until something turns
        // gm.gridplane on.
        gm.gridplane = new SceneObject("Placement grid") { On = false };
        gm.gridplane.Add(new MeshRenderer { Mesh = Meshes.Plane, SharedMaterial = Materials.Get("placement grid") });
        gm.gridplane.Add(new GridPlane());

        gm.pijl = SceneObject.Template("Arrow");
        gm.pijl.Add(new MeshRenderer { Mesh = ArrowMesh.Build(), SharedMaterial = Materials.Get("placement arrow") });
        gm.pijl.Add(new ArrowMesh());
    }

    private static void AddPrompt(gamemanager gm)
    {
        var prompt = gm.canvas.AddColumn(nameof(gm.bodyplacement)).Glass(18).Aligned(Align.Center)
            .At(Anchor.Top, 0, Theme.ScreenMargin)
            .AtMost(1000).Hidden();
        gm.placementtext = prompt.AddLabel().Named("prompt").Centered().Verbatim();
        // The row goes to gm as placementbuttons beside the whole prompt as bodyplacement, so the
        // choices can be switched apart from the text above them.
        var buttons = prompt.AddRow("Choices");
        buttons.AddButton("place.flat", icon: "grid-3x3").Named("flatgridknop").Tint = Theme.Green;
        buttons.AddButton("place.spherical", gm.tosphericalpanel, "globe").Named("sphericalgridknop");
        buttons.AddButton("common.cancel", gm.nieuwecancel);
        (gm.bodyplacement, gm.placementbuttons) = (prompt.Object, buttons.Object);
    }

    private static void AddBodyPanel(gamemanager gm)
    {
        var panel = gm.canvas.AddSidePanel("place.new").Named(nameof(gm.panel)).Hidden();
        var texts = panel.Object.Add(new paneltext { gm = gm });
        // Made before the sliders, because their handlers are methods bound to this very object.
        // It is added to gm's own object and not to the panel, unlike the texts it is given.
        var sdr = gm.sdr = gm.Object.Add(new sliderdynamicrange { gm = gm, texts = texts });
        var page = panel.Body;
        (gm.panel, gm.paneltitle) = (panel.Object, panel.Title);

        // The options keep the order of BodyType.All, so an option's index is its type's position
        // there. Sorting or filtering the names here would break that match.
        gm.dd = page.AddDropdown("Type", BodyType.All.Select(type => type.Name), _ => gm.typeer());
        // Preselects the planet silently, since typeer would otherwise run before the sliders
        // below exist.
        gm.dd.SetSilently(BodyType.IndexOf(BodyType.Planet));
        (texts.massatext, gm.slmassa) = AddSlider(page, "slmassa", 300, sdr.updatemassa);
        (texts.radiustext, gm.slradius) = AddSlider(page, "slradius", 0.7f, sdr.updateradius);
        texts.denstext = page.AddLabel().Named(nameof(texts.denstext)).Muted().OneLine();
        page.AddDivider();
        (texts.snelhtext, gm.slsnelh) = AddSlider(page, "slsnelh", 20, sdr.updatesnelh);
        texts.notetext = page.AddLabel().Named(nameof(texts.notetext)).Muted().Colored(Theme.Accent).OneLine().Hidden();

        var aids = page.AddGrid(3, "Aids");
        aids.AddTile("place.position", "move", gm.kiespos2);
        aids.AddTile("place.direction", "move-up-right", gm.kiesricht2);
        aids.AddTile("place.orbit", "orbit", gm.openorbithelper).Named("orbithelperknop");
        panel.Footer.AddButton("common.cancel", gm.nieuweannuleer).Grown();
        panel.Footer.AddButton("place.launch", gm.nieuweklaar, "check").Primary().Grown().Named("launchknop");
    }

    /// <summary>
    /// Derives the range from the starting value: a tenth of it up to twice it, so a mass of 300
    /// gives 30 to 600 and a radius of 0.7 gives 0.07 to 1.4. The scale is logarithmic, so the
    /// value must be above zero.
    /// </summary>
    private static (Label, Slider) AddSlider(Box page, string name, float value, Action changed)
    {
        var column = page.AddColumn(name + "row").Spaced(0);
        var text = column.AddLabel().Named(name + "text").OneLine();
        var slider = column.AddSlider("", value / 10, value * 2).LogScale().Named(name);
        // Set before the handler is attached, so that building the panel does not call changed.
        // The caller stores the label and the slider only after this method returns, and a handler
        // that ran now would find those fields unset.
        slider.SetSilently(value);
        slider.Changed += _ => changed();
        return (text, slider);
    }

    private static void AddSphericalPanel(gamemanager gm)
    {
        var panel = gm.canvas.AddSidePanel("place.spherical").Named(nameof(gm.sphericalpanel)).Hidden();
        var sky = panel.Object.Add(new sphericalpanel { gm = gm });
        var page = panel.Body;
        gm.sphericalpanel = panel.Object;
        sky.origintext = page.AddLabel().Named(nameof(sky.origintext)).Muted().Verbatim();

        // Field adds to whatever row this variable holds when it is called, so each new row must
        // be assigned before its fields are made. Swap the two steps and the fields land in the
        // row above.
        var row = Row("place.ra");
        sky.rainputs = [Field("rahrsinput", "h"), Field("ramininput", "m"), Field("rasecinput", "s")];
        row = Row("place.decl");
        // The sign has a field apart from the degrees, so −0° 30′ can be typed with 0 as the
        // degrees. Like the number fields, it runs sky.Place when its editing ends, without
        // waiting for the OK button.
        sky.declsigninput = row.AddTextField(nameof(sky.declsigninput), ended: sky.Place).Sized(60);
        sky.declinputs = [Field("decldeginput", "°"), Field("declmininput", "′"), Field("declsecinput", "″")];
        row = Row("body.distance");
        sky.distinput = Field(nameof(sky.distinput), "place.ly");
        panel.Footer.AddButton("common.cancel", sky.buttoncancel).Grown();
        panel.Footer.AddButton("common.ok", sky.buttonok, "check").Primary().Grown();

        Box Row(string caption)
        {
            page.AddSection(caption);
            return page.AddRow().Spaced(8);
        }

        // Makes a number field with its unit behind it, in the row that was assigned last. The
        // unit may be a sign such as ° or the key of a string, as for the distance.
        TextField Field(string name, string unit)
        {
            var field = row.AddTextField(name, ended: sky.Place).Sized(80).Grown();
            row.AddLabel(unit).Muted().OneLine();
            return field;
        }
    }

    private static void AddRenamePanel(gamemanager gm)
    {
        var panel = gm.canvas.AddDialog("rename.title", 680, gm.sluitaf).Named(nameof(gm.panelrenameremove)).Hidden();
        gm.panelrenameremove = panel.Object;
        var row = panel.Body.AddRow();
        gm.nieuwenaaminput = row.AddTextField("New name").Grown();
        gm.nieuwenaaminput.MaxLength = 40;
        // Submitting the field and pressing the confirm button below take the same path, so a
        // change to how a name is accepted belongs in nieuwenaamklaar.
        gm.nieuwenaaminput.Submitted += _ => gm.nieuwenaamklaar();
        row.AddButton("rename.confirm", gm.nieuwenaamklaar, "check").Primary();
        panel.Footer.AddButton("rename.replace", gm.OfferReplacement, "replace").Grown();
        panel.Footer.AddButton("rename.remove", gm.verwijderobject, "trash-2").Danger().Grown();
    }
}
