namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The localized name; without a key the body keeps the name it was given.</summary>
    public LocalText nieuwenaam = new();

    /// <summary>How far below the centre the name hangs, in radii.</summary>
    public float LabelDrop { get; set; } = 1.2f;

    /// <summary>The name label under the root.</summary>
    public WorldLabel label = null!;

    /// <summary>The trail under the root.</summary>
    public TrailRenderer tr = null!;

    /// <summary>The root's pick collider, which the active view keeps large enough to be hit.</summary>
    public SphereCollider rootcollider = null!;

    /// <summary>The colliders of the record's own object: the contact trigger, then the surface that can be landed on.</summary>
    public SphereCollider[] sc = [];

    /// <summary>The renderer of the record's own object, when it has one.</summary>
    public MeshRenderer? mr;

    /// <summary>The particle systems that run only while the camera is near; a black hole's disk comes first.</summary>
    public ParticleEmitter[] pss = [];

    /// <summary>The body's quantities come from a save, and are not to be derived again from its size and look.</summary>
    public bool FromSave { get; set; }

    public override int Order => StartOrder.Bodies;

    /// <summary>Shows a localized name, or the body's key when there is no translation.</summary>
    public void pasnaamaan(string s)
    {
        bool missing = s.Length == 0 || s.Contains(Strings.Missing);
        schrijfnaam = !missing ? s : naam.Length > 0 ? naam : Root.Name;
        foreach (var text in Root.AllBelow<WorldLabel>(includeOff: true))
        {
            if (text.Object.Parent?.Name != ObjectNames.OortCloud)
                text.Text = schrijfnaam;
        }
    }

    /// <summary>Gives the body a display name that a change of language leaves alone.</summary>
    public void Rename(string name)
    {
        nieuwenaam.Key = "";
        pasnaamaan(name);
    }

    protected override void OnStart()
    {
        TakeName();
        FindParts();
        DeriveQuantities();
        if (!gm.nieuwgeladen)
            TakePlacement();
        SetUpFeatures();
        OnFrame();
    }

    private void TakeName()
    {
        naam = Root.Name;
        if (nieuwenaam.Key.Length > 0)
            nieuwenaam.Watch(pasnaamaan);
        else if (schrijfnaam.Length == 0)
            schrijfnaam = naam;
    }

    private void FindParts()
    {
        mr = Object.Get<MeshRenderer>();
        sc = Object.GetAll<SphereCollider>();
        SwitchColliders(Root.Tag == Tags.Star);
        FindSurface();
    }

    private void DeriveQuantities()
    {
        Object.Require<RigidBody>().Mass = mass;
        if (!FromSave)
        {
            radius = Model.LocalScale.X * Units.KmPerScale;
            UpdateDensity();
        }

        if (dag == 0)
            dag = IsBlackHole ? 120 : 100_000;
    }

    private void TakePlacement()
    {
        hoekrotation = IsBlackHole ? Model.Rotation : Quaternion.Euler(hoek, 0, 0);
        var angles = hoekrotation.EulerAngles;
        if (IsBlackHole)
            (hoek, inihoeky, inihoekz) = (angles.X, angles.Y, angles.Z);
        Object.Rotation = hoekrotation;
        currentpos = nieuwepos = Root.ExactPosition;
    }

    private void SetUpFeatures()
    {
        foreach (var sound in Root.AllBelow<SoundSource>(includeOff: true))
            (sound.MinDistance, sound.MaxDistance) = (radius / Units.Km, radius / 500);
        if (snprogenitor)
            Model.AllBelow<Light>().ForEach(light => light.Enabled = true);
        if (IsBlackHole)
            SetUpBlackHole();
    }

    /// <summary>A black hole shines by its disk, which is the third child of its holder.</summary>
    private void SetUpBlackHole()
    {
        if (!snprogenitor && !FromSave && Model.Children is [_, _, var disk, ..] && disk.Get<Renderer>() is { } renderer)
            luminosity = renderer.DrawnMaterial.GetFloat("_intensity") * Model.LocalScale.X / 400;
        if (galaxyobject == null)
            return;
        galaxyobject.Rotation = Model.Rotation;
        galaxysize = galaxyobject.LocalScale.X;
    }
}
