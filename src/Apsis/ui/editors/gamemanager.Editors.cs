namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The feature column.</summary>
    public SceneObject panelsliders = null!;

    /// <summary>The feature editors; showing one opens it on the selected body.</summary>
    public SceneObject panelstar = null!, panelatmo = null!, panelwater = null!, panelrings = null!,
        paneldyson = null!, panelblackhole = null!, panelaccr = null!, panelaccrlegacy = null!,
        panelgalaxy = null!, panelbeam = null!, panelaura = null!, panelwolken = null!,
        panelmagfield = null!, panelasteroidbelt = null!, panelskybox = null!, panelaxis = null!,
        panelflatten = null!, panelparticles = null!, panelhurricane = null!, panelterrain = null!,
        panelcrater = null!, panelcitylights = null!, panelcustomplanet = null!, panelcustomgasgiant = null!,
        panelcustomtemp = null!;

    /// <summary>The body under the surface view, while that view is on.</summary>
    public CelestialBody? BodyStoodOn => Riding == ps ? ps.cb : null;

    /// <summary>
    /// The body whose features the column and its editors adjust: the ground under one who stands on a surface, whose sky
    /// that is, and otherwise the selected body. Either way the selection stays as the user left it.
    /// </summary>
    public CelestialBody? FeaturesFor => BodyStoodOn ?? Selected;

    /// <summary>Shows the feature column, or hides it when it shows.</summary>
    public void sliders()
    {
        if (!panelsliders.On)
        {
            panelselect?.On = false;
            AdInPassing();
        }

        panelsliders.On = !panelsliders.On;
    }

    public void alterstar() => OpenEditor(panelstar);

    public void altertsunami() => (panelsliders.On, ui.On, paneltsunami.On) = (false, false, true);

    public void alterdyson() => OpenEditor(paneldyson);

    public void alterbh() => OpenEditor(panelblackhole);

    public void alteraccr() => OpenEditor(FeaturesFor is { accretionstyle: not 0 } ? panelaccrlegacy : panelaccr);

    public void altergalaxy() => OpenEditor(panelgalaxy);

    public void alterbeam() => OpenEditor(panelbeam);

    public void alteraura() => OpenEditor(panelaura);

    public void alterwolken() => OpenEditor(panelwolken);

    public void altermagfield() => OpenEditor(panelmagfield);

    public void alterasteroidbelt() => OpenEditor(panelasteroidbelt);

    public void alterskybox() => OpenEditor(panelskybox);

    public void alteraxis() => OpenEditor(panelselect = panelaxis);

    public void alterflatten() => OpenEditor(panelflatten);

    public void alterparticles() => OpenEditor(panelselect = panelparticles);

    public void alterhurricane() => OpenEditor(panelselect = panelhurricane);

    public void alterterrain() => OpenEditor(panelselect = panelterrain);

    public void altercrater() => OpenEditor(panelselect = panelcrater);

    public void altercustomtemp() => OpenEditor(panelselect = panelcustomtemp);

    public void altercitylights() => OpenEditor(panelcitylights);

    /// <summary>The editor itself hides the column and the main controls, once it has found its feature.</summary>
    public void OpenEditor(SceneObject editor) => editor.On = true;
}
