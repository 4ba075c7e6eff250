namespace Apsis;

public sealed partial class explodeplanet
{
    private const string Emission = "_EmissionColor", Opening = "_Opening";

    /// <summary>Real seconds in which the cracks open.</summary>
    private const float OpeningSeconds = 2;

    /// <summary>The core's light.</summary>
    public Light glow = null!;

    /// <summary>What an explosion throws out besides the fragments.</summary>
    public ParticleEmitter[] debris = [];

    private float openSeconds;

    private void Kindle()
    {
        glow.Range = 5 * Size;
        var sound = Object.Require<SoundSource>();
        (sound.MinDistance, sound.MaxDistance, sound.PlaysInPause) = (6 * Size, 200 * Size, true);
        sound.Play();
    }

    /// <summary>The cracks open on real time, so that a crack shows at any speed and in a pause.</summary>
    private void ShowHeat()
    {
        openSeconds += Clock.RealDelta;
        float heat = Math.Max(80 - 50 * time, 10);
        skin.Set(Emission, new Vector4(0.75f, 0.3f, 0.07f, 1) * heat);
        skin.Set(Opening, Maths.SmoothStep(openSeconds / OpeningSeconds));
        glow.Intensity = oriscale * Maths.Clamp(30 * centerdist / Size, 4, 60);

        // Once the fragments have parted, only the core casts a shadow and hides what lies behind.
        cb.Object.Get<ShadowSphere>()?.Radius = 0.5f * (centerdist < Size ? 1 : FragmentShapes.CoreRadius);
    }

    private void Blast(float timeScale)
    {
        var sound = Object.Require<SoundSource>();
        (sound.Volume, sound.PlaysInPause) = (1, false);
        sound.Play();
        foreach (ParticleEmitter emitter in debris)
        {
            emitter.SimulationSpeed = 1 / timeScale;
            emitter.Object.On = true;
        }
    }
}
