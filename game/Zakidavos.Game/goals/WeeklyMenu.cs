/*
 * Fills up to three slots with the weekly challenges now in date and fades them with the page.
 * InitializeMenuContent hides the slots, then shows one per matching challenge in list order, or
 * the no-challenge notice if none matches. Both filling and fading first go through
 * ChallengeWidgetsAreValid, so no slot is touched while one of its widgets is missing.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Goals;

/// <summary>The weekly challenge page of the pause carousel: up to three in-date weekly challenges with live progress.</summary>
public class WeeklyMenu : PauseMenuElement
{
    public sealed class WeeklyChallengeElement
    {
        public Sprite? IconBGSprite, IconSprite, IconCheckSprite, AmtSprite;
        public Label? AmtLabel, TitleLabel, DescriptionLabel;
        public Slider? ProgressSlider;

        /// <summary>The element's pictures and texts, without its slider.</summary>
        public Widget?[] Parts => new Widget?[] { IconBGSprite, IconSprite, IconCheckSprite, AmtSprite, AmtLabel, TitleLabel, DescriptionLabel };

        /// <summary>What fades with the page: the parts and the slider's fill.</summary>
        public Widget?[] Widgets => new Widget?[] { IconBGSprite, IconSprite, IconCheckSprite, AmtSprite, AmtLabel, TitleLabel, DescriptionLabel, ProgressSlider?.Foreground };
    }

    /// <summary>
    /// The array length is the limit on challenges shown.
    /// </summary>
    public WeeklyChallengeElement[] Challenges = { new(), new(), new() };
    public SceneObject? NoChallengeRoot;
    public Sprite? NoChallengeBGSprite;
    public Label? NoChallengeLabel;
    public bool bChallengeWidgetsValid;
    public int NumWeekly = 3;

    public bool ChallengeWidgetsAreValid()
    {
        // Only success is remembered; a failed check runs again on the next call, so widgets may
        // be assigned late. A slider without a Foreground fails too, because Widgets includes it.
        if (bChallengeWidgetsValid) return true;
        foreach (var e in Challenges)
            if (e.ProgressSlider == null || Array.Exists(e.Widgets, w => w == null)) return false;
        return bChallengeWidgetsValid = true;
    }

    public override void InitializeMenuContent()
    {
        base.InitializeMenuContent();
        var profile = GameProfile.SharedInstance;
        // The widget check is what lets the code below use the slots without null tests. On this
        // early return the no-challenge notice keeps its state as well.
        if (profile?.ProfileData.Challenges == null || !ChallengeWidgetsAreValid()) return;
        foreach (var e in Challenges)
        {
            // The slider is hidden whole; hiding its fill would leave a shown slider empty.
            foreach (var w in e.Parts) w?.Object.SetActive(false);
            e.ProgressSlider!.Object.SetActive(false);
        }
        // Read once, so the challenges are all tested against the same moment.
        var now = profile.ChallengeNow;
        var n = 0;
        foreach (var c in profile.ProfileData.Challenges)
        {
            if (n >= Challenges.Length) break;
            if (c == null || c._type != ChallengeType.Weekly || !c.IsInDate(now)) continue;
            var e = Challenges[n++];
            Show(e.TitleLabel, c._data._title ?? "");
            e.DescriptionLabel!.Object.SetActive(true);
            UIChallengesViewController.SetChallengeDesc(e.DescriptionLabel, c, true);
            UIChallengesViewController.ShowProgress(e.ProgressSlider, c, c._awarded ? c._data._earnedStatValue : c._data._inGameStatValue);
            e.IconBGSprite!.Object.SetActive(true);
            e.IconSprite!.Object.SetActive(true);
            // Without an earned icon name the sprite keeps the one it had.
            if (c._data._iconNameEarned != null) e.IconSprite.SpriteName = c._data._iconNameEarned;
            // The check appears as soon as the goal is met: 50 of 50 counts, even before _awarded
            // is set.
            e.IconCheckSprite!.Object.SetActive(c._awarded || c._data._inGameStatValue >= c._data._statValue);
            e.AmtSprite!.Object.SetActive(true);
            // A reward type other than Coins gets the gem.
            e.AmtSprite.SpriteName = c._rewardType == RankRewardType.Coins ? "coin" : "gem";
            Show(e.AmtLabel, c._rewwardAmount.ToString(CultureInfo.InvariantCulture));
        }
        var none = n == 0;
        NoChallengeRoot?.SetActive(none);
        NoChallengeBGSprite?.Object.SetActive(none);
        NoChallengeLabel?.Object.SetActive(none);
    }

    private static void Show(Label? label, string text)
    {
        if (label == null) return;
        label.Object.SetActive(true);
        label.Text = text;
    }

    public override void ShowRootContent()
    {
        base.ShowRootContent();
        FadeAll(ContentFadeInTime, 1f);
    }

    public override void HideRootContent()
    {
        base.HideRootContent();
        FadeAll(ContentFadeOutTime, 0f);
    }

    private void FadeAll(float duration, float alpha)
    {
        // Incomplete slots stop the whole fade, the no-challenge notice included. Otherwise the
        // slots left hidden are faded along with the shown ones.
        if (!ChallengeWidgetsAreValid()) return;
        foreach (var e in Challenges) foreach (var w in e.Widgets) Fade(w, duration, alpha);
        Fade(NoChallengeBGSprite, duration, alpha);
        Fade(NoChallengeLabel, duration, alpha);
    }
}
