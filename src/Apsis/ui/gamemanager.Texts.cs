/*
 * Supplies the game manager's on-screen texts, which panels and read-outs fetch through their
 * gamemanager reference. The properties store nothing: each read calls Strings.Get again with a
 * fixed key, so a caller that keeps the result does not follow a later change of the texts. The
 * LocalText fields are made once with the manager. Units come as one text for a figure of 1 and
 * another for the rest, and callers hand them to a Reading together with the figure.
 */
namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The view lines; each takes the variable "body".</summary>
    public readonly LocalText lsfollowing = new(nameof(lsfollowing)), lscentered = new(nameof(lscentered));

    /// <summary>
    /// nameof makes the field's name the text key, so a rename here also changes which text is
    /// asked for; the properties below spell their keys out and keep them through a rename.
    /// </summary>
    public readonly LocalText lsorbiting = new(nameof(lsorbiting)), lsonsurface = new(nameof(lsonsurface));

    /// <summary>The view line of a seat in a ship.</summary>
    public readonly LocalText lsaboard = new(nameof(lsaboard));

    // Units and captions of read-outs.
    public string infotekst => Strings.Get("localstring");
    public string aardes => Strings.Get("lsaardes");
    /// <summary>
    /// paneltext turns to this unit above 100,000 Earth masses, after dividing the figure by
    /// Units.SunMass; at exactly 100,000 it still shows aardes.
    /// </summary>
    public string zonnen => Strings.Get("lszonnen");
    public string jaren => Strings.Get("lsjaren");
    public string dagen => Strings.Get("lsdagen");
    public string uren => Strings.Get("lsuren");
    public string seconden => Strings.Get("lsseconden");
    public string graden => Strings.Get("lsgraden");

    // The same units after a figure that reads 1.
    public string aarde => Strings.Get("lsaarde");
    /// <summary>
    /// Goes with zonnen as the One text of its Reading; the key lacks the property's ending.
    /// </summary>
    public string zonEen => Strings.Get("lszon");
    public string jaar => Strings.Get("lsjaar");
    public string dag => Strings.Get("lsdag");
    public string uur => Strings.Get("lsuur");
    public string seconde => Strings.Get("lsseconde");
    public string graad => Strings.Get("lsgraad");
    /// <summary>
    /// AxisReadouts reads this once, for the caption of its tilt row, but fetches graden anew after
    /// each frame with a body in view.
    /// </summary>
    public string axialtilt => Strings.Get("lsaxialtilt");
    public string rotperiod => Strings.Get("lsrotperiod");
    /// <summary>
    /// paneltext joins this directly to the figure, as it does radius, velocity and density, and
    /// adds no colon or space between them.
    /// </summary>
    public string mass => Strings.Get("lsmass");
    public string radius => Strings.Get("lsradius");
    public string velocity => Strings.Get("lsvelocity");
    public string density => Strings.Get("lsdensity");

    // Prompts, messages and names.
    public string newpos => Strings.Get("lsnewpos");
    public string newdir => Strings.Get("lsnewdir");
    public string collided => Strings.Get("lscollided");
    public string gameloaded => Strings.Get("lsgameloaded");
    /// <summary>
    /// This key and the next are shorter than their properties' names, so a search of the texts for
    /// those names misses them.
    /// </summary>
    public string blackhole => Strings.Get("lsbhole");
    public string neutronstar => Strings.Get("lsnstar");
    public string vforretrograde => Strings.Get("lsvforretrograde");
    public string vforprograde => Strings.Get("lsvforprograde");
    public string crack => Strings.Get("lscrack");
    public string ball => Strings.Get("lsball");

    // The captions of the options.
    public string pathaan => Strings.Get("lspathaan");
    public string pathuit => Strings.Get("lspathuit");
    public string atmoaan => Strings.Get("lsatmoaan");
    public string atmouit => Strings.Get("lsatmouit");
    public string namesaan => Strings.Get("lsnamesaan");
    public string namesuit => Strings.Get("lsnamesuit");
    public string asteroaan => Strings.Get("lsasteroaan");
    public string asterouit => Strings.Get("lsasterouit");
    public string graphicslow => Strings.Get("lsgraphicslow");
    public string graphicsmedium => Strings.Get("lsgraphicsmedium");
    public string graphicshigh => Strings.Get("lsgraphicshigh");
    public string bgblue => Strings.Get("lsbgblue");
    public string bgstars => Strings.Get("lsbgstars");
    public string bgzodiac => Strings.Get("lsbgzodiac");
    public string bgmilkyway => Strings.Get("lsbgmilkyway");
    public string bggreen => Strings.Get("lsbggreen");
    public string bgcustom => Strings.Get("lsbgcustom");
    public string trailsaan => Strings.Get("lstrailsaan");
    public string trailsuit => Strings.Get("lstrailuit");
    public string terraindetail => Strings.Get("lsterraindetail");
    public string sfinsttekst1 => Strings.Get("lssfinsttekst1");
    public string sfinsttekst2 => Strings.Get("lssfinsttekst2");
    public string sfinsttekst3 => Strings.Get("lssfinsttekst3");
    public string reshigh => Strings.Get("lsreshigh");
    public string reslow => Strings.Get("lsreslow");
    public string resmed => Strings.Get("lsresmed");
    public string breakoff => Strings.Get("lsbreakoff");
    public string breakcrack => Strings.Get("lsbreakcrack");
    public string breakball => Strings.Get("lsbreakball");
    public string rocheon => Strings.Get("lsrocheon");
    public string rocheoff => Strings.Get("lsrocheoff");
    public string craterson => Strings.Get("lscraterson");
    public string cratersoff => Strings.Get("lscratersoff");
}
