/*
 * Checks what the match client does to a running game: its countdown, the features it switches off
 * for the run and gives back afterwards, the ranking it marks for refresh, and its handling of
 * application pauses. Build sets up a run world with a profile, the client and a settings view,
 * and steps one frame before handing them over. Tests set the client's fields directly, then call
 * StartGame, HandleGameOver or HandlePause and read the game's own flags.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>A match run: its clock, its own feature switches and their restore, and the pause it skips.</summary>
public class MatchRunTests : RunTestBase
{
    private static (RunTestWorld W, PVPController C) Build()
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        var c = new SceneObject("PVPController").AddComponent<PVPController>();
        w.Ui.settingsVC = new SceneObject("Settings").AddComponent<UISettingsViewController>();
        w.Step();
        return (w, c);
    }

    /// <summary>
    /// The remaining time is rounded up: 60 - 59.9 = 0.1 gives 1, and 60 - 62.5 = -2.5 gives -2.
    /// The run is over from exactly 0, and the count goes on below it.
    /// </summary>
    [Theory]
    [InlineData(59.9, 1, false)]
    [InlineData(60.0, 0, true)]
    [InlineData(62.5, -2, true)]
    public void The_clock_counts_whole_seconds_down(double passed, int left, bool timedOut)
    {
        var (w, c) = Build();
        c.m_runTime = 60;
        // The start is moved back in real time, so no seconds have to pass in the test.
        c.m_startTime = w.World.Clock.RealTimeExact - passed;
        Assert.Equal(left, c.GetPlayTime());
        Assert.Equal(timedOut, c.IsTimeOut());
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(1, false, true)]
    public void Starting_a_match_run_marks_its_currency_ranking_for_a_refresh(int currency, bool gem, bool coin)
    {
        var (_, c) = Build();
        c.m_canRefreshGemRank = c.m_canRefreshCoinRank = false;
        c.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_propType = currency, m_runTime = 60 };
        // A time-out left from an earlier run, which StartGame has to clear; it also takes
        // m_runTime from the current room.
        c.m_isTimeOut = true;
        c.StartGame();
        Assert.Equal((gem, coin), (c.m_canRefreshGemRank, c.m_canRefreshCoinRank));
        Assert.Equal((PVPState.Play, 60f, false), (c.GetState(), c.m_runTime, c.IsTimeOut()));
    }

    [Fact]
    public void The_match_set_applies_for_the_run_and_the_players_own_comes_back()
    {
        var (w, c) = Build();
        var data = GameProfile.SharedInstance!.ProfileData;
        // The opposite of the match's hasTutorial = false, so both the switch and its restore can
        // be seen.
        data.ShowTutorial = true;
        c.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_runTime = 60 };
        c.m_setting = new PVPSetting { hasTutorial = false, hasCoin = false, hasMission = false, hasPetCatch = false };
        var petCatch = new SceneObject("PetCatch").AddComponent<PetCatch>();
        petCatch.m_inGameUIRoot = new SceneObject("CatchDisplay").Transform;

        c.StartGame();
        Assert.False(data.ShowTutorial);
        // The match set says what a run has, while some game flags say what is banned, so hasCoin
        // = false turns isBanCoin to true.
        Assert.True(w.Controller.isBanCoin);
        Assert.False(MissionController.SharedInstance!.isOpenMission);
        Assert.True(w.Player.isBanSpecialPower);
        Assert.False(petCatch.m_inGameUIRoot.Object.ActiveSelf);

        // Ending the run also restores the player's own switches; without it the bans would carry
        // over into the next ordinary run.
        c.HandleGameOver();
        Assert.Equal(PVPState.Result, c.GetState());
        Assert.True(data.ShowTutorial);
        Assert.False(w.Controller.isBanCoin);
        Assert.True(MissionController.SharedInstance!.isOpenMission);
        Assert.False(w.Player.isBanSpecialPower);
        Assert.True(petCatch.m_isValid);
    }

    /// <summary>
    /// Only a run in Play with a living runner resumes by itself; a dead runner or a match already
    /// at its result leaves the pause alone.
    /// </summary>
    [Theory]
    [InlineData(PVPState.Play, false, true)]
    [InlineData(PVPState.Play, true, false)]
    [InlineData(PVPState.Result, false, false)]
    public void Resuming_the_application_skips_the_pause_menu_of_a_live_match_run(PVPState state, bool dead, bool unpaused)
    {
        var (w, c) = Build();
        c.SetState(state);
        w.Controller.IsPaused = true;
        w.Player.IsDead = dead;
        var resumed = 0;
        UIInGameViewController.onUnPauseClicked += () => resumed++;
        // Going into the pause raises nothing; the un-pause event may come only on the way back.
        Assert.False(c.HandlePause(true));
        Assert.Equal(0, resumed);
        Assert.False(c.HandlePause(false));
        Assert.Equal(unpaused ? 1 : 0, resumed);
    }
}
