/*
 * Saves which clouds a body has and, for custom ones, the values of their material. Restore works
 * out the wanted kind, gets there through the panel's veranderwolken, and only then fills in the
 * material, since the shell has to exist first.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The kind of clouds, and the values of those of the user's own making.</summary>
internal sealed class SavedClouds : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.wolken = body.wolken;
        if (body.wolken != Flags.Custom)
            return;

        var clouds = body.wolkenobject!.Require<MeshRenderer>().Material;
        (record.customclouds, record.newclouds) = (1, true);
        record.cloudcolor = clouds.GetColor(CloudValues.DayColor);
        record.nightcolor = clouds.GetColor(CloudValues.NightColor);
        record.suntint = clouds.GetColor(CloudValues.TwilightColor);
        record.cloudpower1 = clouds.GetFloat(CloudValues.Contrast);
        (record.cloudstrength1, record.cloudspeed1) = (clouds.GetFloat(CloudValues.Scale), clouds.GetFloat(CloudValues.Speed));
        record.cloudstrength2 = clouds.GetFloat(CloudValues.WarpScale);
        record.cloudspeed2 = clouds.GetFloat(CloudValues.WarpSpeed);
        // Opacity is taken through HealedOpacity, not read straight from the material like the
        // other values.
        record.cloudbrightness = planetcrash.HealedOpacity(clouds, SurfaceValues.CloudAlpha);
        (record.coverage, record.softness) = (clouds.GetFloat(CloudValues.Coverage), clouds.GetFloat(CloudValues.Softness));
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        // The customclouds flag outranks wolken, and a missing or unknown kind counts as no
        // clouds.
        string kind = record.customclouds == 1 ? Flags.Custom
            : record.wolken is Flags.Yes or Flags.Custom ? record.wolken : Flags.No;
        // Changing kind takes two steps: from Yes to Custom, the first call passes Yes to take the
        // old clouds away and the second passes Custom. When No is wanted, the first call should
        // leave nothing for the second to do.
        if (body.wolken != kind && body.wolken != Flags.No)
            body.gm.tp.veranderwolken(body.Root, body.wolken);
        if (body.wolken != kind)
            body.gm.tp.veranderwolken(body.Root, kind);
        if (record.customclouds == 1 && body.wolkenobject is { } shell)
            RestoreMaterial(shell.Require<MeshRenderer>().Material, record);
    }

    private static void RestoreMaterial(Material clouds, savebodies record)
    {
        clouds.Set(CloudValues.DayColor, record.cloudcolor);
        clouds.Set(CloudValues.Contrast, record.cloudpower1);
        clouds.Set(CloudValues.Scale, record.cloudstrength1);
        clouds.Set(CloudValues.Speed, record.cloudspeed1);
        clouds.Set(CloudValues.WarpScale, record.cloudstrength2);
        clouds.Set(CloudValues.WarpSpeed, record.cloudspeed2);
        clouds.Set(SurfaceValues.CloudAlpha, record.cloudbrightness);
        // Without newclouds the record holds no night colour, twilight colour, coverage or
        // softness, so the material keeps its own instead of receiving empty values.
        if (!record.newclouds)
            return;

        clouds.Set(CloudValues.NightColor, record.nightcolor);
        clouds.Set(CloudValues.TwilightColor, record.suntint);
        clouds.Set(CloudValues.Coverage, record.coverage);
        clouds.Set(CloudValues.Softness, record.softness);
    }
}
