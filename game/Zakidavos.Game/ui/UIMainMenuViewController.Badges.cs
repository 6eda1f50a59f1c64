/*
 * Keeps the main menu's badges and character portrait in step with the profile, and runs the quiz
 * offer. Three badges share ShowBadge, which hides or fills a label and its background together,
 * while the collectables badge does the same by itself. The quiz goes in steps: ShowQuestionButton
 * stores the activity id and asks for the user info, OnCanJoinActivity reads the reply and may
 * show the button, a click opens the activity, and OnQuestionResult pays the gems. The prize
 * dialog's buttons then only hide things.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

public partial class UIMainMenuViewController
{
    /// <summary>
    /// A count of zero or less hides the badge even when show is true.
    /// </summary>
    public void ShowUpgradeBadgeWithCount(bool show, int count) => ShowBadge(badgeCount, badgeBackground, show && count > 0, count);

    public void ShowFreeStuffBadgeWithCount(bool show, int count)
    {
        // The free-stuff badge also stays hidden in the restricted demo, where OnFreeStore refuses
        // to open the store.
        var demo = GameProfile.SharedInstance?.isRestrictedDemo ?? false;
        ShowBadge(freeStuffbadgeCount, freeStuffbadgeBackground, show && count > 0 && !demo, count);
    }

    public void ShowChallengeBadgeWithCount(bool show, int count) => ShowBadge(challengebadgeCount, challengebadgeBackground, show && count > 0, count);

    // Counts of 100 and more show as 99.
    private static void ShowBadge(Label? label, SceneObject? background, bool visible, int count)
    {
        // The background is switched before the label is checked, so a badge without a label still
        // works. A hidden label keeps its old text, which is rewritten whenever it shows again; a
        // count of 120 is written as 99.
        background?.SetActive(visible);
        if (label == null) return;
        label.Object.SetActive(visible);
        if (visible) label.Text = Math.Min(count, 99).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the challenges not yet awarded whose window holds now, and shows the badge.</summary>
    public void ComputeChallengeBadgeCount()
    {
        var profile = GameProfile.SharedInstance;
        var count = 0;
        if (profile != null)
        {
            var now = profile.ChallengeNow;
            // Both ends of the window count: with start 100 and end 200, a challenge is counted at
            // 200 but not at 201.
            foreach (var c in profile.ProfileData.Challenges)
                if (c != null && !c.awarded && c.startDate <= now && c.endDate >= now) count++;
        }
        ShowChallengeBadgeWithCount(true, count);
    }

    /// <summary>The collectables badge: the count of found collectables with an untaken reward, without a cap.</summary>
    public void UpdateCollectableBadge()
    {
        // Without a profile the count is 0, which hides the badge.
        var n = GameProfile.SharedInstance?.Player.GetNumUnRewardedCollectables() ?? 0;
        CollectBadgeBG?.Object.SetActive(n > 0);
        if (CollectBadgeLabel == null) return;
        CollectBadgeLabel.Object.SetActive(n > 0);
        if (n > 0) CollectBadgeLabel.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The name of the active character's first skin and the character's face, whichever skin is worn.</summary>
    public void RefreshCharacterPortrait()
    {
        var profile = GameProfile.SharedInstance;
        var character = profile?.ActiveCharacterData;
        if (character == null || character.Skins.Count == 0 || character.Skins[0] == null) return;
        var skin = character.Skins[0];
        if (currentCharacterLabel != null) currentCharacterLabel.Text = skin.DisplayName;
        // The skin's portrait name only decides whether to go on. The sprite itself is looked up
        // by character id, and with no face found the old sprite stays.
        if (currentCharacterSprite == null || skin.PortraitName.Length == 0) return;
        var face = FaceManager.SharedInstance?.GetFaceInfo(FaceType.Character, character.CharacterId);
        if (face != null) currentCharacterSprite.SpriteName = face.spriteName;
    }

    /// <summary>
    /// The text must be a whole number within int range, as int.Parse throws on anything else.
    /// </summary>
    public void setGCChallengeCount(string count) =>
        numberOfGCChallenges = int.Parse(count, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void GetSdkActivity(IDictionary<string, object?> activity)
    {
        // Without an id entry the earlier activity id is kept, and OnSdkActivity opens whichever
        // id was stored last.
        if (activity.TryGetValue("id", out var id)) _activityID = int.Parse(JsonValue.Text(id), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public void OnSdkActivity() => Quilix.ShowActivityView(_activityID, " ");

    public void ShowQuestionButton(int id)
    {
        // The id is stored for the later click as well as being sent with the request.
        QuestionActivityID = id;
        Quilix.GetUserInfo(id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The kit's user info for the quiz: the button shows when attempts are left.</summary>
    public void OnCanJoinActivity(string text)
    {
        // A reply that isn't an object, or lacks result or left_num, leaves the button as it is.
        // So does a left_num of 0, since this method only ever shows the button.
        if (JsonCodec.Parse(text) is not IDictionary<string, object?> root) return;
        if (!root.TryGetValue("result", out var r) || r is not IDictionary<string, object?> result) return;
        if (!result.TryGetValue("left_num", out var left)) return;
        if (JsonValue.TryInt(left, out var n) && n > 0) QuestionButton?.SetActive(true);
    }

    public void OnClickQuestionButton()
    {
        // The connection is checked at the click, so going offline after the button appeared gives
        // a toast instead of the activity.
        if (!Device.IsInternetReachable) Quilix.ShowToast(StringZh.Txt("UIOffLineTip_1"));
        else Quilix.ShowActivityView(QuestionActivityID, "report_aq");
    }

    /// <summary>The quiz result while the menu shows: 2 gems and the prize dialog.</summary>
    public void OnQuestionResult(string text)
    {
        // The text "error" pays nothing and shows no dialog; any other text counts as a result.
        if (text == "error") return;
        QuestionPrizeDialog?.SetActive(true);
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var player = profile.Player;
        // The new balance is reported before it is stored: with 5 gems it reports 2 gained and 7
        // held, then the player gets 7.
        Quilix.OnPexoMoneyFlow(2, 2, player.specialCurrencyCount + 2, 0, 0, 0);
        player.specialCurrencyCount += 2;
        updateCurrency(false, 0, 0);
        profile.Serialize();
    }

    public void OnGetPrize()
    {
        // The gems were already paid in OnQuestionResult, so taking the prize only hides the
        // button and the dialog.
        QuestionButton?.SetActive(false);
        ClosePrizeDialog();
    }

    public void ClosePrizeDialog() => QuestionPrizeDialog?.SetActive(false);
}
