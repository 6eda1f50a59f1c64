/*
 * Covers the rules of the save-me screen: when a continue is free, what is paid, what is refused,
 * and what is reported during a match. The tests use the small run world, put the runner on a
 * straight track and set the profile's counts by hand, so each rule is met at its exact limit.
 * Those that continue first kill the runner, then call the screen's methods directly instead of
 * pressing its buttons. The distance bands need no world at all, as they come from a static
 * method.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class SaveMeTests : RunTestBase
{
    /// <summary>
    /// With a best of 10000, 7500 is near enough, while 7499 and the best itself are not. Five
    /// plays suffice and four do not. The used counts work together: three free with no continues
    /// fails, none free with two continues fails, yet one free with two continues passes.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 7500, true)]
    [InlineData(0, 5, 0, 7499, false)]
    [InlineData(0, 5, 0, 10000, false)]
    [InlineData(0, 4, 0, 7500, false)]
    [InlineData(3, 5, 0, 7500, false)]
    [InlineData(0, 5, 2, 7500, false)]
    [InlineData(1, 5, 2, 7500, true)]
    public void A_save_me_is_free_for_a_run_near_the_best_after_enough_runs(int freeUsed, int plays, int continuesEver, int score, bool free)
    {
        var w = new RunScreenWorld();
        w.Straight();
        w.Profile.ProfileData.FreeSaveMesUsed = freeUsed;
        w.Stats.lifetimePlays = plays;
        w.Stats.numberResurectsUsed = continuesEver;
        w.Stats.bestScore = 10000;
        w.Player.Score = score;
        Assert.Equal(free, w.SaveMe.IsFreeSaveMeAvailable());
    }

    [Fact]
    public void A_free_save_me_takes_no_gems_counts_as_used_and_keeps_the_price()
    {
        // One gem is on hand and the price is 1, so a wrongful charge would show as a balance of
        // 0. The score of 8000 against 10000 is what makes this continue free.
        var w = new RunScreenWorld(gems: 1);
        w.Straight();
        w.Stats.lifetimePlays = 5;
        w.Stats.bestScore = 10000;
        w.Player.Score = 8000;
        w.Die();
        Assert.True(w.InGame.IsResurrectMenuShowing);
        w.SaveMe.OnResurrectAndSaveMe();
        Assert.True(w.SaveMe.FreeSaveMeUsed);
        Assert.Equal(1, w.Profile.ProfileData.FreeSaveMesUsed);
        Assert.Equal(1, w.Stats.specialCurrencyCount);
        Assert.Equal(1, w.Controller.ResurrectionCost);
        Assert.False(w.Player.IsDead);
    }

    [Fact]
    public void A_save_me_in_a_race_takes_no_gems_and_one_the_player_cannot_pay_changes_nothing()
    {
        var w = new RunScreenWorld(gems: 0);
        w.Straight();
        w.Die();
        w.SaveMe.Object.SetActive(true);
        w.SaveMe.ActivateSaveMe();
        // With no gems the call must leave the runner dead and the screen open. The same call
        // after propModeResurrect is set revives the runner, so the flag alone makes the
        // difference.
        w.SaveMe.OnSaveMe();
        Assert.True(w.Player.IsDead);
        Assert.True(w.SaveMe.Object.ActiveSelf);
        w.SaveMe.propModeResurrect = true;
        w.SaveMe.OnSaveMe();
        Assert.False(w.Player.IsDead);
        Assert.Equal(0, w.Stats.specialCurrencyCount);
    }

    [Theory]
    [InlineData(PVPState.Play, true)]
    [InlineData(PVPState.None, false)]
    public void A_save_me_during_a_match_tells_the_kit_the_price(PVPState match, bool reported)
    {
        // The recorder is put in place before the world is built, so it is there to take the calls
        // made from then on.
        var kit = new RecordingStandIn();
        Quilix.StandIn = kit;
        var w = new RunScreenWorld(gems: 5);
        new SceneObject("PVP").AddComponent<PVPController>().m_state = match;
        w.Straight();
        w.Die();
        // The price is read before OnSaveMe, because a paid continue raises it for the next time.
        var price = "relive_" + w.Profile.GetResurrectionCost();
        w.SaveMe.Object.SetActive(true);
        w.SaveMe.ActivateSaveMe();
        w.SaveMe.OnSaveMe();
        Assert.False(w.Player.IsDead);
        // The match report is found by a field value, since other custom events may have been
        // recorded too, and its last field carries the price. Outside a match the list must be
        // empty.
        var sent = kit.Records.Where(r => r.Operation == "OnPexoCustomEvent" && r.Fields.Any(f => Equals(f.Value, "bk2_trackevent_pvp")))
            .Select(r => r.Fields.Last().Value as string).ToList();
        Assert.Equal(reported ? new[] { price } : Array.Empty<string>(), sent);
        Quilix.StandIn = null;
    }

    /// <summary>
    /// The bands widen with distance: 500 wide below 10000, 1000 from there, 100000 at 150000 and
    /// 500000 at 4800000. At the edges, 500 still belongs to the first band while 10000 opens a new
    /// one, and from 5000000 the band has no end.
    /// </summary>
    [Theory]
    [InlineData(300, "0-500")]
    [InlineData(500, "0-500")]
    [InlineData(750, "500-1000")]
    [InlineData(9999, "9500-10000")]
    [InlineData(10000, "10000-11000")]
    [InlineData(150000, "100000-200000")]
    [InlineData(4800000, "4500000-5000000")]
    [InlineData(4999999, "4500000-5000000")]
    [InlineData(5000000, "5000000+")]
    public void Distance_segments_follow_the_report_bands(int distance, string segment) =>
        Assert.Equal(segment, UISaveMeMenuViewController.CalcDistanceSegment(distance));
}
