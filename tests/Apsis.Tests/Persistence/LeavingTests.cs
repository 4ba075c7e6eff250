namespace Apsis.Tests.Persistence;

/// <summary>Which scenes a way out asks for: the changed ones, and those alone.</summary>
public sealed class LeavingTests : SavedScene
{
    /// <summary>Time, the camera and gravity move everything, and none of that is the player's work.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeAndTheCameraChangeNothing(bool gravity)
    {
        if (gravity)
        {
            lab.Run("gravity\nframes 2");
            World.KeepSceneAsIs();
        }

        lab.Run("speed 64\nframes 300\nfollow Saturn 2 40 10\nframes 30");
        Assert.False(World.SceneChanged);
    }

    [Fact]
    public void ALoadedSceneIsUnchangedUntilItIsEditedAndASaveKeepsTheEdit()
    {
        World.tp.veranderatmo(lab.Body("Mars").Root);
        Assert.True(World.SceneChanged);
        Load(Save());
        lab.Run("frames 120");
        Assert.False(World.SceneChanged);

        lab.Body("Mars").mass *= 2;
        Assert.True(World.SceneChanged);
        World.KeepSceneAsIs();
        Add("Planet", "Newcomer", 3);
        Assert.True(World.SceneChanged);
    }

    /// <summary>A pack's pictures and relief are not the player's work: they leave an unchanged scene unchanged, and a changed one changed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InstallingAPackChangesNothingOfTheScene(bool edited)
    {
        lab.Run("serve\nframes 30");
        if (edited)
            lab.Body("Mars").mass *= 2;
        lab.Run("press Packs\nframes 20\npress hdearth/Get\nsettle\nexpect text \"Download Complete!\"\npress Close");
        Assert.Equal(edited, World.SceneChanged);
    }
}
