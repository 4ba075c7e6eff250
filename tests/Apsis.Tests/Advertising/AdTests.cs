/*
 * Plays the game through scripts to check the consent question, the loading of an interstitial
 * card and the gate that pauses time to show it. A card is loaded only after consent is answered
 * or its fallback is used, and ad() decides whether the gate is due. Scripts press buttons and
 * pass time, while the tests also set fields and preferences directly to reach a certain state.
 * Dispose ends the lab session after each test.
 */
namespace Apsis.Tests;

public sealed class AdTests : IDisposable
{
    private readonly LabSession lab = new();

    private static Ads Ads => Scene.Require<Ads>();

    private static gdpr Flow => Scene.Require<gdpr>();

    [Fact]
    public void NothingIsLoadedBeforeTheAnswerWhichIsKeptAndCanBeChanged()
    {
        lab.Run("config adUnitId house\nstart\nidle 3\nidle 30\nexpect shown Consent");
        Assert.False(Ads.sdkInitialized);
        lab.Run("press ads.agree\nframes 2");
        Assert.False(Ads.interstitial!.NonPersonalized);

        // A relaunch needs its configuration again, but the answer given before is still known, so
        // the question stays away.
        lab.Run("relaunch\nconfig adUnitId house\nstart\nidle 3\nexpect hidden Consent");
        Assert.False(Ads.interstitial!.NonPersonalized);
        Flow.ShowPrivacyOptions();
        lab.Run("press ads.refuse");
        Assert.True(Ads.interstitial!.NonPersonalized);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedFlowFallsBackOnlyWhenAllowed(bool fallback)
    {
        lab.Run("config adUnitId house\nstart");
        Flow.fallbackToNPAIfConsentUnavailable = fallback;
        // Asked for right after the start, with no time passed, the form fails with error 1.
        Flow.ShowPrivacyOptions();
        lab.Run("idle 3\nexpect log \"[Consent] Form error 1\"");
        // The pattern is also false when no card exists, so without the fallback the test only
        // rules out a card that is not personalised.
        Assert.Equal(fallback, Ads.interstitial is { NonPersonalized: true });
    }

    [Fact]
    public void WithoutAnAdUnitNobodyIsAskedAndNothingIsShown()
    {
        // Enough time passes for both the question and the gate, so only the missing ad unit can
        // hold them back.
        lab.Run("start 2024-01-01T00:00\nidle 3\nidle 120");
        lab.World.ad();
        lab.Run("expect hidden Consent\nexpect hidden Interstitial");
        Assert.Null(Ads.interstitial);
    }

    /// <summary>
    /// The gate needs about 120 seconds since the last one and no tutorial under way. Of the counts
    /// tried, 0 and 10 show a card, while 9 only pauses; the count goes up either way.
    /// </summary>
    [Theory]
    [InlineData(119, 0, 0, false, false)]
    [InlineData(121, 0, 0, true, true)]
    [InlineData(121, 3, 0, false, false)]
    [InlineData(121, 0, 9, true, false)]
    [InlineData(121, 0, 10, true, true)]
    public void TheGatePausesAndShowsOnlyWhenDue(float secondsSinceLast, int tutorial, int passes, bool pauses, bool shows)
    {
        StartWithAds();
        // The -1 in ot is a marker: a gate that pauses replaces it with the speed to return to, 4,
        // and one that does not leaves it alone.
        Preferences.SetInt(gamemanager.AdCountPreference, passes);
        (lab.World.timelastad, lab.World.tutorial, lab.World.ot) = (Clock.RealTime - secondsSinceLast, tutorial, -1);

        lab.World.ad();

        Assert.Equal(pauses ? (0f, 4f, passes + 1) : (4f, -1f, passes), (Clock.Scale, lab.World.ot, Preferences.GetInt("ads")));
        Assert.Equal(shows, Ads.service.Object.On);
    }

    [Fact]
    public void ClosingACardHoldsThePauseForASecondAndRestartsTheWait()
    {
        StartWithAds();
        lab.Run("idle 120");
        lab.World.ad();
        var date = lab.World.simtijd;
        // The 40 frames end within the second after closing, so even a request for speed 4 must
        // not move the date.
        lab.Run("idle 200\npress Continue\nspeed 4\nframes 40");
        Assert.Equal(date, lab.World.simtijd);

        lab.Run("idle 1\nspeed 4\nframes 2");
        // The 200 seconds spent on the open card do not count towards the next gate: time runs on,
        // and a new card is loaded but not shown.
        lab.World.ad();
        Assert.Equal((4, true), (Clock.Scale, Ads.interstitial!.CanShow));
    }

    /// <summary>
    /// With a count of 0 a card comes up and Continue has to close it; with 9 there is only the
    /// pause. A panel that holds time itself, as Find does, keeps it still until it is closed.
    /// </summary>
    [Theory]
    [InlineData(0, "press Features\nframes 20\nexpect speed 0\npress Continue")]
    [InlineData(9, "press Features")]
    [InlineData(0, "press texturesknop\npress Continue\npress apply")]
    [InlineData(0, "press Features\npress Continue\npress Find\nidle 2\nexpect speed 0\npress Close")]
    [InlineData(0, "press Features\npress Continue\npress Saves\npress Close")]
    public void TimeRunsAgainAfterTheGate(int passes, string script)
    {
        StartWithAds();
        Preferences.SetInt(gamemanager.AdCountPreference, passes);
        lab.Run($"follow Mars 1 0 0\nidle 120\n{script}\nidle 1.1\nexpect speed 4");
        // Each script opens the gate once, even where it goes on to a second panel.
        Assert.Equal(passes + 1, Preferences.GetInt(gamemanager.AdCountPreference));
    }

    /// <summary>However the cards are picked, what the player has is never offered; with nothing left the gate shows nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardOffersOnlyAPackThatIsNotInstalled(bool personalised)
    {
        lab.Run($"config adUnitId house\nstart 2024-01-01T00:00\nidle 3\npress {(personalised ? "ads.agree" : "ads.refuse")}");
        try
        {
            (gamemanager.settings.hdearth, gamemanager.settings.hdmars, gamemanager.settings.freepack1) = (1, 1, 1);
            // Moon gets a file as well and is still offered, so a file alone does not make a pack
            // installed; its setting has to be 1 too.
            foreach (var pack in ContentPack.All)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(pack.LocalPath)!);
                File.WriteAllText(pack.LocalPath, "");
            }

            // The count may steer which card is picked, so several are tried.
            for (int turn = 0; turn < 4; turn++)
            {
                Preferences.SetInt(gamemanager.AdCountPreference, turn);
                Ads.LoadInterstitialAd();
                Assert.Equal(ContentPack.Moon.Name, Ads.interstitial!.Card.Pack);
            }

            gamemanager.settings.hdmoon = 1;
            lab.Run("idle 121");
            lab.World.ad();
            lab.Run("frames 2\nexpect hidden Interstitial\nexpect log \"not installed\"");
            // With no card left the gate still pauses and counts, from 3 to 4.
            Assert.Equal((0f, 4, null), (Clock.Scale, Preferences.GetInt(gamemanager.AdCountPreference), Ads.interstitial));
        }
        finally
        {
            // The settings are static and would otherwise carry over into other tests.
            gamemanager.settings.Reset();
        }
    }

    [Fact]
    public void ACardShownForARestartStaysUntilItIsClosed()
    {
        StartWithAds();
        lab.Run("idle 120");
        lab.World.herstart();
        lab.Run("await scene\nframes 2\nexpect shown Interstitial\nexpect speed 0");
        lab.Run("press Continue\nexpect hidden Interstitial\nexpect speed 4");
    }

    [Fact]
    public void LaunchesAreCountedOnceHoweverOftenTheSceneReloads()
    {
        lab.Run("start");
        lab.World.herstart();
        lab.Run("await scene\nframes 2");
        // A reload must not leave a second manager behind. Two launches with a reload between them
        // count 2, not 3.
        Assert.Single(Scene.FindAll<ATTManager>());
        lab.Run("relaunch\nstart");
        Assert.Equal(2, Preferences.GetInt(ATTManager.SessionsPreference));
    }

    public void Dispose() => lab.Dispose();

    /// <summary>
    /// The three seconds let the question appear, and the last two frames let the answer take
    /// effect, so that a card is ready.
    /// </summary>
    private void StartWithAds() => lab.Run("config adUnitId house\nstart 2024-01-01T00:00\nidle 3\npress ads.refuse\nframes 2");
}
