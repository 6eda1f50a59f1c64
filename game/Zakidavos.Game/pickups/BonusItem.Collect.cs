/*
 * Carries out what happens when the runner picks up a bonus item. Collect adds the score, lets
 * ApplyKind apply the effect of the item's kind, informs the letter controller and the listeners,
 * and marks the item as collected. Items other than coins are finished at that point, while a coin
 * either starts a flight to the power meter or is handed to HitLeftMeter. ApplyKind leans on small
 * helpers for sound, particles and the run's pickup counters, and those counters live in
 * GameController.
 */
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Pickups;

public partial class BonusItem
{
    private void Collect(GamePlayer runner, LetterController? letters, bool isCoin)
    {
        // Value is scored for every kind, on top of the coins, gems or powers that ApplyKind
        // grants.
        runner.AddScore(Value);
        ApplyKind(runner);
        letters?.CollectLetter(BonusType, out _);
        // Listeners run after the effect has been applied, so they see the updated runner, but
        // before HasBeenCollected is set.
        if (HasCollectListeners) OnCollectBonusEvent(BonusType);
        HasBeenCollected = true;
        if (!isCoin) return;

        AnimatingPostCollection = true;
        // The remembered mask and the object's actual layer are changed together so that they
        // agree during the flight.
        visibleLayerMask = uiLayerMask;
        SetLayer(uiLayerMask);
        var camera = cameraXForm;
        // The camera is looked up when a coin is about to fly and none is cached yet; the result
        // is kept in cameraXForm for later use.
        if (throwCoinToMeter && camera == null) camera = cameraXForm = UIManager.SharedInstance?.inGameVC?.myCamera;
        // Without a camera the coin cannot fly, so it takes the other branch and credits the meter
        // at once, unless the meter runs backwards.
        if (throwCoinToMeter && camera != null)
        {
            var point = runner.GetCoinCollectScreenPosition();
            // Parenting comes first because false keeps the local values, which then move with the
            // camera. The world position is set next and read back as a local one, so the flight's
            // start is stored in the camera's space.
            Transform.SetParent(camera, false);
            Transform.LocalScale = new Vector3(100f, 100f, 100f);
            Transform.Position = new Vector3(point.X, point.Y, 1f);
            flyToMeterStartingPositon = Transform.LocalPosition;
            flyToMeterAlpha = 0;
        }
        else if (!BackwardsPowerMeter) HitLeftMeter();
        // At the lowest quality only every other coin flies; the rest credit the meter at once.
        throwCoinToMeter = Zakidavos.Engine.Services.Device.QualityLevel != 0 || !throwCoinToMeter;
    }

    private void ApplyKind(GamePlayer runner)
    {
        var achieve = AchieveManager.instance;
        // Kinds without a case get no effect here, though Collect still scores them and marks them
        // collected.
        switch (BonusType)
        {
            case BonusItemType.Coin:
                runner.AddCoinsToScore(1);
                Count();
                break;
            case BonusItemType.CoinDouble:
                // With the skill, a double coin pays as much as a triple one: 3 instead of 2.
                runner.AddCoinsToScore(runner.CheckQuenlorSkill() ? 3 : 2);
                Count();
                break;
            case BonusItemType.CoinTriple:
                runner.AddCoinsToScore(3);
                Count();
                break;
            case BonusItemType.Vacuum:
                // Called before Count so that the check for a first power-up runs before this
                // pickup enters the run's counters. The other power cases keep the same order.
                FirstPowerCheck();
                runner.StartVacuum();
                Sound(AudioManager.Effects.bonusPickup);
                Count();
                break;
            case BonusItemType.Boost:
                FirstPowerCheck();
                runner.StartBoost();
                Sound(AudioManager.Effects.bonusPickup);
                Count();
                if (achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.PickUpXSprint, 1, true, false);
                break;
            case BonusItemType.Gem:
                runner.AddGemsToScore(1);
                CommonEnding(runner);
                break;
            case BonusItemType.MegaCoin:
                FirstPowerCheck();
                // Falls back to 25 when no item data is loaded. The same amount goes to the coin
                // score and, unless the meter runs backwards, to the power meter.
                var mega = BonusItemProtoData.SharedInstance?.MegaCoinValue ?? 25;
                runner.AddCoinsToScore(mega);
                if (!BackwardsPowerMeter) runner.AddPointsToPowerMeterImmediate(mega, true); // what the undelayed routine's one step does
                Grab(runner);
                Sound(AudioManager.Effects.bonusPickup);
                Sound(AudioManager.Effects.cymbalCrash);
                Count();
                break;
            case BonusItemType.Shield:
                FirstPowerCheck();
                runner.StartShield();
                Sound(AudioManager.Effects.bonusPickup);
                Count();
                if (achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.PickUpXShield, 1, true, false);
                break;
            case BonusItemType.Collectable:
                runner.CollectablePickedUp();
                Sound(AudioManager.Effects.bonusPickup);
                Sound(AudioManager.Effects.angelWings);
                Count();
                Grab(runner);
                if (achieve is { inGameStatEnable: true })
                {
                    // The two calls differ in their third argument, so neither is a repeat of the
                    // other.
                    achieve.gainStatValue(AchieveBean.Type.PickUpCollectable, 1, true, false);
                    achieve.gainStatValue(AchieveBean.Type.PickUpCollectable, 1, false, false);
                }
                break;
            case BonusItemType.exchange:
                runner.getTheExchange = true;
                // If no item is drawn the value is 0, yet the runner is still marked as having the
                // exchange, and canGetTheExchage is cleared either way.
                runner.exchangeValue = ExchangeManager.RandomItem()?.value ?? 0f;
                runner.canGetTheExchage = false;
                CommonEnding(runner);
                break;
            case BonusItemType.BaiBaoBoxVoucher:
                // The voucher is counted even when no dialog exists to announce it.
                SdkActivity.BaiBaoBoxVoucher++;
                if (UIExchangeDialog.SharedInstance is { } notice) notice.ShowBaiBaoBox = true;
                CommonEnding(runner);
                break;
            case BonusItemType.PhoneCardA:
            case BonusItemType.PhoneCardB:
            case BonusItemType.PhoneCardC:
            case BonusItemType.PhoneCardD:
                PhoneCard(BonusType);
                CommonEnding(runner);
                break;
            case BonusItemType.DestinationTips:
                // The event is the whole effect: this kind, like the ring and the speed field
                // below, plays no sound here and is not counted.
                _overDestinationEvent?.Invoke();
                break;
            case BonusItemType.IntensifierRing:
            case BonusItemType.SpeedField:
                _propModeSpeedUpEvent?.Invoke(BonusType);
                break;
        }
    }

