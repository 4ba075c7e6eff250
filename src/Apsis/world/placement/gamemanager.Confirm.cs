namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Launches the body that is being placed or edited; from now on gravity moves everything.</summary>
    public void nieuweklaar()
    {
        if (Placed is not { } body)
            return;

        body.MoveTo(body.Root.ExactPosition);
        body.currentvelocity = (Double3)body.Root.Forward * (body.initialvelocity * Units.KmPerSecond);
        body.UpdateDensity();
        oh.KeepRecoil();
        SetUpright(body);
        if (!bestaande)
            Christen(body);

        EndPlacement();
        rebuildfinddropdowns();
        ShowFollowing(body);
        if (buildyourown && bodies.Length == 1)
            objecttofollow = body.Root;
        alphacbc.On = siriusbc.On = procyonbc.On = false;
        EnterGravity();
        Resume();
    }

    /// <summary>The root was turned only to aim; the tilt is measured from the normal of the orbit.</summary>
    private void SetUpright(CelestialBody body)
    {
        body.Root.Rotation = Quaternion.Identity;
        var axis = Quaternion.About(Vector3.Right, body.hoek) * planenormal.Normalized;
        body.Model.Rotation = body.IsBlackHole ? body.hoekrotation : Quaternion.Between(Vector3.Up, axis);
        body.megaringobject?.Rotation = body.hoekrotation;
    }

    /// <summary>Gives a new body its key, name, tag, light and colours. A save tells its kind from the key.</summary>
    private void Christen(CelestialBody body)
    {
        bool isMoon = type == BodyType.Moon || (type == BodyType.Planet && oh.maakmaan);
        body.type = type;
        body.naam = body.Root.Name = (type == BodyType.Spaceship ? BodyType.Planet : type) + aantalnieuwe;
        body.Root.Tag = isMoon ? Tags.Moon : type switch
        {
            BodyType.Planet => Tags.Planet,
            BodyType.Comet => Tags.Comet,
            BodyType.Asteroid => Tags.Asteroid,
            _ => Tags.Star,
        };
        body.Rename(ControlKit.Words(isMoon ? BodyType.Moon : type) + aantalnieuwe);
        if (isMoon)
            body.parent ??= maanouder();
        if (ChosenType.Temperature > 0)
            body.luminosity = (float)Units.Luminosity(body.radius, ChosenType.Temperature);

        BodyBuilder.StyleAdded(body, aantalnieuwe);
        updatepotato();
        KeepPotato();
        Tail.Connect(body);
        body.nieuwetexture = nieuwgeladen = true;
        CallAfter(0.3f, stopng);
    }
}
