namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The routine that lets time run again after a cancelled placement.</summary>
    private Routine? hervatco;

    /// <summary>Sets the time scale and has the clock choose the step size that goes with it.</summary>
    public void SetTimeScale(float scale)
    {
        Clock.Scale = scale;
        tijd2.setdt();
    }

    /// <summary>Stops time, keeping the time scale in <see cref="ot"/>.</summary>
    public void Pause() => (ot, Clock.Scale) = (Clock.Scale, 0);

    /// <summary>Lets time run as it did before <see cref="Pause"/>.</summary>
    public void Resume() => SetTimeScale(ot);

    /// <summary>Takes the bodies off their rails, so that an edit takes effect.</summary>
    public void EnterGravity()
    {
        editedSinceKept = true;
        rekenmode = Modes.Gravity;
        heliosphere.On = false;
    }

    /// <summary>Puts the bodies back on their rails, as a load does before it reads the save's mode.</summary>
    public void BackOnRails() => rekenmode = Modes.Rails;

    /// <summary>Resumes two frames from now, so that the long frame of a closing panel is not simulated.</summary>
    public void hervatnahitch()
    {
        Clock.Scale = 0;
        hervatco?.Stop();
        hervatco = Run(ResumeShortly());
    }

    private IEnumerable<Wait> ResumeShortly()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Resume();
    }
}
