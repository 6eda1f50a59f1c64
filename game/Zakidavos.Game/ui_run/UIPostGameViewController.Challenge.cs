/*
 * Takes the player through the rewards after a run: the collectables drawn for it, then completed
 * daily, weekly and friend challenges. AwardCollectables must come first, since it has the id list
 * filled and records the finds; PrepareCollectablePage then works that list off from the front
 * and, once it is empty, goes on to the challenges, the objectives or the stats. Control passes
 * along a chain of slide-end handlers, timed routines and answers from the reward dialog, so a
 * step that fails to start the next one stalls the screen. Between the steps the state lives in
 * fields: the front id of the list, the two pending attachment ids and inflightData. The dialog's
 * events are class-wide, so each handler here unsubscribes itself before it does anything else.
 */
using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIPostGameViewController
{
    /// <summary>The coming run was started from a challenge.</summary>
    public static bool IsChangllenge { get => S.IsChangllenge; set => S.IsChangllenge = value; }

    // ----- challenge widgets -----
    public Transform? dailyChallengeRoot, weeklyChallengeRoot, GCChallengeRoot, dailyChallengeLine, dailyChallengeDescription;
    public Label? ChallengeHeadingText, dailyChallengeTitle, dailyChallengeTitleType, dayNumber, dayAmtLabel, tomorrowDayAmt, tomorrowTimer;
    public Sprite? dayIcon, dayAmtIcon, dayCheckMark, tomorrowDayIcon, weeklyIcon, weeklyAmtIcon, weeklyCheckMark;
    public Label? weeklyAmtLabel, weeklyChallengeTitle;
    public Transform? tomorrowCell, chestRoot;
    public ClipPlayer? openChest;
    public SceneObject? openChestSystem;
    /// <summary>
    /// The challenge whose page is showing, handed from the page method to its slide-end handler
    /// and, for the chest, on to the dialog's answer. Null means there is nothing left to pay; the
    /// daily and weekly slide handlers clear it after paying, so a repeated call pays nothing.
    /// </summary>
    public ChallengeProtoData? inflightData;
    public ChallengeProtoData testData = new();

    /// <summary>Developer setting: the challenge page shows a fifth-day test challenge.</summary>
    public static bool FiveDayChallenegeTesting { get => S.FiveDayChallenegeTesting; set => S.FiveDayChallenegeTesting = value; }

    // ----- collectable widgets -----
    public Transform? CollectableChestRoot;
    public ClipPlayer? CollectableOpenChestAnim;
    public SceneObject? CollectableOpenChestSystem;
    public Sprite? CollectableIcon;
    /// <summary>
    /// Categories in which this run made the player's first find. Filled by AwardCollectables,
    /// because by the time the reward is shown the profile already counts the find and could no
    /// longer tell.
    /// </summary>
    public List<int> FirstCollectableOfCategoryList = new();
    /// <summary>
    /// In all three, -1 stands for none. The two pending ids queue up to two extra dialogs for the
    /// collectable at the front of the list: AutoMoveToNextScreen keeps coming back until both are
    /// -1 again.
    /// </summary>
    public int CurrCollectableCategory = -1, PendingAttachmentUnlockId = -1, PendingAttachmentMessageId = -1;

    /// <summary>The profile changed in ways the cloud copy should learn when the screen closes.</summary>
    public bool CloudResolveShouldOccurOnDisappear;

    private static void Sound(AudioManager.Effects effect) => AudioManager.SharedInstance?.PlayFX(effect, 1f, 1f);

    private static UIConfirmDialog? RewardDialog => UIManager.SharedInstance?.rewardDialog;

    /// <summary>Draws the run's collectables and records each find.</summary>
    public void AwardCollectables()
    {
        FirstCollectableOfCategoryList.Clear();
        var manager = CollectablesManager.SharedInstance;
        var stats = GameProfile.SharedInstance?.Player;
        if (manager == null || stats == null) return;
        // The manager is handed the list itself, and the loop below then walks whatever ids it
        // holds.
        manager.AwardCollectables(AwardedCollectableIds);
        foreach (var id in AwardedCollectableIds)
        {
            var c = manager.GetCollectable(id);
            // This test has to run before FoundCollectable, which would raise the count above
            // zero. The Contains check keeps a category from being listed twice.
            if (c != null && stats.GetNumUniqueCollectablesFoundInCategory(c.CategoryId) == 0 && !FirstCollectableOfCategoryList.Contains(c.CategoryId))
                FirstCollectableOfCategoryList.Add(c.CategoryId);
            stats.FoundCollectable(id);
            CloudResolveShouldOccurOnDisappear = true;
        }
    }

    // ----- the collectable page -----
    public void PrepareCollectablePage()
    {
        completeUpdateCurrency();
        // Without a name this drops every pending Invoke of the screen, the daily page's
        // once-a-second countdown included.
        CancelInvoke();
        CollectableOpenChestAnim?.Play("idle");
        // Reached when the run drew nothing, and again after the last id has been taken off the
        // list.
        if (AwardedCollectableIds.Count == 0)
        {
            CollectableRoot?.Object.SetActive(false);
            // The check takes a friend challenge off the list, so the challenge page looks again and moves on.
            if (GameProfile.SharedInstance?.GetNextCompletedChallenge() != null || FiveDayChallenegeTesting)
            {
                CurrentState = State.Challenge;
                ShowChallengePage();
            }
            else LeaveChallengePages();
            return;
        }
        // The page button is given this method's own name, so the press that AutoMoveToNextScreen
        // sends can lead back here for the next id. With two ids the page is built twice, and the
        // third pass finds the list empty.
        PointPageButton(nameof(PrepareCollectablePage), "UIPostGameViewController1");
        shareButton?.Object.SetActive(false);
        foreach (var t in new[] { statsRoot, TreasureModeStatsRoot, objectivesRoot, upgradesButton, backButton }) t?.Object.SetActive(false);
        CollectableIcon?.Object.SetActive(false);
        CurrentState = State.Collectable;
        ShowCollectablePage();
    }

    /// <summary>
    /// Leaves the reward pages for the objectives or the stats. The flag is used up here: it is
    /// cleared before the objectives open, so a later call goes to the stats instead.
    /// </summary>
    private void LeaveChallengePages()
    {
        if (showObjectivesAfterChallenges)
        {
            showObjectivesAfterChallenges = false;
            CurrentState = State.ObjectiveFlyin;
            ShowObjectivesPage(true);
            statsTabButton?.Object.SetActive(false);
        }
        else
        {
            CurrentState = State.Stats;
            ShowStatsPage(true);
        }
    }

    public void ShowCollectablePage()
    {
        challengeRoot?.Object.SetActive(true);
        foreach (var t in new[] { dailyChallengeRoot, GCChallengeRoot, dailyChallengeLine, dailyChallengeDescription, ChallengeHeadingText?.Transform, weeklyChallengeRoot })
            t?.Object.SetActive(false);
        CollectableRoot?.Object.SetActive(true);
        CollectableChestRoot?.Object.SetActive(true);
        // With no root there is nothing to slide, so the end handler is called directly with a
        // null tween; otherwise the reward and the pages after it would never come.
        if (CollectableRoot == null)
        {
            OnCollectableSlideInDone(null);
            return;
        }
        var p = CollectableRoot.LocalPosition;
        // The page starts three screen widths to the right and slides to x = 0 in half a second,
        // keeping its height.
        CollectableRoot.LocalPosition = new Vector3(3 * ScreenWidth, p.Y, p.Z);
        var slide = TweenPosition.Begin(CollectableRoot.Object, 0.5f, new Vector3(0, p.Y, 0));
        slide.Method = EaseType.EaseInOut;
        slide.AddOnFinished(OnCollectableSlideInDone);
    }

    public void OnCollectableSlideInDone(Tweener? tween)
    {
        // The same root slides in once per collectable, so the handler takes itself off and is not
        // still attached when the next slide adds it.
        tween?.RemoveOnFinished(OnCollectableSlideInDone);
        Sound(AudioManager.Effects.bonusMeterFull);
        Log.Info("OnCollectableSlideInDone");
        CollectableOpenChestAnim?.Play("open");
        CollectableOpenChestSystem?.SetActive(true);
        Sound(AudioManager.Effects.chestOpen);
        StartRoutine(ShowCollectableReward());
    }

    /// <summary>
    /// Shows the collectable at the front of the list, grants the category's attachment when the
    /// set is complete, saves, and opens the dialog. The id stays in the list until
    /// AutoMoveToNextScreen removes it, because the attachment dialog reads it again. If the list
    /// is empty or there is no player, the routine ends without a dialog.
    /// </summary>
    public IEnumerator ShowCollectableReward()
    {
        yield return new WaitForSeconds(1.25f);
        var manager = CollectablesManager.SharedInstance;
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        var ui = UIManager.SharedInstance;
        if (AwardedCollectableIds.Count == 0 || stats == null) yield break;
        var id = AwardedCollectableIds[0];
        var collectable = manager?.GetCollectable(id);
        var category = collectable != null ? manager!.GetCollectableCategory(collectable.CategoryId) : null;
        BKAnalytics.logEventWithParameters("CollectableObtained", new Dictionary<string, string> { ["CollectableId"] = id.ToString() }, false, false);
        if (collectable != null && category != null)
        {
            var previous = manager!.GetCollectableCategory(CurrCollectableCategory);
            // The previous category is handled before the new one, so if both use the same atlas
            // type the call with true comes last. A repeat of the same category skips the first
            // call.
            if (previous != null && previous.Id != category.Id) ui?.LoadCollectableAtlas(previous.AtlasType, false);
            CurrCollectableCategory = category.Id;
            ui?.LoadCollectableAtlas(category.AtlasType, true);
            if (CollectableIcon != null)
            {
                CollectableIcon.Object.SetActive(true);
                var atlas = ui?.GetCollectableAtlas(category.AtlasType);
                if (atlas != null) CollectableIcon.Atlas = atlas;
                CollectableIcon.SpriteName = collectable.IconName;
            }
            // AwardCollectables has already recorded all of the run's finds, so this count
            // includes ids still waiting in the list. A set finished by two finds of one run is
            // therefore complete when the first of them is shown.
            var complete = stats.GetNumUniqueCollectablesFoundInCategory(category.Id) >= category.CollectableIdList.Count;
            var reward = category.AttachmentId;
            // The sign of the attachment id picks the kind of reward: negative ids are tried as a
            // skin and, from -1001 down, as a pet, while zero and above are ordinary attachments.
            if (reward < 0)
            {
                var skins = CharacterSkinCardPanelManager.SharedInstance;
                if (skins != null && CharacterSkinCardPanelManager.IsExistSkin(reward) && !skins.IsHasSkin(reward) && complete)
                {
                    skins.SetReadyToDoSkinInfo(reward, (int)SkinOPEnum.Get_True);
                    skins.SetReadyToDoSkinInfo(reward, (int)SkinOPEnum.New_True);
                    skins.SetReadyToDoSkinInfo(reward, (int)SkinOPEnum.SendCollectMsgToTalkingData);
                    PendingAttachmentUnlockId = reward;
                }
                // The pet method looks up its category through CurrCollectableCategory, which is
                // why that field is set further up, before this call.
                if (reward <= -1001) CollectableUnlockPet(reward);
                // Queues the message that tells of the category's reward on its first find. An id
                // of -1 queues nothing, as it equals the "none" value and AutoMoveToNextScreen
                // shows messages from -2 down.
                if (FirstCollectableOfCategoryList.Contains(category.Id)) PendingAttachmentMessageId = reward;
            }
            else if (!stats.IsAttachmentAvailable(reward, -1) && complete)
            {
                stats.UnlockAttachment(reward);
                PendingAttachmentUnlockId = reward;
                Quilix.CollectableUnlockTrackEvent(category.Title);
            }
        }
        // The profile cannot be null here, since a null profile would have given null stats and
        // ended the routine above. Saving before the dialog opens means the unlock does not depend
        // on the player's answer.
        profile!.Serialize();
        CloudResolveShouldOccurOnDisappear = true;
        yield return new WaitForSeconds(0.5f);
        Sound(AudioManager.Effects.angelWings);
        UIConfirmDialog.onPositiveResponse += OnGetCollectableReward;
        var dialog = RewardDialog;
        // Without a dialog or a known collectable no answer would ever arrive, so the handler is
        // called at once. It also removes the subscription made just above.
        if (dialog != null && collectable != null) dialog.ShowCollectableDialog(collectable);
        else OnGetCollectableReward();
        yield return null;
    }

    /// <summary>A pet category's reward: the pet is unlocked when the category is complete and the pet not owned.</summary>
    public void CollectableUnlockPet(int ID)
    {
        var category = CollectablesManager.SharedInstance?.GetCollectableCategory(CurrCollectableCategory);
        var stats = GameProfile.SharedInstance?.Player;
        var pets = PetCard.sharedInstance;
        if (category == null || stats == null || pets == null) return;
        foreach (var pet in pets.PetShowPrefabList)
        {
            // Pet rewards are coded as -(pet id + 1000). For ID -1003, -ID is 1003, so the pet
            // with id 3 matches, and -ID - 1000 gives the same 3 for the ownership check below.
            if (pet == null || pet.nPetID + 1000 != -ID) continue;
            if (stats.GetNumUniqueCollectablesFoundInCategory(category.Id) >= category.CollectableIdList.Count && !pets.IsPetInBuyList(-ID - 1000))
            {
                pet.UnlockPet();
                PendingAttachmentUnlockId = ID;
                GameProfile.SharedInstance!.Serialize();
                Quilix.CollectableUnlockTrackEvent(pet.PetProductsID.ToString());
            }
            // The first pet with the matching id ends the search, whether or not it was unlocked.
            return;
        }
    }

    public void OnGetCollectableReward()
    {
        UIConfirmDialog.onPositiveResponse -= OnGetCollectableReward;
        Log.Info("OnGetCollectableReward");
        StartRoutine(AutoMoveToNextScreen());
    }

    /// <summary>
    /// The hub of the collectable dialogs: each answer leads back here and the next step is chosen
    /// from the pending ids. For a first find that also completes a category with reward -1003,
    /// both ids are -1003, so the message comes first, then the reward, and the third pass drops
    /// the collectable and moves on.
    /// </summary>
    public IEnumerator AutoMoveToNextScreen()
    {
        yield return new WaitForSeconds(0.5f);
        if (PendingAttachmentUnlockId == -1 && PendingAttachmentMessageId == -1)
        {
            // Only now is the front id finished with; removing it earlier would make the
            // attachment dialog look up the wrong collectable.
            if (AwardedCollectableIds.Count > 0) AwardedCollectableIds.RemoveAt(0);
            if (shareButton != null)
            {
                shareButton.Object.SetActive(true);
                // Presses the page button in code, so the player need not tap to reach the next
                // page.
                shareButton.Send();
            }
        }
        else if (PendingAttachmentMessageId <= -2) ShowAttachmentMessage();
        else ShowAttachmentReward();
        yield return null;
    }

    public void ShowAttachmentMessage()
    {
        var ui = UIManager.SharedInstance;
        ui?.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories, true);
        Sound(AudioManager.Effects.angelWings);
        UIConfirmDialog.onPositiveResponse += OnGetCollectableReward;
        var category = CollectablesManager.SharedInstance?.GetCollectableCategory(CurrCollectableCategory);
        var id = PendingAttachmentMessageId;
        // Cleared before the dialog opens, so the answer, or the direct call when there is no
        // dialog, finds this message done and goes on. Left set, the same message would be shown
        // again and again.
        PendingAttachmentMessageId = -1;
        var dialog = RewardDialog;
        if (dialog != null && category != null) dialog.ShowAttachmentMessageDialog(id, category);
        else OnGetCollectableReward();
    }

    public void ShowAttachmentReward()
    {
        var manager = CollectablesManager.SharedInstance;
        // The category is looked up from the front id, not from CurrCollectableCategory, so the
        // list must still hold the collectable that earned the attachment.
        var first = AwardedCollectableIds.Count > 0 ? manager?.GetCollectable(AwardedCollectableIds[0]) : null;
        var category = first != null ? manager!.GetCollectableCategory(first.CategoryId) : null;
        BKAnalytics.logEventWithParameters("AttachmentObtained",
            new Dictionary<string, string> { ["Attachment Id"] = (category?.AttachmentId ?? -1).ToString() }, false, false);
        UIManager.SharedInstance?.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories, true);
        Sound(AudioManager.Effects.angelWings);
        UIConfirmDialog.onPositiveResponse += OnGetAttachmentReward;
        UIConfirmDialog.onNegativeResponse += OnGetAttachmentRewardNo;
        var id = PendingAttachmentUnlockId;
        // Taken into a local and cleared first, for the same reason as the message id: the next
        // pass of AutoMoveToNextScreen must not find it.
        PendingAttachmentUnlockId = -1;
        var dialog = RewardDialog;
        if (dialog != null && category != null) dialog.ShowAttachmentDialog(id, category);
        else OnGetAttachmentReward();
    }

    public void OnGetAttachmentReward()
    {
        // Only one of the two answers arrives, yet both handlers come off; the unused one would
        // otherwise stay on the class-wide event and fire for a later, unrelated dialog.
        UIConfirmDialog.onPositiveResponse -= OnGetAttachmentReward;
        UIConfirmDialog.onNegativeResponse -= OnGetAttachmentRewardNo;
        StartRoutine(AutoMoveToNextScreen());
    }

    /// <summary>
    /// Declining takes nothing back: the unlock was made and saved in ShowCollectableReward before
    /// this dialog opened. The flow simply continues as for a yes.
    /// </summary>
    public void OnGetAttachmentRewardNo()
    {
        PendingAttachmentUnlockId = -1;
        OnGetAttachmentReward();
    }

    // ----- the challenge page -----
    public void ShowChallengePage() => ShowChallengePage(GameProfile.SharedInstance?.GetNextCompletedChallenge());

    private void ShowChallengePage(ChallengeProtoData? next)
    {
        completeUpdateCurrency();
        CancelInvoke();
        openChest?.Play("idle");
        var profile = GameProfile.SharedInstance;
        // The test setting replaces whatever challenge was found and writes into the live profile:
        // the last completion becomes yesterday's midnight and the day count 5.
        if (FiveDayChallenegeTesting && profile != null)
        {
            profile.ProfileData.lastChallengeCompleteDate = DateClock.Now.Date.AddHours(-24);
            profile.ProfileData.ConsectiveChallengeDays = 5;
            testData = new ChallengeProtoData { _type = ChallengeType.Daily, _rewardType = RankRewardType.Gems, _rewwardAmount = 1000 };
            testData._data._statValue = testData._data._earnedStatValue = 1;
            testData._data._title = "Five-day test challenge";
            inflightData = next = testData;
        }
        // No completed challenge is left, so this is the way out of the challenge pages.
        if (next == null)
        {
            LeaveChallengePages();
            return;
        }
        CurrentState = State.Challenge;
        PointPageButton(nameof(ShowChallengePage), "UIPostGameViewController1");
        foreach (var t in new[] { statsRoot, TreasureModeStatsRoot, objectivesRoot, upgradesButton, backButton }) t?.Object.SetActive(false);
        switch (next._type)
        {
            case ChallengeType.Weekly: ShowWeeklyChallengePage(next); break;
            case ChallengeType.Daily: ShowDailyChallengePage(next); break;
            // The friend page shows its widgets directly: unlike the other two it has no slide,
            // sets no inflightData and pays nothing from here.
            case ChallengeType.GameCenter:
                if (ChallengeHeadingText != null)
                {
                    ChallengeHeadingText.Object.SetActive(true);
                    ChallengeHeadingText.Text = "Friend Challenge";
                }
                challengeRoot?.Object.SetActive(true);
                GCChallengeRoot?.Object.SetActive(true);
                foreach (var t in new[] { dailyChallengeRoot, weeklyChallengeRoot, dailyChallengeLine, dailyChallengeDescription, CollectableRoot })
                    t?.Object.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Groups thousands with a comma whatever the device's language: 1000 gives "1,000" and 0 gives
    /// "0".
    /// </summary>
    private static string Amount(int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", value);

    public void ShowDailyChallengePage(ChallengeProtoData data)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        challengeRoot?.Object.SetActive(true);
        dailyChallengeRoot?.Object.SetActive(true);
        foreach (var t in new[] { GCChallengeRoot, dailyChallengeLine, dailyChallengeDescription, ChallengeHeadingText?.Transform, weeklyChallengeRoot, CollectableRoot })
            t?.Object.SetActive(false);
        profile.AwardChallenge(data);
        // Read after AwardChallenge, so the page shows the day count as the award leaves it.
        var d = profile.ProfileData.ConsectiveChallengeDays;
        if (dayNumber != null) dayNumber.Text = StringZh.Txt("DailyMenu_di") + d + StringZh.Txt("DailyMenu_day");
        SetIcon(dayIcon, profile.iconForDailyRewardDay(d - 1));
        // Days 1 to 4 show today's amount beside tomorrow's cell; from day 5 on the chest takes
        // the place of both. OnDailyChallengeSlideInDone splits at the same point with its "> 4",
        // and the two must be changed together.
        if (d < 5)
        {
            dayAmtIcon?.Object.SetActive(true);
            dayAmtLabel?.Object.SetActive(true);
            tomorrowCell?.Object.SetActive(true);
            chestRoot?.Object.SetActive(false);
            if (dayAmtIcon != null) dayAmtIcon.SpriteName = data._rewardType != RankRewardType.Coins ? "gem" : "coin";
            if (dayAmtLabel != null) dayAmtLabel.Text = Amount(data._rewwardAmount);
            var rewards = profile.ProfileData.dailyRewards;
            // Tomorrow is the chest day, so its reward is kept hidden.
            if (d == 4)
            {
                if (tomorrowDayAmt != null) tomorrowDayAmt.Text = "???";
                SetIcon(tomorrowDayIcon, "store_get_free_stuff");
            }
            else
            {
                // The reward list counts from zero while d counts from one, so index d is
                // tomorrow: on day 2 today's icon uses index 1 and tomorrow's amount is
                // rewards[2]. The range check leaves the label as it was when the list is too
                // short.
                if (tomorrowDayAmt != null && rewards != null && d >= 0 && d < rewards.Count) tomorrowDayAmt.Text = rewards[d].ToString();
                SetIcon(tomorrowDayIcon, profile.iconForDailyRewardDay(d));
            }
            // Runs at once and then each second. The check prevents a second timer when the page
            // is shown again while one is running.
            if (!IsInvoking(nameof(dailyCountdown))) InvokeRepeating(nameof(dailyCountdown), 0f, 1f);
        }
        else
        {
            dayAmtIcon?.Object.SetActive(false);
            dayAmtLabel?.Object.SetActive(false);
            tomorrowCell?.Object.SetActive(false);
            chestRoot?.Object.SetActive(true);
        }
        if (dailyChallengeTitle != null) dailyChallengeTitle.Text = data._data._title ?? "";
        if (dailyChallengeTitleType != null) dailyChallengeTitleType.Text = StringZh.Txt("UIPostGameViewController14");
        // Must be set before SlideIn, which calls the end handler immediately when the root is
        // missing.
        inflightData = data;
        dayCheckMark?.Object.SetActive(false);
        SlideIn(dailyChallengeRoot, OnDailyChallengeSlideInDone);
    }

    private static void SetIcon(Sprite? icon, string name)
    {
        if (icon == null) return;
        icon.SpriteName = name;
        icon.MakePixelPerfect();
    }

    /// <summary>
    /// Slides a challenge page in from three screen widths to the right, ending at the local origin
    /// on all axes. A missing root still calls done, with null, because the payment hangs on that
    /// handler.
    /// </summary>
    private void SlideIn(Transform? root, Action<Tweener> done)
    {
        if (root == null)
        {
            done(null!);
            return;
        }
        var p = root.LocalPosition;
        root.LocalPosition = new Vector3(3 * ScreenWidth, p.Y, p.Z);
        var slide = TweenPosition.Begin(root.Object, 0.5f, Vector3.Zero);
        slide.Method = EaseType.EaseInOut;
        slide.AddOnFinished(done);
    }

    private void FlashCheck(Sprite? check, Func<IEnumerator> stop)
    {
        if (check == null) return;
        check.Object.SetActive(true);
        check.Color = Color.White;
        // Fades to transparent and back without end; the routine started below is what stops it.
        TweenColor.Begin(check.Object, 0.33f, new Color(255, 255, 255, 0)).Style = TweenStyle.PingPong;
        StartRoutine(stop());
    }

    private static IEnumerator StopFlash(Sprite? check)
    {
        yield return new WaitForSeconds(2f);
        if (check == null) yield break;
        var flash = check.Object.GetComponent<TweenColor>();
        // The tween may be halted halfway through a fade, so the colour is put back to full white
        // after it is disabled, not before.
        if (flash != null) flash.Enabled = false;
        check.Color = Color.White;
    }

    public IEnumerator stopDailyCheckMarkFlash() => StopFlash(dayCheckMark);
    public IEnumerator stopWeeklyCheckMarkFlash() => StopFlash(weeklyCheckMark);

    /// <summary>
    /// Pays the daily challenge once its page has arrived. On the chest days it opens the chest and
    /// returns early with inflightData still set, because OnGetDailyReward makes the payment after
    /// the dialog.
    /// </summary>
    public void OnDailyChallengeSlideInDone(Tweener? tween)
    {
        tween?.RemoveOnFinished(OnDailyChallengeSlideInDone);
        FlashCheck(dayCheckMark, stopDailyCheckMarkFlash);
        Sound(AudioManager.Effects.bonusMeterFull);
        var profile = GameProfile.SharedInstance;
        var data = inflightData;
        if (profile == null || data == null) return;
        if (profile.ProfileData.ConsectiveChallengeDays > 4)
        {
            openChest?.Play("open");
            openChestSystem?.SetActive(true);
            Sound(AudioManager.Effects.chestOpen);
            StartRoutine(ShowDailyMysteryReward());
            return;
        }
        PayChallenge(data);
        BKAnalytics.logEventWithParameters("ChallengeCompleteDaily", new Dictionary<string, string>
        {
            ["ConsecutiveDays"] = profile.ProfileData.ConsectiveChallengeDays.ToString(),
            ["ChallengeID"] = data._data._id.ToString(),
        }, false, false);
        profile.Serialize();
        inflightData = null;
    }

    // Challenge rewards change the balance without a money-flow entry of their own.
    private void PayChallenge(ChallengeProtoData data)
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        // Gems and coins are the two types that change a balance; for another type the sound and
        // the currency refresh still run. In both branches the money-flow flag is raised before
        // the balance is touched.
        if (data._rewardType == RankRewardType.Gems)
        {
            Quilix.hasOnPexoMoneyFlow_Gem = true;
            stats.specialCurrencyCount += data._rewwardAmount;
        }
        else if (data._rewardType == RankRewardType.Coins)
        {
            Quilix.hasOnPexoMoneyFlow_Coin = true;
            stats.coinCount += data._rewwardAmount;
        }
        Sound(AudioManager.Effects.cashRegister);
        updateCurrency(false, 0, 0);
    }

    public IEnumerator ShowDailyMysteryReward()
    {
        yield return new WaitForSeconds(1.25f);
        var stats = GameProfile.SharedInstance?.Player;
        var data = inflightData;
        // The payment waits for this answer. If the dialog, the player or the challenge is
        // missing, the handler is called directly, which also removes the subscription.
        UIConfirmDialog.onPositiveResponse += OnGetDailyReward;
        Sound(AudioManager.Effects.angelWings);
        var dialog = RewardDialog;
        if (dialog != null && stats != null && data != null)
            dialog.ShowRewardDialog(stats.GetRewardTextFor(data._rewardType, data._rewwardAmount), StringZh.Txt("UIPostGameViewController15"),
                stats.GetRewardIconFor(data._rewardType, data._rewwardAmount), StringZh.Txt("UIPostGameViewController16"));
        else OnGetDailyReward();
        yield return null;
    }

    public void OnGetDailyReward()
    {
        UIConfirmDialog.onPositiveResponse -= OnGetDailyReward;
        var profile = GameProfile.SharedInstance;
        if (inflightData != null) PayChallenge(inflightData);
        BKAnalytics.logEventWithParameters("ChallengeCompleteDaily", new Dictionary<string, string>
        {
            ["ConsecutiveDays"] = (profile?.ProfileData.ConsectiveChallengeDays ?? 0).ToString(),
        }, false, false);
        profile?.Serialize();
        // With the test setting on, the challenge stays set after it is paid.
        if (!FiveDayChallenegeTesting) inflightData = null;
    }

    /// <summary>
    /// Ticks once a second while the daily page's timer runs. As long as the last completion falls
    /// on today's date, it shows the time to midnight: at 21:30:15 the label reads 02:29:45. Once
    /// the date has changed, it has the profile update its challenge timers and stops itself.
    /// </summary>
    public void dailyCountdown()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var now = DateClock.Now;
        if (profile.ProfileData.lastChallengeCompleteDate >= now.Date)
        {
            var left = now.Date.AddDays(1) - now;
            if (tomorrowTimer != null) tomorrowTimer.Text = string.Format("{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
            return;
        }
        profile.UpdateChallengeTimers();
        CancelInvoke();
    }

    public void ShowWeeklyChallengePage(ChallengeProtoData data)
    {
        challengeRoot?.Object.SetActive(true);
        weeklyChallengeRoot?.Object.SetActive(true);
        weeklyAmtIcon?.Object.SetActive(true);
        weeklyAmtLabel?.Object.SetActive(true);
        foreach (var t in new[] { dailyChallengeRoot, GCChallengeRoot, dailyChallengeLine, dailyChallengeDescription, ChallengeHeadingText?.Transform, CollectableRoot })
            t?.Object.SetActive(false);
        // Marked as awarded when the page opens; the money and the save follow in
        // OnWeeklyChallengeSlideInDone.
        data._awarded = true;
        SetIcon(weeklyIcon, data._data._iconNameEarned ?? "");
        if (weeklyAmtIcon != null) weeklyAmtIcon.SpriteName = data._rewardType != RankRewardType.Coins ? "gem" : "coin";
        if (weeklyAmtLabel != null) weeklyAmtLabel.Text = Amount(data._rewwardAmount);
        if (weeklyChallengeTitle != null) weeklyChallengeTitle.Text = data._data._title ?? "";
        weeklyCheckMark?.Object.SetActive(false);
        inflightData = data;
        SlideIn(weeklyChallengeRoot, OnWeeklyChallengeSlideInDone);
    }

    /// <summary>
    /// Weekly challenges have no chest, so the reward is paid as soon as the page has slid in, then
    /// logged and saved. Clearing inflightData last keeps the id available for the log entry.
    /// </summary>
    public void OnWeeklyChallengeSlideInDone(Tweener? tween)
    {
        tween?.RemoveOnFinished(OnWeeklyChallengeSlideInDone);
        FlashCheck(weeklyCheckMark, stopWeeklyCheckMarkFlash);
        Sound(AudioManager.Effects.bonusMeterFull);
        var data = inflightData;
        if (data == null) return;
        PayChallenge(data);
        BKAnalytics.logEventWithParameters("ChallengeCompleteWeekly", new Dictionary<string, string> { ["ChallengeID"] = data._data._id.ToString() }, false, false);
        GameProfile.SharedInstance?.Serialize();
        inflightData = null;
    }
}
