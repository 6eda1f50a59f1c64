/*
 * Runs the prize wheel from drag to payout. A draw picks an entry by weight and turns it into
 * WinningVCoord, the strip offset that centres it in the window; a release sets SpinVelocity and
 * SpinTime. The Process methods then handle one WheelState each and move it on: Spinning scrolls,
 * PrepForStop sets the damping, Slowing brakes, Stopping creeps to the offset, and Stopped snaps
 * to it and grants the prize. The winner must therefore be drawn before Slowing measures the way
 * to it. WheelList comes from the profile, and its order defines both strip cells and winner
 * indices.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public sealed partial class UISaveMeMenuViewController
{
    /// <summary>One cell of the wheel strip; <see cref="ItemIndex"/> is the wheel-list index it shows.</summary>
    public sealed class WheelEntry
    {
        public string SpriteName = "";
        public Vector2 UVUpperLeft, UVLowerRight;
        public int ItemIndex = -1;
    }

    /// <summary>Where a prize's icon lives: the atlas index into <see cref="Atlases"/> and its sprite name.</summary>
    public sealed class SprizeInfo
    {
        public int atlasIndex;
        public string sprizeName = "";
    }

    public const int SingleSpinPrice = 2, TenSpinPrice = 18, MultipleItemsCount = 10;
    public const float MinVelocityForSpin = 1250, MinVelocityForOverspin = 2500, MinSpinTime = 1.5f, MaxSpinTime = 3.5f;
    public const float WinningSpinStopTime = 1.5f, TotalTutorialFadeTime = 0.5f, SpinWheelEyeAlpha = 0.85f;
    public const float SpinWheelEyeDuration = 0.5f, SpinningEyeDuration = 0.15f;

    public WheelEntry[]? BonusItemEntries;
    /// <summary>
    /// These are fractions of the strip's texture height: WheelVSize is one cell, WheelWindowVSize
    /// the part seen at once, and WinningVCoord the offset at which the winner is centred.
    /// </summary>
    public float WheelVSize, WheelWindowVSize = 0.4375f, WinningItemVCoord, WinningVCoord;
    /// <summary>
    /// SpinVelocity is in strip lengths per second and its sign is the direction;
    /// TotalWheelStopDistance and VelocityDampingToWin carry the same sign.
    /// </summary>
    public float SpinTime, SpinVelocity, CurrentSpinTime, VelocityDampingToWin, TotalWheelStopDistance;
    public bool CurrentWheelDragNegative;
    public float CurrentWheelDragAmt, CurrentWheelDragTime;
    public Vector3 WheelLastPositionUnclipped = new(0, 20, 0);
    private readonly int[] _winningItemIndices = new int[MultipleItemsCount];
    private bool _haveMultipleWinners;
    public static bool automaticStatic { get => S.automaticStatic; set => S.automaticStatic = value; }

    public IReadOnlyList<int> WinningItemIndices => _winningItemIndices;

    // ----- widgets of the wheel -----
    public TextureWidget? PIRWheelTexture;
    public Sprite? PIRWheelCoverSprite;
    public DraggablePanel? PIRWheelDrag;
    public LuckyWheelPrize[] MultiplePrizes = Array.Empty<LuckyWheelPrize>();
    public Atlas?[] Atlases = Array.Empty<Atlas?>();
    public SprizeInfo[] PrizesSpriteNames = Array.Empty<SprizeInfo>();
    public SceneObject? IdolTopPanel, IdolBottomPanel, IdolTopOpenPanel, IdolTopClosedPanel, IdolBottomOpenPanel, IdolBottomClosedPanel;
    public Sprite? IdolTopSprite, IdolBottomSprite, IdolTopOpenSprite, IdolTopClosedSprite, IdolBottomOpenSprite, IdolBottomClosedSprite;
    public Sprite? LeftEyeSprite, RightEyeSprite;
    public TweenAlpha? LeftEyeTween, RightEyeTween;
    public SceneObject? TutorialPanel;

    private static List<SlotMachineBonusItemInfo>? WheelList => GameProfile.SharedInstance?.ProfileData.SaveMeBonusItems;

    /// <summary>The scrolling offset of the wheel strip in texture units, in (-1, 1).</summary>
    public float WheelOffset { get; private set; }

    /// <summary>
    /// Divides the strip into equal cells, one per list entry, so 8 entries give cells of 0.125. An
    /// existing table is kept; SyncEntries sets it to null first when it wants a rebuild.
    /// </summary>
    public void SetupWheelEntries()
    {
        var list = WheelList;
        if (list == null || list.Count == 0 || BonusItemEntries != null) return;
        if (PIRWheelTexture != null) WheelWindowVSize = PIRWheelTexture.UvRect.W;
        WheelVSize = 1f / list.Count;
        BonusItemEntries = new WheelEntry[list.Count];
        for (var i = 0; i < list.Count; i++) BonusItemEntries[i] = new WheelEntry { ItemIndex = i };
        ShowCellInWindow();
    }

    /// <summary>
    /// Clears the last spin but leaves WheelOffset alone, so the strip stays where it stopped. The
    /// drag panel goes back to its rest position, since otherwise ProcessWaitingForSpin would read
    /// the displacement as a new drag.
    /// </summary>
    public void ResetWheel()
    {
        Log.Info("RESET WHEEL!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        WinningItemIndex = -1;
        SpinVelocity = 0;
        CurrentSpinTime = 0;
        ClearDragRun();
        if (PIRWheelDrag != null) PIRWheelDrag.Transform.LocalPosition = WheelLastPositionUnclipped;
        if (TutorialPanel != null) SetTutorialAlpha(0, false);
        StartTutorialTime = StopTutorialTime = -1;
        ShowCellInWindow();
    }

    private void ClearDragRun()
    {
        CurrentWheelDragNegative = false;
        CurrentWheelDragAmt = CurrentWheelDragTime = 0;
    }

    /// <summary>One weighted draw: r uniform in [0, total), the first entry that takes r below zero wins.</summary>
    public void DetermineWinningItem()
    {
        var list = WheelList;
        if (list == null || list.Count == 0) return;
        SyncEntries(list);
        var pick = DrawIndex(list, LastSpinWinningItemIndex);
        WinningItemIndex = pick;
        var itemIndex = BonusItemEntries![pick].ItemIndex;
        Log.Info("Winning item: " + pick + "; bonusItemIdx: " + itemIndex);
        // The offset marks the window's edge, so half a window is taken off the cell's centre.
        // With 8 entries and a window of 0.4375, entry 0 has its centre at 0.0625, giving
        // -0.15625, which wraps to 0.84375.
        WinningItemVCoord = WheelVSize * (itemIndex + 0.5f);
        WinningVCoord = WinningItemVCoord - WheelWindowVSize / 2;
        if (WinningVCoord < 0) WinningVCoord += 1;
    }

    // A list that changed length since the table was built gets a fresh table, so no draw lands past it.
    private void SyncEntries(List<SlotMachineBonusItemInfo> list)
    {
        if (BonusItemEntries != null && BonusItemEntries.Length == list.Count) return;
        BonusItemEntries = null;
        SetupWheelEntries();
    }

    /// <summary>
    /// The weighted pick, excluding the previous winner. The total is worked out at each draw; when nothing but the
    /// excluded entry has weight, the excluded entry stands, and a list without weight gives its first entry.
    /// </summary>
    public static int DrawIndex(IReadOnlyList<SlotMachineBonusItemInfo> list, int exclude)
    {
        // Weights 5, 3 and 2 with entry 0 excluded give total 10 and others 5: draws 0 to 4 are
        // thrown away, 5 to 7 give entry 1 and 8 to 9 give entry 2, so the odds between the
        // remaining entries hold.
        var total = 0;
        var others = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var w = Math.Max(0, list[i].Rarity);
            total += w;
            if (i != exclude) others += w;
        }
        if (total <= 0) return 0;
        if (others <= 0) return exclude;
        // Ends because some entry other than the excluded one has weight, which the two checks
        // above establish.
        while (true)
        {
            var pick = PickAt(list, Zakidavos.Engine.Services.GameRandom.Range(0, total));
            if (exclude == -1 || pick != exclude) return pick;
        }
    }

    /// <summary>The entry a draw of <paramref name="r"/> lands on.</summary>
    public static int PickAt(IReadOnlyList<SlotMachineBonusItemInfo> list, int r)
    {
        // Must treat negative weights as zero just as DrawIndex does, or the total and the walk
        // disagree. With weights 5, 3, 2 and r = 6, r goes to 1, then -2, so entry 1 wins. An
        // entry of weight 0 cannot take r below zero.
        for (var i = 0; i < list.Count; i++)
        {
            r -= Math.Max(0, list[i].Rarity);
            if (r < 0) return i;
        }
        return list.Count - 1;
    }

    /// <summary>
    /// Draws ten winners through the single draw and keeps them in _winningItemIndices, setting
    /// WinningItemIndex back to -1 after each. An empty list leaves the earlier results as they
    /// were.
    /// </summary>
    public void DetermineMultipleWinningItems()
    {
        Log.Info("DETERMINE MULTIPLE ITEMS!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        var list = WheelList;
        if (list == null || list.Count == 0) return;
        for (var i = 0; i < MultipleItemsCount; i++)
        {
            DetermineWinningItem();
            var pick = WinningItemIndex;
            _winningItemIndices[i] = pick;
            WinningItemIndex = -1;
            // Once won, these character unlocks drop to weight 0 in the list, so the remaining
            // draws pass them over while another entry has weight.
            if (list[pick].BonusType is BonusItemType.DemonUnlock or BonusItemType.BraskUnlock or BonusItemType.WomenPoliceUnlock)
                list[pick].Rarity = 0;
        }
        _haveMultipleWinners = true;
    }

    // ----- the drag and the launch -----
    private void ProcessWaitingForSpin()
    {
        if (PIRWheelDrag == null) return;
        // The panel is put back to rest each time, so d is only the movement since it was last put
        // back. A movement of 100 units scrolls the strip by 0.2.
        var d = WheelLastPositionUnclipped - PIRWheelDrag.Transform.LocalPosition;
        if (d.LengthSquared() < 1e-10f) return;
        PIRWheelDrag.Transform.LocalPosition = WheelLastPositionUnclipped;
        AdjustWheel(d.Y * 0.002f, false);
        if (MathF.Abs(d.Y) <= 0.001f) return;
        // Movement in the same direction adds up; a reversal flips the direction and starts again
        // from zero, without counting this frame. The release speed thus reflects the last
        // unbroken stroke. Frames without movement returned earlier and add no time.
        if (CurrentWheelDragNegative == d.Y < 0)
        {
            CurrentWheelDragAmt += d.Y;
            CurrentWheelDragTime += Frame.DeltaTime;
        }
        else
        {
            CurrentWheelDragNegative = !CurrentWheelDragNegative;
            CurrentWheelDragAmt = CurrentWheelDragTime = 0;
        }
    }

    /// <summary>A drag release: a fast enough drag spins the wheel for <see cref="SingleSpinPrice"/> gems.</summary>
    public void OnWheelDragFinished()
    {
        if (CurrentWheelState == WheelState.WaitingForSpin)
        {
            var speed = CurrentWheelDragTime > 0 ? CurrentWheelDragAmt / CurrentWheelDragTime : 0f;
            // The speed is tested before Pay, so a drag that is too slow costs nothing. An
            // automatic launch skips payment.
            if (MathF.Abs(speed) > MinVelocityForSpin && (automaticStatic || Pay(SingleSpinPrice)))
            {
                SpinTime = MinSpinTime;
                // A drag speed of 3000 gives 6 strip lengths per second. It is 500 above the
                // overspin limit, so extra is 0.5, the velocity becomes 6.5 and the spin lasts 2
                // seconds.
                SpinVelocity = speed / 1000f * 2f;
                if (MathF.Abs(speed) > MinVelocityForOverspin)
                {
                    var extra = (MathF.Abs(speed) - MinVelocityForOverspin) / 1000f;
                    SpinVelocity += MathF.Sign(SpinVelocity) * extra;
                    SpinTime = MinSpinTime + extra;
                }
                // From a speed of 4500 on, the time stays at 3.5 seconds while the velocity goes
                // on rising.
                SpinTime = Math.Clamp(SpinTime, MinSpinTime, MaxSpinTime);
                TotalSpins += 1;
                if (!automaticStatic)
                {
                    Quilix.WheelControlTypeTrackEvent("LuckWhellDrag");
                    OnSpin(true);
                }
                CurrentWheelState = WheelState.Spinning;
                if (PIRTopMessage != null) FadeControl(PIRTopMessage, 0f, 0.5f, 0f, "", null);
                EyeFlicker(SpinningEyeDuration, 1f);
            }
        }
        ClearDragRun();
        if (TutorialPanel != null && TutorialPanel.ActiveSelf) StopTutorialTime = Frame.Time;
    }

    /// <summary>A free automatic launch at 2000 units a second; the caller has drawn the winner.</summary>
    public void SpinWheel()
    {
        // 100 units in 0.05 seconds make 2000, which lies between the two limits: velocity 4 for
        // the minimum 1.5 seconds. It takes effect only in WaitingForSpin.
        CurrentWheelDragAmt = 100;
        CurrentWheelDragTime = 0.05f;
        CurrentWheelDragNegative = false;
        automaticStatic = true;
        // The flag is class-wide state, so it has to be cleared even if the launch throws; left
        // on, the next spin by hand would be free.
        try { OnWheelDragFinished(); }
        finally { automaticStatic = false; }
    }

    public int GetPlayerGemCount() => PlayerGemCount();

    public bool CanAffordPurchase(int amount) => GetPlayerGemCount() >= amount;

    /// <summary>Takes a spin's gems from the stored balance; the run's gems count toward affording it.</summary>
    public bool Pay(int amount)
    {
        // A refusal changes nothing. Otherwise the flow is reported first, with the balance worked
        // out ahead of the subtraction; moving the subtraction up would take the amount off the
        // reported balance twice.
        if (!CanAffordPurchase(amount)) return false;
        var stats = GameProfile.SharedInstance!.Player;
        Quilix.OnPexoMoneyFlow(2, amount, stats.specialCurrencyCount - amount, 0, 19, 2);
        stats.specialCurrencyCount -= amount;
        UpdateGemCount();
        return true;
    }

    // ----- scrolling and stopping -----
    private void AdjustWheel(float amount, bool stopping)
    {
        if (PIRWheelTexture == null) return;
        var y = WheelOffset;
        // A single wrap is enough only while a step is shorter than one strip length: 0.95 plus
        // 0.1 gives 0.05.
        var y2 = y + amount;
        if (y2 >= 1) y2 -= 1;
        else if (y2 <= -1) y2 += 1;
        if (stopping)
        {
            // Offsets one apart show the same picture, so a backward spin aims at t - 1 and a
            // forward one at t. The wheel stops in a frame whose step from y to y2 crosses the
            // target, and is put on it exactly.
            var t = WinningVCoord;
            float remaining;
            if (SpinVelocity < 0)
            {
                if (y > t - 1 && t - 1 >= y2)
                {
                    CurrentWheelState = WheelState.Stopped;
                    y2 = t;
                    remaining = 0;
                }
                else if (CurrentWheelState == WheelState.Stopped) remaining = 0;
                else
                {
                    // With t = 0.8 and y = -0.5 the target is -0.2, which lies 0.3 above, but the
                    // wheel runs downward, so it has to go round: 0.3 - 1 = -0.7.
                    remaining = t - 1 - y;
                    if (remaining > 0) remaining -= 1;
                }
            }
            else
            {
                if (y < t && t <= y2)
                {
                    CurrentWheelState = WheelState.Stopped;
                    y2 = t;
                    remaining = 0;
                }
                else if (CurrentWheelState == WheelState.Stopped) remaining = 0;
                else
                {
                    remaining = t - y;
                    if (remaining < 0) remaining += 1;
                }
            }
            // Both distances carry the spin's sign, so f falls from 1 to 0 as the wheel nears its
            // target, and the idol's mouth closes with it.
            var f = TotalWheelStopDistance != 0 ? remaining / TotalWheelStopDistance : 0f;
            if (f < 0.5f) ScaleWheelTexture(0.05f);
            PlaceIdol(Math.Clamp(f, 0, 1));
        }
        SetWheelOffset(y2);
    }

    private void SetWheelOffset(float offset)
    {
        WheelOffset = offset;
        if (PIRWheelTexture != null)
        {
            var uv = PIRWheelTexture.UvRect;
            PIRWheelTexture.UvRect = new Vector4(uv.X, offset, uv.Z, uv.W);
        }
        ShowCellInWindow();
    }

    /// <summary>Names the prize under the middle of the window, so the strip reads as it scrolls.</summary>
    public Label? WheelWindowLabel;

    /// <summary>
    /// Wraps the window's centre into 0 to 1 before finding its cell; Floor also handles negative
    /// offsets. Offset -0.2 with a window of 0.4375 gives 0.01875, so the first of 8 cells. The
    /// clamp catches a division that rounds up to the cell count.
    /// </summary>
    private void ShowCellInWindow()
    {
        var list = WheelList;
        if (WheelWindowLabel == null || list == null || list.Count == 0 || WheelVSize <= 0) return;
        var centre = WheelOffset + WheelWindowVSize / 2;
        centre -= MathF.Floor(centre);
        var cell = Math.Clamp((int)(centre / WheelVSize), 0, list.Count - 1);
        WheelWindowLabel.Text = list[cell].DisplayName ?? "";
    }

    private void ProcessSpinning()
    {
        AdjustWheel(Frame.DeltaTime * SpinVelocity, false);
        CurrentSpinTime += Frame.DeltaTime;
        if (CurrentSpinTime > SpinTime) CurrentWheelState = WheelState.PrepForStop;
    }

    /// <summary>
    /// The damping is a constant taken from the launch velocity, so the linear slowdown would reach
    /// zero after 1.5 seconds; ProcessSlowing leaves it earlier, at a velocity of 1.
    /// </summary>
    private void ProcessPrepForStop()
    {
        VelocityDampingToWin = SpinVelocity / WinningSpinStopTime;
        CurrentWheelState = WheelState.Slowing;
    }

    /// <summary>
    /// Launches start above 2.5, so there is braking to do before the limit of 1: from 4 it takes
    /// about 1.1 seconds. The last step does not scroll but measures the way to the winner, and the
    /// wheel then goes on at the velocity reached here without further damping.
    /// </summary>
    private void ProcessSlowing()
    {
        var s = SpinVelocity;
        var s2 = s - VelocityDampingToWin * Frame.DeltaTime;
        SpinVelocity = s2;
        if (s >= 0 ? s2 > 1 : s2 < -1)
        {
            AdjustWheel(s2 * Frame.DeltaTime, false);
            return;
        }
        var y = WheelOffset;
        if (y >= 1) y -= 1;
        else if (y <= -1) y += 1;
        // Measured by the same rule as in AdjustWheel, since remaining is divided by it there;
        // changing one without the other would upset the idol's closing.
        var t = WinningVCoord;
        if (s < 0)
        {
            TotalWheelStopDistance = t - 1 - y;
            if (TotalWheelStopDistance > 0) TotalWheelStopDistance -= 1;
        }
        else
        {
            TotalWheelStopDistance = t - y;
            if (TotalWheelStopDistance < 0) TotalWheelStopDistance += 1;
        }
        CurrentWheelState = WheelState.Stopping;
    }

    private void ProcessStopping()
    {
        AdjustWheel(SpinVelocity * Frame.DeltaTime, true);
        ClearEyes();
    }

    /// <summary>
    /// Showing the controls also grants the prize, through SetPostSpinControlsState and
    /// DoUnlockWinning, so this step must run once per spin; moving on to PostSpin ends it.
    /// SetWheelOffset removes any difference left from the exact offset.
    /// </summary>
    private void ProcessStopped()
    {
        if (PIRWheelPanel != null)
        {
            SetWheelOffset(WinningVCoord);
            if (PIRPostSpinPanel != null)
            {
                SetPostSpinControlsState(true);
                FadeInPanel(PIRPostSpinPanel, 0.25f, "PIRFadeInPostSpin", null);
            }
        }
        CurrentWheelState = WheelState.PostSpin;
    }

    // ----- the result -----
    public void SetPostSpinControlsState(bool shown)
    {
        PIRPostSpinPanel?.SetActive(shown);
        // Hiding takes this branch and grants nothing; each call with true pays out the current
        // winners again.
        if (!shown)
        {
            if (PIRYouWonSprite != null)
            {
                PIRYouWonSprite.Alpha = 0;
                PIRYouWonSprite.Object.SetActive(false);
            }
            return;
        }
        RespinButton?.SetActive(false);
        RunAgainButton?.SetActive(false);
        if (PIRYouWonSprite != null) FadeControl(PIRYouWonSprite.Object, 1f, 1f, 0f, "", null);
        if (RespinCostLabel != null) RespinCostLabel.Text = (GameProfile.SharedInstance?.ProfileData.RespinCost ?? 1).ToString();
        SetWinningMessage();
        DoUnlockWinning();
    }

    public void SetWinningMessage()
    {
        if (WinningMessageMinor == null) return;
        WinningMessageMinor.Text = _haveMultipleWinners ? "" : GetBonusItem(WinningItemIndex)?.DisplayName ?? "";
    }

    /// <summary>
    /// Grants each winner, an index drawn twice being granted twice, then saves once after the
    /// last.
    /// </summary>
    public void DoUnlockWinning()
    {
        if (_haveMultipleWinners)
            foreach (var index in _winningItemIndices) UnlockWinning(index);
        else UnlockWinning(WinningItemIndex);
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>
    /// Returns null for an index outside the list, including the -1 that means no winner, and the
    /// callers rely on that to grant or show nothing.
    /// </summary>
    public SlotMachineBonusItemInfo? GetBonusItem(int index)
    {
        Log.Info("WINNING INDEX: " + index + "!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        var list = WheelList;
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    public void UnlockWinning(int index)
    {
        var item = GetBonusItem(index);
        var stats = GameProfile.SharedInstance?.Player;
        if (item == null || stats == null) return;
        var q = (int)item.Quantity;
        switch (item.BonusType)
        {
            case BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.coin500 or BonusItemType.coin1000:
                Quilix.OnPexoMoneyFlow(1, q, stats.coinCount + q, 0, 19, 0);
                stats.coinCount += q;
                UIManager.SharedInstance?.updateCurrency();
                break;
            case BonusItemType.Gem or BonusItemType.GemDouble or BonusItemType.GemTriple or BonusItemType.gem1:
                Quilix.OnPexoMoneyFlow(2, q, stats.specialCurrencyCount + q, 0, 19, 0);
                stats.specialCurrencyCount += q;
                UIManager.SharedInstance?.updateCurrency();
                UpdateGemCount();
                break;
            case BonusItemType.Mooncake: UIGamePropViewController.LuckyDrawGainPropByID(1, q); break;
            case BonusItemType.Medicine: UIGamePropViewController.LuckyDrawGainPropByID(2, q); break;
            case BonusItemType.Radar: UIGamePropViewController.LuckyDrawGainPropByID(3, q); break;
            case BonusItemType.Spinach: UIGamePropViewController.LuckyDrawGainPropByID(4, q); break;
            default:
                var character = UnlockedCharacter(item.BonusType);
                if (character < 0) return;
                stats.CompleteCharacterPurchase(character);
                UIManager.SharedInstance?.characterSelectVC?.updateCharacterCard(character);
                break;
        }
    }

    /// <summary>
    /// Maps an unlock prize to its character; -1 tells UnlockWinning that the type is not one it
    /// grants and is to be ignored.
    /// </summary>
    private static int UnlockedCharacter(BonusItemType type) => type switch
    {
        BonusItemType.WomenPoliceUnlock => CharacterIDDefine.kHACK_NVJING_CHARACTER_ID,
        BonusItemType.DemonUnlock => CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID,
        BonusItemType.BraskUnlock => CharacterIDDefine.kHACK_BRASK_CHARACTER_ID,
        BonusItemType.VastreoUnlock => CharacterIDDefine.kHACK_VASTREO_CHARACTER_ID,
        BonusItemType.OressaUnlock => CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID,
        BonusItemType.KestrelUnlock => CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID,
        BonusItemType.GrummUnlock => CharacterIDDefine.kHACK_GRUMM_CHARACTER_ID,
        BonusItemType.QuarnUnlock => CharacterIDDefine.kHACK_QUARN_CHARACTER_ID,
        BonusItemType.MirrelUnlock => CharacterIDDefine.kHACK_MIRREL_CHARACTER_ID,
        BonusItemType.YorrUnlock => CharacterIDDefine.kHACK_YORR_CHARACTER_ID,
        _ => -1,
    };

    /// <summary>The quantity with the wheel-multiplier upgrade; the grants themselves use the raw quantity.</summary>
    public float GetWinningQuantity(int index)
    {
        var list = WheelList;
        if (list == null || index < 0 || index >= list.Count) return 0;
        var item = list[index];
        var profile = GameProfile.SharedInstance;
        if (profile == null) return item.Quantity;
        // The types listed below are rounded to whole numbers with halves going to the even one,
        // so 2.5 becomes 2 and 3.5 becomes 4; the rest keep their fraction.
        var v = profile.GetStatValue(StatType.WheelMultiplier, item.Quantity);
        return item.BonusType is BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.Gem or BonusItemType.MegaCoin
            ? MathF.Round(v, MidpointRounding.ToEven)
            : v;
    }

    /// <summary>
    /// Queues the current winner as a pending buff on the controller, with the upgraded quantity.
    /// The coin variants are merged into Coin first, while GetWinningQuantity still rounds by the
    /// entry's own type.
    /// </summary>
    public void AwardBuffs()
    {
        var item = GetBonusItem(WinningItemIndex);
        if (item == null) return;
        var type = item.BonusType is BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.MegaCoin ? BonusItemType.Coin : item.BonusType;
        GameController.SharedInstance?.AddPendingBuff(0, (int)type, GetWinningQuantity(WinningItemIndex));
    }

    public void RemovePurchasedCharactersFromLuckyWheel()
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        if (stats.IsCharacterPurchased(CharacterIDDefine.kHACK_BRASK_CHARACTER_ID)) RemoveFromLuckyWheel(BonusItemType.BraskUnlock);
        if (stats.IsCharacterPurchased(CharacterIDDefine.kHACK_NVJING_CHARACTER_ID)) RemoveFromLuckyWheel(BonusItemType.WomenPoliceUnlock);
    }

    /// <summary>
    /// Only the weight goes to 0. The entry stays in the list, so the number of strip cells and the
    /// indices of the others do not shift.
    /// </summary>
    public void RemoveFromLuckyWheel(BonusItemType bonusType)
    {
        var list = WheelList;
        var entry = list?.Find(e => e.BonusType == bonusType);
        if (entry != null) entry.Rarity = 0;
    }

    // ----- prize tiles -----
    public void PreparePrizesUI()
    {
        // Needs the results of the ten-fold draw. A tile whose index lies outside the list is
        // skipped, and an entry without sprite data keeps its present icon but still gets its
        // quantity.
        var list = WheelList;
        if (list == null) return;
        for (var i = 0; i < MultiplePrizes.Length && i < MultipleItemsCount; i++)
        {
            var tile = MultiplePrizes[i];
            var k = _winningItemIndices[i];
            if (tile == null || k < 0 || k >= list.Count) continue;
            if (k < PrizesSpriteNames.Length && tile.icon != null)
            {
                var info = PrizesSpriteNames[k];
                if (info.atlasIndex >= 0 && info.atlasIndex < Atlases.Length) tile.icon.Atlas = Atlases[info.atlasIndex];
                tile.icon.SpriteName = info.sprizeName;
                tile.icon.MakePixelPerfect();
            }
            tile.background?.MakePixelPerfect();
            tile.ApplyQuantity((int)list[k].Quantity, list[k].BonusType, list[k].DisplayName ?? "");
            tile.Animate();
        }
    }

    public void ResetPrizesUI()
    {
        foreach (var tile in MultiplePrizes) tile?.Reset();
    }

    public void ShowMultipleWinnings()
    {
        foreach (var tile in MultiplePrizes) tile?.Animate();
    }

    // ----- the idol and its eyes -----
    private void PlaceIdol(float open)
    {
        Pose(IdolTopSprite, IdolTopClosedSprite, IdolTopOpenSprite, open);
        Pose(IdolBottomSprite, IdolBottomClosedSprite, IdolBottomOpenSprite, open);
    }

    /// <summary>
    /// Blends position and scale between the two reference sprites: open at 0.25 lies a quarter of
    /// the way from closed to opened.
    /// </summary>
    private static void Pose(Sprite? half, Sprite? closed, Sprite? opened, float open)
    {
        if (half == null || closed == null || opened == null) return;
        half.Transform.LocalPosition = Vector3.Lerp(closed.Transform.LocalPosition, opened.Transform.LocalPosition, open);
        half.Transform.LocalScale = Vector3.Lerp(closed.Transform.LocalScale, opened.Transform.LocalScale, open);
    }

    /// <summary>Opens (or closes) the idol's mouth; the top half's opening tells the flow when it is open.</summary>
    public void StartIdolAnimation(bool opening, float duration)
    {
        ScaleWheelTexture(opening ? 0.25f : 0.05f);
        TweenHalf(IdolBottomSprite, opening ? IdolBottomOpenSprite : IdolBottomClosedSprite, duration, null);
        // Only the opening of the top half carries the callback, so OnIdolOpened is added once and
        // not once per half; without the top sprite or its pose TweenHalf adds nothing.
        TweenHalf(IdolTopSprite, opening ? IdolTopOpenSprite : IdolTopClosedSprite, duration, opening ? OnIdolOpened : null);
    }

    private static void TweenHalf(Sprite? half, Sprite? pose, float duration, Action<Tweener>? finished)
    {
        if (half == null || pose == null) return;
        var move = TweenPosition.Begin(half.Object, duration, pose.Transform.LocalPosition);
        move.Method = EaseType.EaseInOut;
        TweenScale.Begin(half.Object, duration, pose.Transform.LocalScale).Method = EaseType.EaseInOut;
        if (finished != null) move.AddOnFinished(finished);
    }

    private void ScaleWheelTexture(float duration)
    {
        foreach (var o in new SceneObject?[] { PIRWheelTexture?.Object, PIRWheelCoverSprite?.Object })
        {
            if (o == null) continue;
            var s = o.Transform.LocalScale;
            TweenScale.Begin(o, duration, new Vector3(s.X, WheelTextureScaleY, s.Z)).Method = EaseType.EaseInOut;
        }
    }

    /// <summary>The wheel's vertical scale (for a widget, its height) when shown.</summary>
    public float WheelTextureScaleY = 400f;

    /// <summary>
    /// Shows or hides the moving parts together and sets the wheel's height at once, where
    /// ScaleWheelTexture animates it. Width and depth are kept.
    /// </summary>
    private void ShowIdolInGameParts(bool show)
    {
        foreach (var o in new[] { IdolTopPanel, IdolBottomPanel, PIRWheelTexturePanel, PIRWheelTexture?.Object, PIRWheelCoverSprite?.Object })
            o?.SetActive(show);
        foreach (var o in new SceneObject?[] { PIRWheelTexture?.Object, PIRWheelCoverSprite?.Object })
        {
            if (o == null) continue;
            var s = o.Transform.LocalScale;
            o.Transform.LocalScale = new Vector3(s.X, WheelTextureScaleY, s.Z);
        }
        HidePoseReferences();
    }

    /// <summary>
    /// Pose and TweenHalf only read the transforms of the reference sprites, so the panels holding
    /// them can be inactive meanwhile.
    /// </summary>
    private void HidePoseReferences()
    {
        foreach (var o in new[] { IdolTopOpenPanel, IdolTopClosedPanel, IdolBottomOpenPanel, IdolBottomClosedPanel }) o?.SetActive(false);
    }

    public void DisableEditorWidgets()
    {
        HidePoseReferences();
        foreach (var s in new[] { IdolTopOpenSprite, IdolTopClosedSprite, IdolBottomOpenSprite, IdolBottomClosedSprite }) s?.Object.SetActive(false);
    }

    private void EyeFlicker(float duration, float alpha)
    {
        LeftEyeTween = Flicker(LeftEyeSprite, duration, alpha);
        RightEyeTween = Flicker(RightEyeSprite, duration, alpha);
    }

    private static TweenAlpha? Flicker(Sprite? eye, float duration, float alpha)
    {
        if (eye == null) return null;
        eye.Object.SetActive(true);
        var t = TweenAlpha.Begin(eye.Object, duration, alpha);
        t.From = 0;
        t.Style = TweenStyle.PingPong;
        return t;
    }

    private void ClearEyes()
    {
        foreach (var eye in new[] { LeftEyeSprite, RightEyeSprite })
        {
            if (eye == null) continue;
            eye.Alpha = 0;
            eye.Object.SetActive(false);
        }
    }

    // ----- the tutorial overlay -----
    public float StartTutorialTime = -1, StopTutorialTime = -1;

    public void StartTutorial()
    {
        if (TutorialPanel == null) return;
        SetTutorialAlpha(0, true);
        StartTutorialTime = Frame.Time;
    }

    /// <summary>
    /// Fades the panel in or out over half a second; -1 in a start or stop time means that fade is
    /// not running. Fading out is checked first, so it wins if both are set. The factor 2 is one
    /// divided by TotalTutorialFadeTime: 0.25 seconds give 0.5, and the two have to change
    /// together.
    /// </summary>
    private void UpdateTutorial()
    {
        if (TutorialPanel == null || !TutorialPanel.ActiveSelf) return;
        if (StopTutorialTime >= 0)
        {
            var e = Frame.Time - StopTutorialTime;
            if (e >= TotalTutorialFadeTime)
            {
                SetTutorialAlpha(0, false);
                StopTutorialTime = -1;
            }
            else SetTutorialAlpha(1 - 2 * e, true);
            return;
        }
        if (StartTutorialTime < 0) return;
        var elapsed = Frame.Time - StartTutorialTime;
        if (elapsed < TotalTutorialFadeTime) SetTutorialAlpha(2 * elapsed, true);
        else
        {
            SetTutorialAlpha(1, true);
            StartTutorialTime = -1;
        }
    }

    /// <summary>
    /// Callers check TutorialPanel for null first. A panel without a GroupAlpha gets one on first
    /// use.
    /// </summary>
    private void SetTutorialAlpha(float alpha, bool active)
    {
        var panel = TutorialPanel!;
        var group = panel.GetComponent<GroupAlpha>() ?? panel.AddComponent<GroupAlpha>();
        group.Alpha = alpha;
        panel.SetActive(active);
    }

    /// <summary>The developer's check of the prize distribution: 10000 draws, wins per entry logged.</summary>
    public void TestSaveMeLootDrop()
    {
        Log.Info("*** TestSaveMeLootDrop...");
        SetupWheelEntries();
        var list = WheelList;
        if (BonusItemEntries == null || list == null)
        {
            Log.Info("*** TestSaveMeLootDrop... IsSetup == false!!!!");
            return;
        }
        const int tests = 10000;
        Log.Info("*** SaveMe: Running " + tests + " tests...");
        // Without an excluded entry the counts can be compared with the weights directly: a weight
        // of 5 in a total of 10 should win about 5000 times.
        LastSpinWinningItemIndex = -1;
        foreach (var e in list) Log.Info("\t" + string.Format("{0,-16}, Rarity {1,8}, Quantity {2,8}", e.DisplayName, e.Rarity, e.Quantity));
        var won = new int[list.Count];
        for (var i = 0; i < tests; i++)
        {
            WinningItemIndex = -1;
            DetermineWinningItem();
            if (WinningItemIndex >= 0) won[WinningItemIndex]++;
        }
        for (var i = 0; i < list.Count; i++)
            Log.Info("\t" + string.Format("{0,-16}, Rarity {1,8}, Quantity {2,8}, Won {3,16} times", list[i].DisplayName, list[i].Rarity, list[i].Quantity, won[i]));
    }
}
