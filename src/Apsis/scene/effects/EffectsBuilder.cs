namespace Apsis;

/// <summary>Makes the templates of impacts, break-ups, supernovae, rings and belts, and gives the Sun its belt.</summary>
public static class EffectsBuilder
{
    public static void Build(gamemanager gm)
    {
        gm.marktempl = ParticleTemplates.Mark();
        gm.pctempl = ImpactTemplate.Build(gm.marktempl);
        gm.fragmentedplanet = BreakUpTemplates.Fragments();
        gm.particleball = BreakUpTemplates.Ball(gm.marktempl);
        gm.supernovatemp = SupernovaTemplate.Build();
        gm.tp.particleringobject = ParticleTemplates.Ring(gm.marktempl);
        gm.tp.abelt = ParticleTemplates.Belt();

        // The anchor of the low-orbit view stays the root's last child.
        SceneObject sun = gm.SunBody.Root;
        gm.tp.abelt.Copy(sun, on: true).MoveToIndex(sun.Children.Length - 2);
        gm.SunBody.hasasteroidbelt = true;
    }
}
