namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Seconds of <see cref="firetime"/> in which the clouds are blown away.</summary>
    public const float CLOUDBLOWTIME = 0.2f;

    /// <summary>The effect that claimed a cloud material last.</summary>
    private static readonly Dictionary<Material, planetcrash> cloudOwner = [];

    /// <summary>Whether a later impact on the same body has taken the clouds over.</summary>
    public bool cloudOwnershipLost;

    public bool cloudblastdone, cloudsregrown;

    /// <summary>The simulated date at which the blast ended.</summary>
    public DateTime cloudblastsimtime;

    /// <summary>The absorber's cloud shells, each with the value that holds its opacity and what it was.</summary>
    [NotCopied] private readonly List<(Renderer Shell, string Opacity, float Original)> clouds = [];

    /// <summary>The share of the clouds that earlier impacts had left when this one began.</summary>
    private float cloudsLeft = 1;

    /// <summary>
    /// How far the blast has got, from 0 to 1. A later impact's goes on from there, so that no clouds spring back.
    /// </summary>
    private float blown;

    private bool RegrowthPending => clouds.Count > 0 && !cloudsregrown && !cloudOwnershipLost;

    /// <summary>A cloud material's opacity as it will be once any impact's blast has healed.</summary>
    public static float HealedOpacity(Material material, string opacity) =>
        cloudOwner.GetValueOrDefault(material) is { cloudsregrown: false } owner
            ? owner.clouds.Find(held => held.Shell.Material == material).Original
            : material.GetFloat(opacity);

    /// <summary>Takes a cloud material from the effect that held it; returns that effect.</summary>
    public planetcrash? ClaimCloud(Material material)
    {
        planetcrash? previous = cloudOwner.GetValueOrDefault(material);
        if (previous != null && previous != this)
            previous.cloudOwnershipLost = true;
        cloudOwner[material] = this;
        return previous;
    }

    private void SetUpClouds()
    {
        if (cb.wolkenobject?.Get<Renderer>() is { } custom && custom.DrawnMaterial.Has(SurfaceValues.CloudAlpha))
            Hold(custom, SurfaceValues.CloudAlpha);
        Renderer? mapped = cb.Object.AllBelow<Renderer>(includeOff: true)
            .Where(shell => shell.DrawnMaterial.Has(SurfaceValues.CloudIntensity) && !clouds.Any(held => held.Shell == shell))
            .OrderBy(shell => !shell.Active).FirstOrDefault();
        if (mapped != null)
            Hold(mapped, SurfaceValues.CloudIntensity);
    }

    // Clouds that an earlier impact has thinned must grow back to what they were before that one.
    private void Hold(Renderer shell, string opacity)
    {
        float original = HealedOpacity(shell.Material, opacity);
        if (ClaimCloud(shell.Material) is { cloudsregrown: false } previous)
            blown = previous.blown;
        float present = original > 0 ? shell.Material.GetFloat(opacity) / original : 1;
        cloudsLeft = Math.Min(cloudsLeft, present);
        clouds.Add((shell, opacity, original));
    }

    private void BlastClouds()
    {
        if (cloudblastdone || cloudOwnershipLost)
            return;

        blown = Maths.Clamp(firetime / CLOUDBLOWTIME, blown, 1);
        ShowClouds(cloudsLeft * (1 - Maths.SmoothStep((blown - 0.35f) / 0.65f)));
        if (blown >= 1 && firestormtailcover >= 1)
        {
            EndCloudBlast();
            return;
        }

        // On the shell's own material, so that the skies of other worlds stay whole.
        foreach ((Renderer shell, _, _) in clouds)
        {
            Vector3 direction = Quaternion.Conjugate(shell.Object.Rotation) * impactdir;
            Vector2 uv = tsunamisim.ToGrid(direction, cloudblastmirror, cloudblastoffset);
            shell.Material.Set(SurfaceValues.CloudBlast, new Vector4(uv, 3.3f * blown, 1));
            shell.Material.Set(SurfaceValues.CloudBlastDirection, direction);
        }
    }

    private void EndCloudBlast()
    {
        (cloudblastdone, cloudblastsimtime) = (true, gm.simtijd);
        if (cloudOwnershipLost)
            return;
        foreach ((Renderer shell, _, _) in clouds)
            shell.Material.Set(SurfaceValues.CloudBlast, Vector4.Zero);
    }

    /// <summary>The clouds stay away for the first half of the regrowth time and come back over the second.</summary>
    private void RegrowClouds()
    {
        if (!cloudblastdone || !RegrowthPending)
            return;

        float days = (float)(gm.simtijd - cloudblastsimtime).TotalDays, half = Math.Max(cloudRegrowSimDays / 2, 0.001f);
        cloudsregrown = days >= cloudRegrowSimDays;
        ShowClouds(cloudsregrown ? 1 : Maths.SmoothStep((days - half) / half));
    }

    private void ShowClouds(float share)
    {
        if (cloudOwnershipLost)
            return;
        foreach ((Renderer shell, string opacity, float original) in clouds)
            shell.Material.Set(opacity, share * original);
    }

    private void ReleaseClouds()
    {
        foreach ((Material material, planetcrash owner) in cloudOwner)
        {
            if (owner == this)
                cloudOwner.Remove(material);
        }
    }
}