    private static void PhoneCard(BonusItemType card)
    {
        var cards = PhoneCardManager.SharedInstance;
        var view = UIPhoneCardCollectionController.sharedInstance;
        // Without the collection view not even the card's flag is set, but the caller still plays
        // the sounds and counts the pickup.
        if (view == null) return;
        switch (card)
        {
            case BonusItemType.PhoneCardA:
                cards.isGetPhoneCardA = true;
                // The view's count rises when both the manager and the view hold none of this
                // card, so it goes from 0 to 1 and a second pickup leaves it there. The flag above
                // is set on each pickup.
                if (cards.phoneCardACount < 1 && view.currentCardACount < 1) view.currentCardACount++;
                break;
            case BonusItemType.PhoneCardB:
                cards.isGetPhoneCardB = true;
                if (cards.phoneCardBCount < 1 && view.currentCardBCount < 1) view.currentCardBCount++;
                break;
            case BonusItemType.PhoneCardC:
                cards.isGetPhoneCardC = true;
                if (cards.phoneCardCCount < 1 && view.currentCardCCount < 1) view.currentCardCCount++;
                break;
            // Stands for card D, as ApplyKind passes one of the four card kinds.
            default:
                cards.isGetPhoneCardD = true;
                if (cards.phoneCardDCount < 1 && view.currentCardDCount < 1) view.currentCardDCount++;
                break;
        }
    }

    /// <summary>
    /// Shared ending for gems, exchanges, vouchers and phone cards; it counts the pickup itself, so
    /// those cases must not call Count as well.
    /// </summary>
    private void CommonEnding(GamePlayer runner)
    {
        Sound(AudioManager.Effects.bonusPickup);
        Sound(AudioManager.Effects.angelWings);
        Count();
        Grab(runner);
    }

    private void Count()
    {
        var controller = GameController.SharedInstance;
        var i = (int)BonusType;
        // The kind's numeric value is the index into the list. A value beyond the list's end is
        // left uncounted instead of throwing, so a new kind needs a longer list to be counted.
        if (controller != null && i >= 0 && i < controller.collectedBonusItemPerRun.Count) controller.collectedBonusItemPerRun[i]++;
    }

    private static void FirstPowerCheck()
    {
        var controller = GameController.SharedInstance;
        // Zero means no power-up has been counted in this run, so the objective for going without
        // them is updated at the first one and not at later ones.
        if (controller != null && controller.GetNumberofCollectedPowersupThisRun(false) == 0)
            UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutPowerups);
    }

    private static void Grab(GamePlayer runner) => runner.SpawnPlayerParticleEffect(PlayerParticleEffect.ObjectGrab, 1f, true);

    /// <summary>
    /// Without an audio manager the pickup goes on silently.
    /// </summary>
    private static void Sound(AudioManager.Effects effect) => AudioManager.SharedInstance?.PlayFX(effect, 1f, 1f);
}
