/*
 * Plays the objectives page after a run and pays the rewards for ranks reached.
 * ComputeCompletedObjectives settles the result in the profile and notes the steps to animate;
 * ShowObjectivesPage flies the rows in, and from there finished tweens drive the sequence.
 * OnObjectiveFlyinFinished walks the slots, OnDoneAwardObjectiveProgress walks the rank steps, and
 * OnObjectiveAwardedFinished brings in the replacement objectives. currentAwardIndex is the cursor
 * both walks share. OnMoveToStatPage can cut the sequence short: it sets movingToStatPage, which
 * makes late callbacks return, and pays the steps still open.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIPostGameViewController
{
    /// <summary>An objective that advanced in the run without being completed, with its counts before and after.</summary>
    public sealed class ObjectiveProgressMap
    {
        /// <summary>
        /// A completed objective gets a record too if its count rose, because
        /// ComputeCompletedObjectives adds records before it tests for completion. ObjectiveSlot is
        /// the index in objectivesActive and the key by which OnObjectiveFlyinFinished finds the
        /// record.
        /// </summary>
        public int ObjectiveSlot = -1, ObjectiveId = -1, ObjectiveOldValue, ObjectiveNewValue;
    }

    public Transform? objectiveOne, objectiveTwo, objectiveThree;
    public Vector3 objectiveOneStartPosition, objectiveTwoStartPosition, objectiveThreeStartPosition;
    public Sprite? objecttiveOneCheckBox, objecttiveTwoCheckBox, objecttiveThreeCheckBox;
    public Slider?[] objectiveSliders = new Slider?[3];
    /// <summary>
    /// Remembers per row whether a slider belongs there, so that ShowObjectivesPage can restore it
    /// and OnObjectiveFlyinFinished knows whether there is one to grow.
    /// </summary>
    public bool[] showObjectiveSliders = new bool[3];

    /// <summary>The screen's tap blocker, off while the objectives fly.</summary>
    public SceneObject? Collider;

    /// <summary>
    /// oldObjectiveIds keeps the ids from before completed slots were refilled, with -1 for an
    /// objective without a title. An active id that differs from its old one is how the walk
    /// recognises a completed slot. completedIndices lists the refilled slots in rising order.
    /// </summary>
    public List<int>? oldObjectiveIds, completedIndices;
    public List<ObjectiveProgressMap>? progressionIds;
    /// <summary>
    /// Holds the rank before the run's completions, then the rank after each objective. Two unequal
    /// neighbours mean a reward that has not been offered yet; making them equal marks it as
    /// handled.
    /// </summary>
    public List<int>? animatedRanks;
    /// <summary>
    /// Holds the starting bar value, then two values per objective: where its step ends and where
    /// the next one starts. From rank 4 at 0.4, a first objective that lifts the bar to 0.7 and a
    /// second that reaches rank 5 give ranks 4, 4, 5 and progress 0.4, 0.7, 0.7, 1, 0.
    /// </summary>
    public List<float>? animatedRankProgress;
    /// <summary>
    /// Counts slots while the check marks are shown, then restarts at 0 and counts rank steps.
    /// </summary>
    public int currentAwardIndex;
    public RankRewardType currentRewardType;
    public int currentRewardItemID;
    public bool DidComputeObjectives, HaveGivenLevelRewards, movingToStatPage;

    private float ScreenWidth => World.Input.ScreenWidth;
    private float ScreenHeight => World.Input.ScreenHeight;

    /// <summary>
    /// The page has three rows. Any other index gives null, which callers take as nothing to move
    /// or show.
    /// </summary>
    public Transform? getObjectiveRootFromIndex(int index) => index switch { 0 => objectiveOne, 1 => objectiveTwo, 2 => objectiveThree, _ => null };

    public Vector3 getStartingPositionForObjectiveRootFromIndex(int index) =>
        index switch { 0 => objectiveOneStartPosition, 1 => objectiveTwoStartPosition, 2 => objectiveThreeStartPosition, _ => Vector3.Zero };

    public Sprite? getCheckBoxForObjectiveRootFromIndex(int index) =>
        index switch { 0 => objecttiveOneCheckBox, 1 => objecttiveTwoCheckBox, 2 => objecttiveThreeCheckBox, _ => null };

    /// <summary>
    /// The range check lets callers pass any index of the objective list, even one beyond the
    /// sliders.
    /// </summary>
    private Slider? SliderAt(int slot) => slot >= 0 && slot < objectiveSliders.Length ? objectiveSliders[slot] : null;

    public void FillInObjectiveData(bool hide, bool setStartingPosition)
    {
        var stats = GameProfile.SharedInstance?.Player;
        var active = stats?.objectivesActive;
        // With no active objectives the three rows are hidden even when hide is false.
        if (active == null || active.Count == 0)
        {
            for (var i = 0; i < 3; i++) getObjectiveRootFromIndex(i)?.Object.SetActive(false);
            return;
        }
        var slot = 0;
        foreach (var o in active)
        {
            // Null entries do not use up a row: a list of A, null, B fills rows 0 and 1.
            if (o == null) continue;
            if (!FillInObjectiveDataForIndex(slot, o, setStartingPosition) && hide) getObjectiveRootFromIndex(slot)?.Object.SetActive(false);
            slot++;
        }
    }

    /// <summary>
    /// Returns false when the row, the title text or one of the two labels is missing. The row is
    /// switched on before the labels are looked up, so after a false result it is up to the caller
    /// to hide it.
    /// </summary>
    public bool FillInObjectiveDataForIndex(int index, ObjectiveProtoData data, bool setStartingPosition)
    {
        var root = getObjectiveRootFromIndex(index);
        if (root == null || string.IsNullOrEmpty(data._title)) return false;
        root.Object.SetActive(true);
        if (setStartingPosition)
        {
            // A position tween still running would move the row away again, so it is switched off
            // before the row is put at its start position.
            var move = root.Object.GetComponent<TweenPosition>();
            if (move != null) move.Enabled = false;
            root.LocalPosition = getStartingPositionForObjectiveRootFromIndex(index);
        }
        var title = UIManager.GetChildByName("ObjectiveTitle", root.Object)?.GetComponent<Label>();
        var desc = UIManager.GetChildByName("ObjectiveDesc", root.Object)?.GetComponent<Label>();
        if (title == null || desc == null) return false;
        title.Text = data._title;
        desc.Text = data._descriptionPreEarned ?? "";
        var box = getCheckBoxForObjectiveRootFromIndex(index);
        if (box != null)
        {
            box.Color = Color.White;
            var flash = box.Object.GetComponent<TweenColor>();
            if (flash != null) flash.Enabled = false;
            box.Object.SetActive(false);
        }
        var slider = SliderAt(index);
        slider?.Object.SetActive(false);
        if (index < showObjectiveSliders.Length) showObjectiveSliders[index] = false;
        // Only goals above 1 that carry over between runs get a slider. It shows the count from
        // before the run, so 30 of 50 gives 0.6; the growth is animated later from the progress
        // record. The cast to float avoids integer division.
        if (slider != null && data._timeType != ObjectiveTimeType.PerRun && data._statValue > 1)
        {
            slider.Object.SetActive(true);
            slider.Value = (float)data._startRunStatValue / data._statValue;
            showObjectiveSliders[index] = true;
        }
        return true;
    }

    /// <summary>Counts the run's objectives once: completions, progress and the rank steps the page animates.</summary>
    public void ComputeCompletedObjectives()
    {
        // The flag is set only at the end, so a call without a profile can be repeated, while a
        // second call after success cannot count challenges and completions twice.
        if (DidComputeObjectives) return;
        // Must come first, since the counts it adds can complete an objective in the loop below.
        UpdateChallengeObjectives();
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        HaveGivenLevelRewards = movingToStatPage = false;
        oldObjectiveIds ??= new List<int>();
        completedIndices ??= new List<int>();
        progressionIds ??= new List<ObjectiveProgressMap>();
        animatedRanks ??= new List<int>();
        animatedRankProgress ??= new List<float>();
        oldObjectiveIds.Clear();
        completedIndices.Clear();
        progressionIds.Clear();
        animatedRanks.Clear();
        animatedRankProgress.Clear();
        if (profile == null || stats == null) return;
        var a = stats.GetCurrentRank();
        animatedRanks.Add(a);
        animatedRankProgress.Add(stats.GetCurrentRankProgress());
        var active = stats.objectivesActive;
        var count = active?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var o = active![i];
            if (o == null) continue;
            oldObjectiveIds.Add(string.IsNullOrEmpty(o._title) ? -1 : o._id);
            // Recorded before the refill below, while the slot and the objective's own counts
            // still belong together.
            if (o._timeType != ObjectiveTimeType.PerRun && o._startRunStatValue < o._earnedStatValue && ObjectivesManager.DisplaysProgression(o._id))
                progressionIds.Add(new ObjectiveProgressMap
                {
                    ObjectiveSlot = i, ObjectiveId = o._id, ObjectiveOldValue = o._startRunStatValue, ObjectiveNewValue = o._earnedStatValue,
                });
            if (o._earnedStatValue >= o._statValue || UITest.finishObjective)
            {
                // The Contains test keeps an id from entering the earned list twice.
                if (!stats.objectivesEarned.Contains(o._id)) stats.objectivesEarned.Add(o._id);
                stats.RefillObjectiveForIndex(i);
                completedIndices.Add(i);
            }
            // Rank and progress are read after each objective, not once at the end, so that each
            // one gets its own step in the animation.
            var b = stats.GetCurrentRank();
            var p = stats.GetCurrentRankProgress();
            animatedRanks.Add(b);
            if (b == a)
            {
                animatedRankProgress.Add(p);
                animatedRankProgress.Add(p);
            }
            else
            {
                // On a rank change the bar fills to 1 and restarts at 0. What remains above the
                // new rank's start shows up with the next objective, whose step ends at the
                // progress read then.
                animatedRankProgress.Add(1);
                animatedRankProgress.Add(0);
                a = b;
            }
        }
        DidComputeObjectives = true;
        currentAwardIndex = 0;
        // Saved before any animation, so completions are kept even if the player leaves the page
        // early. Rank rewards are saved separately when they are paid.
        profile.Serialize();
        // Progress without a completion is enough for the objectives page; with neither, the stats
        // come straight away.
        CurrentState = completedIndices.Count > 0 || progressionIds.Count > 0 ? State.ObjectiveFlyin : State.Stats;
    }

    public void ShowObjectivesPage(bool animate)
    {
        Collider?.SetActive(false);
        if (objectivesRoot != null)
        {
            objectivesRoot.Object.SetActive(true);
            objectivesRoot.LocalPosition = objectivesRootStartPosition;
        }
        if (statsRoot != null) statsRoot.LocalPosition = new Vector3(3 * ScreenWidth, statsRootStartPosition.Y, statsRootStartPosition.Z);
        // The heading comes in from the side with its rows: from the top it would cross the death card.
        if (objectivesTitle != null)
            objectivesTitle.LocalPosition = new Vector3(-3 * ScreenWidth, objectivesTitleStartPostion.Y, objectivesTitleStartPostion.Z);
        for (var i = 0; i < 3; i++)
        {
            var box = getCheckBoxForObjectiveRootFromIndex(i);
            if (box != null)
            {
                box.SpriteName = "kuangbottom_2";
                box.Object.SetActive(true);
            }
            SliderAt(i)?.Object.SetActive(i < showObjectiveSliders.Length && showObjectiveSliders[i]);
            getObjectiveRootFromIndex(i)?.Object.SetActive(true);
        }
        challengeRoot?.Object.SetActive(false);
        CollectableRoot?.Object.SetActive(false);
        var flown = false;
        float[] times = { 0.625f, 0.75f, 0.875f };
        // Runs from the last row down because that one has the longest time, 0.875 s against 0.75
        // and 0.625. The callback goes on the first row launched, so the other rows are in place
        // when it fires.
        for (var i = 2; i >= 0; i--)
        {
            var root = getObjectiveRootFromIndex(i);
            if (root == null) continue;
            if (oldObjectiveIds == null || i >= oldObjectiveIds.Count || oldObjectiveIds[i] == -1)
            {
                root.Object.SetActive(false);
                continue;
            }
            var start = getStartingPositionForObjectiveRootFromIndex(i);
            root.LocalPosition = new Vector3(-3 * ScreenWidth, start.Y, start.Z);
            var fly = TweenPosition.Begin(root.Object, times[i], start);
            fly.Method = EaseType.EaseInOut;
            if (!flown) fly.AddOnFinished(OnObjectiveFlyinFinished);
            flown = true;
        }
        statsRoot?.Object.SetActive(false);
        TreasureModeStatsRoot?.Object.SetActive(false);
        backButton?.Object.SetActive(false);
        upgradesButton?.Object.SetActive(false);
        PointPageButton(nameof(OnMoveToStatPage), "UIPostGameViewController1");
        // With no row in flight there would be no callback to carry the sequence on, and with
        // nothing completed or advanced there is nothing to play.
        if (!flown || ((completedIndices?.Count ?? 0) == 0 && (progressionIds?.Count ?? 0) == 0))
        {
            ShowStatsPage(false);
            return;
        }
        if (objectivesTitle != null) TweenPosition.Begin(objectivesTitle.Object, 0.5f, objectivesTitleStartPostion);
        foreach (var t in new Transform?[] { RankLabel?.Transform, RankProgress?.Transform })
        {
            if (t == null) continue;
            // The current position is taken as the target, so label and bar must be at rest when
            // the page is shown.
            var home = t.LocalPosition;
            t.LocalPosition = new Vector3(3 * ScreenWidth, home.Y, home.Z);
            TweenPosition.Begin(t.Object, 0.5f, home);
        }
    }

    /// <summary>
    /// Works as a resumable loop: it starts one animation, returns, and is called again when that
    /// animation ends. The first call comes from the fly-in, later ones from a growing slider or
    /// from the pause after a check mark.
    /// </summary>
    public void OnObjectiveFlyinFinished(Tweener tween)
    {
        tween.RemoveOnFinished(OnObjectiveFlyinFinished);
        if (movingToStatPage) return;
        CurrentState = State.ObjectiveReward;
        var stats = GameProfile.SharedInstance?.Player;
        var active = stats?.objectivesActive;
        var count = active?.Count ?? 0;
        while (currentAwardIndex < count)
        {
            var slot = currentAwardIndex;
            var progress = progressionIds?.Find(m => m.ObjectiveSlot == slot);
            var slider = SliderAt(slot);
            if (progress != null && slider != null && slot < showObjectiveSliders.Length && showObjectiveSliders[slot])
            {
                // Removed before the tween starts and without moving the cursor: the next call
                // finds the same slot with no record left and goes on to the completion test.
                progressionIds!.Remove(progress);
                // Looked up by the recorded id, because the active slot may already hold the
                // successor with a different goal.
                var o = ObjectivesManager.FindObjectiveByID(progress.ObjectiveId);
                if (o != null && o._statValue > 0)
                {
                    slider.Value = Math.Clamp((float)progress.ObjectiveOldValue / o._statValue, 0, 1);
                    var grow = TweenSlider.Begin(slider.Object, 0.5f, Math.Clamp((float)progress.ObjectiveNewValue / o._statValue, 0, 1));
                    grow.AddOnFinished(OnObjectiveFlyinFinished);
                    return;
                }
                continue;
            }
            var current = active![slot]?._id ?? -1;
            // int.MinValue stands for no noted entry and is kept apart from -1, which stands for
            // an objective without a title.
            var old = oldObjectiveIds != null && slot < oldObjectiveIds.Count ? oldObjectiveIds[slot] : int.MinValue;
            // An unchanged id means the slot was not completed, so it is passed over without an
            // animation.
            if (old != int.MinValue && (current == old || old == -1))
            {
                currentAwardIndex++;
                continue;
            }
            var box = getCheckBoxForObjectiveRootFromIndex(slot);
            if (box != null)
            {
                box.SpriteName = "mewheckmark";
                box.Object.SetActive(true);
                var flash = TweenColor.Begin(box.Object, 0.33f, new Color(255, 255, 255, 0));
                flash.Style = TweenStyle.PingPong;
            }
            var achieve = AchieveManager.instance;
            if (achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
            StopCheckFlash(slot - 1);
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusMeterFull, 1f, 1f);
            // Advanced before the pause starts, so the callback continues with the next slot
            // instead of marking this one again.
            currentAwardIndex++;
            if (RankProgress != null)
            {
                // The bar is tweened to the value it already has; this serves only as a 0.66 s
                // timer that calls the method again.
                var pause = TweenSlider.Begin(RankProgress.Object, 0.66f, RankProgress.Value);
                pause.AddOnFinished(OnObjectiveFlyinFinished);
            }
            return;
        }
        StopCheckFlash(currentAwardIndex - 1);
        // The slot walk is over. From here the same cursor counts entries of animatedRanks,
        // starting with the first bar movement from entry 0 to entry 1 of animatedRankProgress.
        currentAwardIndex = 0;
        if (RankProgress == null || animatedRankProgress == null || animatedRankProgress.Count < 2)
        {
            OnDoneAwardObjectiveProgress(null);
            return;
        }
        RankProgress.Value = animatedRankProgress[0];
        var bar = TweenSlider.Begin(RankProgress.Object, 0.5f, animatedRankProgress[1]);
        bar.AddOnFinished(OnDoneAwardObjectiveProgress);
    }

    /// <summary>
    /// Slots outside 0 to 2 are ignored, so callers may pass the cursor minus one even at the very
    /// start.
    /// </summary>
    private void StopCheckFlash(int slot)
    {
        if (slot < 0 || slot > 2) return;
        var box = getCheckBoxForObjectiveRootFromIndex(slot);
        if (box == null) return;
        var flash = box.Object.GetComponent<TweenColor>();
        if (flash != null) flash.Enabled = false;
        box.Color = Color.White;
    }

    /// <summary>
    /// Called after each bar step and after each paid reward. It offers a reward if this step
    /// changed the rank, otherwise starts the next bar step, and once the steps are through sends
    /// the completed rows off. Null is passed when it is called directly and no tween has ended.
    /// </summary>
    public void OnDoneAwardObjectiveProgress(Tweener? tween)
    {
        tween?.RemoveOnFinished(OnDoneAwardObjectiveProgress);
        if (movingToStatPage || animatedRanks == null || animatedRankProgress == null) return;
        var k = currentAwardIndex;
        if (k + 1 < animatedRanks.Count && animatedRanks[k] != animatedRanks[k + 1])
        {
            var l = animatedRanks[k];
            var n = animatedRanks[k + 1];
            // Overwritten before the dialog opens, so neither a repeat of this step nor
            // OnMoveToStatPage pays for the same rank again. From then on OnGetRankReward is
            // responsible for the payment.
            animatedRanks[k] = n;
            OfferRankReward(l, n);
            return;
        }
        if (k < animatedRanks.Count)
        {
            currentAwardIndex = k + 1;
            if (currentAwardIndex <= 2 && RankProgress != null)
            {
                // Step k + 1 starts at entry 2(k + 1) and ends one further on: for k = 0 the bar
                // runs from entry 2 to entry 3, for k = 1 from entry 4 to entry 5.
                var from = 2 * (k + 1);
                if (from < animatedRankProgress.Count) RankProgress.Value = animatedRankProgress[from];
                var target = from + 1 < animatedRankProgress.Count ? animatedRankProgress[from + 1] : RankProgress.Value;
                // Only an exact match passes this test. The short tween is still needed, because
                // its end is what calls the next step; this also covers lists with fewer than
                // three objectives.
                var same = MathF.Abs(target - RankProgress.Value) < float.Epsilon;
                var step = TweenSlider.Begin(RankProgress.Object, same ? 0.01f : 0.5f, target);
                step.AddOnFinished(OnDoneAwardObjectiveProgress);
                return;
            }
        }
        var order = 1;
        foreach (var slot in completedIndices ?? new List<int>())
        {
            var root = getObjectiveRootFromIndex(slot);
            if (root == null) continue;
            var p = root.LocalPosition;
            // Each completed row takes 0.625 s longer than the one before, 0.625, 1.25 and 1.875
            // s, so their replacements arrive one after another.
            var away = TweenPosition.Begin(root.Object, order++ * 0.625f, new Vector3(-3 * ScreenWidth, p.Y, p.Z));
            away.Method = EaseType.EaseInOut;
            away.AddOnFinished(OnObjectiveAwardedFinished);
        }
    }

    /// <summary>
    /// The reward is looked up by the rank being left, while the dialog text, the label and the
    /// analytics event use the rank reached. From 4 to 5, the reward of level 4 is offered under
    /// the number 5.
    /// </summary>
    private void OfferRankReward(int left, int reached)
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        currentRewardType = stats.GetRankRewardTypeForLevel(left);
        currentRewardItemID = stats.GetRankRewardQuanityOrItemForLevel(left, currentRewardType);
        var dialog = UIManager.SharedInstance?.rewardDialog;
        // Subscribed only for this one dialog; OnGetRankReward unsubscribes itself first, or a
        // later confirmation of any dialog would pay again.
        UIConfirmDialog.onPositiveResponse += OnGetRankReward;
        dialog?.ShowRewardDialog(stats.GetRewardTextFor(currentRewardType, currentRewardItemID),
            StringZh.Txt("UIPostGameViewController9") + reached,
            stats.GetRewardIconFor(currentRewardType, currentRewardItemID), StringZh.Txt("UIPostGameViewController13"));
        SetRank(reached);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.angelWings, 1f, 1f);
        BKAnalytics.logEvent("PlayerLevel" + reached + "Reached", false, false);
        // Without a dialog nobody can confirm, so the reward is paid at once and the sequence goes
        // on.
        if (dialog == null) OnGetRankReward();
    }

    public void OnGetRankReward()
    {
        UIConfirmDialog.onPositiveResponse -= OnGetRankReward;
        // The row is picked before currentAwardIndex moves on below. Its tween then continues the
        // rank walk; when there is no row, the last line does so directly.
        var root = getObjectiveRootFromIndex(currentAwardIndex);
        if (root != null)
        {
            var p = root.LocalPosition;
            var away = TweenPosition.Begin(root.Object, 0.625f, new Vector3(-3 * ScreenWidth, p.Y, p.Z));
            away.Method = EaseType.EaseInOut;
            away.AddOnFinished(OnDoneAwardObjectiveProgress);
        }
        if (RankProgress != null) RankProgress.Value = 0;
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        currentAwardIndex++;
        GiveLevelRewards(currentRewardType, currentRewardItemID);
        hasGetReawrd = true;
        if (root == null) OnDoneAwardObjectiveProgress(null);
    }

    /// <summary>
    /// The second number is an item id for Power and an amount for Gems and Coins. A power that is
    /// already owned, or a negative id, adds nothing, but the profile is still saved and the flag
    /// set.
    /// </summary>
    public void GiveLevelRewards(RankRewardType rewardType, int QtyOrItemID)
    {
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        if (profile == null || stats == null) return;
        switch (rewardType)
        {
            case RankRewardType.Power:
                if (QtyOrItemID >= 0 && !stats.IsPowerPurchased(QtyOrItemID)) stats.AddPowerupToStats(QtyOrItemID);
                break;
            case RankRewardType.Gems:
                // The new total is worked out here before the amount is added: with 10 owned and 5
                // won it passes 15. Placed after the addition, the same expression would give 20.
                Quilix.OnPexoMoneyFlow(2, QtyOrItemID, stats.specialCurrencyCount + QtyOrItemID, 0, 11, 0);
                stats.specialCurrencyCount += QtyOrItemID;
                updateCurrency(false, 0, 0);
                break;
            case RankRewardType.Coins:
                Quilix.OnPexoMoneyFlow(1, QtyOrItemID, stats.coinCount + QtyOrItemID, 0, 11, 0);
                stats.coinCount += QtyOrItemID;
                updateCurrency(false, 0, 0);
                break;
        }
        profile.Serialize();
        HaveGivenLevelRewards = true;
    }

    /// <summary>
    /// Reuses the row that has just left: it jumps to the right edge side, takes the slot's current
    /// objective and flies to its start position. A slot with nothing to show is hidden.
    /// </summary>
    public void OnObjectiveAwardedFinished(Tweener tween)
    {
        tween.RemoveOnFinished(OnObjectiveAwardedFinished);
        if (movingToStatPage) return;
        var slot = tween.Object == objectiveTwo?.Object ? 1 : tween.Object == objectiveThree?.Object ? 2 : 0;
        var root = getObjectiveRootFromIndex(slot);
        if (root == null) return;
        var p = root.LocalPosition;
        root.LocalPosition = new Vector3(3 * ScreenWidth, p.Y, p.Z);
        var active = GameProfile.SharedInstance?.Player.objectivesActive;
        var current = active != null && slot < active.Count ? active[slot] : null;
        // Passes false because the row must stay off screen for the tween below; true would put it
        // in place at once. Filling also hides the check box, which is why it is switched on again
        // afterwards.
        if (current == null || !FillInObjectiveDataForIndex(slot, current, false))
        {
            root.Object.SetActive(false);
            return;
        }
        TweenPosition.Begin(root.Object, 0.625f, getStartingPositionForObjectiveRootFromIndex(slot)).Method = EaseType.EaseInOut;
        var box = getCheckBoxForObjectiveRootFromIndex(slot);
        if (box == null) return;
        box.SpriteName = "kuangbottom_2";
        box.Object.SetActive(true);
    }

    /// <summary>
    /// The page button: pending animations stop and every rank reached but not paid yet is paid now. A reward that
    /// was already paid from its dialog is not paid again, since its step was overwritten when the dialog opened.
    /// </summary>
    public void OnMoveToStatPage()
    {
        // Set first, so that tween callbacks arriving from now on return before they touch the
        // cursor or offer a reward.
        movingToStatPage = true;
        var stats = GameProfile.SharedInstance?.Player;
        if (stats != null && animatedRanks != null)
        {
            // With ranks 4, 5, 5, 6 this pays for leaving 4 and for leaving 5, and skips the equal
            // pair. Each open step is levelled before it is paid, so a second call finds none.
            for (var k = 0; k + 1 < animatedRanks.Count; k++)
            {
                var l = animatedRanks[k];
                if (l == animatedRanks[k + 1]) continue;
                animatedRanks[k] = animatedRanks[k + 1];
                currentRewardType = stats.GetRankRewardTypeForLevel(l);
                currentRewardItemID = stats.GetRankRewardQuanityOrItemForLevel(l, currentRewardType);
                GiveLevelRewards(currentRewardType, currentRewardItemID);
            }
            SetRankProgress(stats.GetCurrentRankProgress());
            SetRank(stats.GetCurrentRank());
        }
        // Shows the objectives now active and puts the rows back at their start positions,
        // stopping tweens that are still running.
        FillInObjectiveData(false, true);
        ShowStatsPage(true);
    }

    // ----- challenges counted into objectives -----
    public void UpdateChallengeObjectives()
    {
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        if (profile == null || stats == null) return;
        foreach (var c in profile.ProfileData.Challenges)
        {
            // Only challenges that have reached their goal and are not yet awarded count.
            if (c == null || c._awarded || c._data._earnedStatValue < c._data._statValue) continue;
            // Adds 1 to the objective statistic and then refreshes the sliders, which read the
            // count just changed.
            void Count(ObjectiveType type)
            {
                stats.AddObjectiveStat(type, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 1, false);
                UpdateChallengeObjectiveSlider(type);
            }
            if (c._type == ChallengeType.Weekly)
            {
                Count(ObjectiveType.WeeklyChallengesTotal);
                if (profile.HasCompletedAllWeeklyChallenges()) Count(ObjectiveType.WeeklyChallengesAllTotal);
            }
            else if (c._type == ChallengeType.Daily)
            {
                // One finished daily challenge counts towards both objective types.
                Count(ObjectiveType.DailyChallengesConsecutive);
                Count(ObjectiveType.DailyChallengesTotal);
            }
        }
    }

    /// <summary>
    /// Several active objectives can share a type, so the loop goes through all slots. Unlike
    /// FillInObjectiveDataForIndex it shows the count earned so far, not the one from before the
    /// run.
    /// </summary>
    public void UpdateChallengeObjectiveSlider(ObjectiveType type)
    {
        var active = GameProfile.SharedInstance?.Player.objectivesActive;
        if (active == null) return;
        for (var slot = 0; slot < active.Count; slot++)
        {
            var o = active[slot];
            if (o == null || o._type != type) continue;
            var slider = SliderAt(slot);
            if (slider == null) continue;
            var show = o._statValue > 1;
            slider.Object.SetActive(show);
            if (slot < showObjectiveSliders.Length) showObjectiveSliders[slot] = show;
            // The test avoids a division by zero; 3 of 10 gives 0.3.
            if (o._statValue != 0) slider.Value = (float)o._earnedStatValue / o._statValue;
        }
    }
}
