/*
 * Shows today's challenge while it is unawarded, and otherwise a countdown to the next one, with
 * the reward ladder below. InitializeMenuContent picks the view and sets bUpdateCountdown when the
 * countdown is needed. OnFrame then calls Countdown about once a second while the page is
 * displayed. When the countdown ends, Countdown refreshes the challenge timers and builds the page
 * again, which may bring up the new challenge. ShowRootContent and HideRootContent fade the
 * widgets and prepare the timer.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Goals;

/// <summary>The daily challenge page of the pause carousel: today's challenge with the run's live progress, or the countdown, and the ladder.</summary>
public class DailyMenu : PauseMenuElement
{
    public SceneObject? TodayRoot;
    public Sprite? TodayBGSprite;
    public Label? TodayTitleLabel, TodayDescLabel;
    public Slider? TodayProgressSlider;
    public SceneObject? TomRoot;
    public Label? TomChallengeLabel, TomTimeLabel, TomRewardLabel, TomRewardAmtLabel;
    public Sprite? TomRewardSprite;
    public Label? RewardLabel;
    public Sprite? RewardLineSprite;
    /// <summary>
    /// These six arrays are indexed 0 to 3 by fixed loops, so each needs at least four elements,
    /// though an element may be null.
    /// </summary>
    public Label?[] SmallTitleLabels = new Label?[4];
    public Sprite?[] SmallBGSprites = new Sprite?[4];
    public Sprite?[] SmallPicSprites = new Sprite?[4];
    public Sprite?[] SmallCompletedSprites = new Sprite?[4];
    public Label?[] SmallAmtLabels = new Label?[4];
    public Sprite?[] SmallAmtSprites = new Sprite?[4];
    public Sprite? BigBGSprite;
    public Label? BigTitleLabel;
    public Sprite? BigPlusSprite;
    public int NumSmallDailyChallenges = 4;
    public float MenuTimer, LastRealTimeSeconds;
    public bool bUpdateCountdown;

    public override void InitializeMenuContent()
    {
        base.InitializeMenuContent();
        var profile = GameProfile.SharedInstance;
        if (profile?.ProfileData.Challenges == null) return;
        var today = UIChallengesViewController.TodaysChallenge(profile);
        // Matches only a challenge that exists and is unawarded, so both no challenge and an
        // awarded one lead to the countdown view.
        if (today is { _awarded: false })
        {
            TodayRoot?.SetActive(true);
            TomRoot?.SetActive(false);
            if (TodayTitleLabel != null) TodayTitleLabel.Text = today._data._title ?? "";
            UIChallengesViewController.SetChallengeDesc(TodayDescLabel, today, true);
            UIChallengesViewController.ShowProgress(TodayProgressSlider, today, today._data._inGameStatValue);
        }
        else
        {
            TodayRoot?.SetActive(false);
            TomRoot?.SetActive(true);
            // Building the page changes profile data here: with no challenge today, the current
            // local date is stored as the last completion date. An awarded challenge leaves that
            // date alone.
            if (today == null) profile.ProfileData.lastChallengeCompleteDate = Timetools.LocalNow.Date;
            bUpdateCountdown = true;
        }
        var ladder = Ladder.For(profile);
        for (var j = 0; j < 4; j++)
        {
            if (SmallAmtSprites[j] is { } amt) amt.SpriteName = ladder.CurrencyIcon;
            if (SmallPicSprites[j] is { } pic && ladder.Sprite(j) is { } sprite) pic.SpriteName = sprite;
            // With 2 days done, slots 0 and 1 get the completed mark and slots 2 and 3 do not.
            SmallCompletedSprites[j]?.Object.SetActive(j < ladder.Days);
            if (SmallAmtLabels[j] != null) SmallAmtLabels[j]!.Text = ladder.Amount(j);
            // Slots count from 0 but the text counts from 1: slot 2 reads as day 3 unless it is
            // today's slot.
            if (SmallTitleLabels[j] != null)
                SmallTitleLabels[j]!.Text = j == ladder.TodaySlot ? StringZh.Txt("DailyMenu_today")
                    : StringZh.Txt("DailyMenu_di") + (j + 1).ToString(CultureInfo.InvariantCulture) + StringZh.Txt("DailyMenu_day");
        }
        ladder.FillTomorrow(TomRewardAmtLabel, TomRewardSprite, SmallPicSprites);
        // The big slot stands for the fifth day, so once more than three days are done it is
        // titled as today and loses its plus sign.
        var late = ladder.Days > 3;
        if (BigTitleLabel != null) BigTitleLabel.Text = StringZh.Txt(late ? "DailyMenu_today" : "DailyMenu_day5");
        BigPlusSprite?.Object.SetActive(!late);
    }

    protected override void OnFrame()
    {
        var now = World.Clock.RealTime;
        var elapsed = now - LastRealTimeSeconds;
        // Updated before the early return, so frames spent hidden or without a countdown do not
        // pile up into one large step.
        LastRealTimeSeconds = now;
        if (!bIsDisplayingContent || !bUpdateCountdown) return;
        MenuTimer += elapsed;
        if (MenuTimer < 1f) return;
        // Starts again from 0 and drops the excess: 1.02 seconds does not carry 0.02 into the next
        // interval.
        MenuTimer = 0f;
        Countdown();
    }

    public void Countdown()
    {
        var profile = GameProfile.SharedInstance;
        // A true result from Ladder.Countdown means the label was handled and the wait goes on;
        // only false moves on to the refresh below.
        if (profile == null || Ladder.Countdown(profile, TomTimeLabel)) return;
        // Cleared before the rebuild because InitializeMenuContent may set it again for the next
        // countdown.
        bUpdateCountdown = false;
        profile.UpdateChallengeTimers();
        InitializeMenuContent();
    }

    public override void ShowRootContent()
    {
        base.ShowRootContent();
        // Starting at the full second makes the next eligible frame update the countdown at once,
        // instead of showing an old time for a second.
        MenuTimer = 1f;
        LastRealTimeSeconds = World.Clock.RealTime;
        FadeGroups(ContentFadeInTime, 1f);
    }

    public override void HideRootContent()
    {
        base.HideRootContent();
        FadeGroups(ContentFadeOutTime, 0f);
    }

    /// <summary>
    /// The day parts, each small slot and the big slot are handled as separate groups. A group
    /// fades only if all its widgets are assigned; one missing widget leaves that whole group at
    /// its current alpha, while the others still fade.
    /// </summary>
    private void FadeGroups(float duration, float alpha)
    {
        Widget?[] dayParts = { TodayBGSprite, TodayTitleLabel, TodayDescLabel, TomChallengeLabel, TomTimeLabel, TomRewardLabel, TomRewardAmtLabel, TomRewardSprite, RewardLabel, RewardLineSprite };
        if (Array.TrueForAll(dayParts, w => w != null) && TodayProgressSlider != null)
        {
            foreach (var w in dayParts) Fade(w, duration, alpha);
            Fade(TodayProgressSlider.Foreground, duration, alpha);
        }
        for (var j = 0; j < 4; j++)
        {
            Widget?[] slot = { SmallTitleLabels[j], SmallBGSprites[j], SmallPicSprites[j], SmallCompletedSprites[j], SmallAmtLabels[j], SmallAmtSprites[j] };
            if (Array.TrueForAll(slot, w => w != null)) foreach (var w in slot) Fade(w, duration, alpha);
        }
        Widget?[] big = { BigBGSprite, BigTitleLabel, BigPlusSprite };
        if (Array.TrueForAll(big, w => w != null)) foreach (var w in big) Fade(w, duration, alpha);
    }
}
