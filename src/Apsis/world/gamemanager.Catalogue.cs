/*
 * Turns the records of bodies/catalogue.json into bodies in the scene. BuildCatalogue gives each
 * record the parent it orbits, then maakneo fills in a copy of the template. The copy stays off
 * until its name, size, mass, spin and look are set.
 */
namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The density in kg/m³ from which a catalogue body's mass follows.</summary>
    private const double RockDensity = 2500;

    /// <summary>Builds the body of one catalogue record and enters the record in <see cref="neolijst"/>.</summary>
    public void maakneo(neo record)
    {
        var root = record.go = neotemp.Copy(on: false);
        root.Name = record.naam;
        builtIn[record.naam] = root;
        neolijst.Add(record);

        var body = root.FindBelow<CelestialBody>()!;
        // Taken before Resize overwrites the template's scale: a body a hundredth of that size
        // gets 0.02, a larger one 1.
        float share = Maths.Clamp(record.diameter / Units.Km / body.Object.LocalScale.X, 0.02f, 1);
        body.tr.WidthScale *= share;
        body.tr.MinVertexDistance *= share;
        body.Resize(record.diameter / 2);
        // Needs the radius from Resize; at fixed density, twice the diameter gives eight times the
        // mass.
        body.mass = (float)(Units.Volume(body.radius) * RockDensity / Units.ShownEarthKg);
        (body.naam, body.nieuwenaam.Key) = (record.naam, record.naam);
        (body.dag, body.hoek, body.parent) = (record.dag, record.hoek, record.parent);
        body.pasnaamaan(body.nieuwenaam.Text);
        if (record.parent != null)
            root.Tag = Tags.Moon;
        // Comes after the tag, which a moon has only just been given.
        BodyBuilder.StyleForTag(body);

        var surface = body.OwnSurface!;
        PlanetLook.Resurface(surface, SurfaceCatalogue.Known.RockFor(record.naam, record.tint));
        MakeIrregular(body, record.naam, record.diameter);
        if (record.ringfactor > 0)
            RingLook.AddWide(body, body.Object.LocalScale.X * record.ringfactor);
        root.On = true;
    }

    private void BuildCatalogue()
    {
        foreach (var record in DataFiles.Read<neo[]>("bodies/catalogue.json"))
            maakneo(record with { parent = record.orbits == null ? null : Linked(record.orbits) });
    }
}
