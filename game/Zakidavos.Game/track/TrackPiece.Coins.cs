using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>A pending swap of coins for race items: the kind to lay instead, and how many (−1 for none).</summary>
    public static BonusItemType CoinPrefabWantToChange { get => S.CoinPrefabWantToChange; set => S.CoinPrefabWantToChange = value; }

    public static int CoinPrefabWantToChangeCount { get => S.CoinPrefabWantToChangeCount; set => S.CoinPrefabWantToChangeCount = value; }

    private static BonusItemProtoData? Tuning => BonusItemProtoData.SharedInstance;

    /// <summary>Coins a single coin run may hold before it ends.</summary>
    private static int MaxCoinsPerRun => Tuning?.MaxCoinsPerRun ?? 25;

    private static bool PlacePickup(TrackPiece p)
    {
        var envelopes = EnvelopeManager.SharedInstance;
        if (envelopes is { envelopeComing: true }) return envelopes.ShouldPlaceEnvelope(p) && p.AddBonusItems(true);
        return p.AddBonusItems(false);
    }

    /// <summary>Places at most one pickup in the middle of this completed piece; true when one was placed.</summary>
    public bool AddBonusItems(bool envelope)
    {
        EnsureBonusItems();
        var d = Tuning;
        var prev = PreviousTrackPiece;
        if (d == null || GeneratedPath is not { Count: > 0 } || BonusItems.Count > 0) return false;
        if (DistanceSinceLastBonusItem < d.MinDistanceBetweenBonusItems || DistanceSinceLastTurn < d.MinDistanceAfterTurn) return false;
        if (IsAZipLine || DistanceSinceLastZipline < d.MinDistanceAfterZipline) return false;
        if (IsMine() || IsTurn() || IsStairs() || IsWaterSlide() || IsSlideUnder() || !CanDropPowerup()) return false;
        if (prev != null && prev.IsSlideUnder()) return false;
        if (!d.AllowBonusItems || !d.canAllowBonusItems || d.ProbabilityBonusItem <= float.Epsilon) return false;

        Span<(BonusItemType kind, int weight)> candidates = stackalloc (BonusItemType, int)[12];
        var n = 0;
        void Add(Span<(BonusItemType, int)> c, BonusItemType kind, bool allowed, int weight)
        {
            if (allowed && weight > 0) c[n++] = (kind, weight);
        }
        Add(candidates, BonusItemType.MegaCoin, d.canAllowMegaCoin, d.ProbabilityCoinBonus);
        Add(candidates, BonusItemType.Shield, d.canAllowShield, d.ProbabilityShield);
        Add(candidates, BonusItemType.Vacuum, d.canAllowMagnet, d.ProbabilityVacuum);
        Add(candidates, BonusItemType.Boost, d.canAllowBoost, d.ProbabilityBoost);
        Add(candidates, BonusItemType.Gem, d.canAllowGem, d.ProbabilityGemThisRun);
        var collectables = CollectablesManager.SharedInstance;
        if (collectables != null && collectables.NumPickedUpCollectablesThisRun < collectables.NumPossibleCollectablesThisRun)
            Add(candidates, BonusItemType.Collectable, d.canAllowBox, collectables.HasUnfoundActiveSeasonalCollectables()
                ? d.ProbabilityCollectableSpecialThisRun : d.ProbabilityCollectableThisRun);
        if (d.canAllowSpecialBonusItems)
        {
            if (envelope)
            {
                for (var i = 0; i < n; i++) candidates[i].weight = 0;
                candidates[n++] = (BonusItemType.Envelope, 1);
            }
            var runner = GamePlayer.SharedInstance;
            Add(candidates, BonusItemType.exchange,
                ExchangeManager.isOpenActivity && runner is { canGetTheExchage: true } && InThisWorld(runner),
                d.ProbabilityExchange);
            Add(candidates, BonusItemType.BaiBaoBoxVoucher,
                SdkActivity.sdkActivity is { BaiBaoBoxID: > 0 } kit && InThisWorld(kit) && UIExchangeDialog.SharedInstance is not { ShowBaiBaoBox: true },
                d.ProbabilityBaiBaoBxoVoucher);
            var cards = PhoneCardManager.isShowEntityActivity;
            Add(candidates, BonusItemType.PhoneCardA, cards, d.ProbabilityPhoneCardA);
            Add(candidates, BonusItemType.PhoneCardB, cards, d.ProbabilityPhoneCardB);
            Add(candidates, BonusItemType.PhoneCardC, cards, d.ProbabilityPhoneCardC);
            Add(candidates, BonusItemType.PhoneCardD, cards, d.ProbabilityPhoneCardD);
        }

        var v = Zakidavos.Engine.Services.GameRandom.Value;
        if (n == 0 || v >= d.ProbabilityBonusItem)
        {
            Log.Error("false");
            return false;
        }
        var total = 0;
        for (var i = 0; i < n; i++) total += candidates[i].weight;
        var r = Zakidavos.Engine.Services.GameRandom.Range(0, total);
        var chosen = candidates[n - 1].kind;
        for (var i = 0; i < n; i++)
        {
            r -= candidates[i].weight;
            if (r >= 0) continue;
            chosen = candidates[i].kind;
            break;
        }
        if (World.FindByName(PhoneCardName) != null) return false;
        var phoneCard = chosen is >= BonusItemType.PhoneCardA and <= BonusItemType.PhoneCardD;
        if (phoneCard) PhoneCardManager.SharedInstance.ShowInGameTips();
        var item = BonusItem.Instantiate(chosen);
        if (item == null) return false;
        if (phoneCard) item.Object.Name = PhoneCardName;
        PlaceInMiddle(item, d.BonusItemPlacementHeight);
        return true;
    }

    /// <summary>The destination marker of the prop race, over the middle of this piece.</summary>
    public bool AddDestinationTip()
    {
        if (IsTurn()) return false;
        var item = BonusItem.Instantiate(BonusItemType.DestinationTips);
        if (item == null) return false;
        PlaceInMiddle(item, 1.9f);
        return true;
    }

    public bool AddIntensifierRing()
    {
        if (IsTurn() || IsSlideUnder() || IsAZipLine || IsStairs()) return false;
        var item = BonusItem.Instantiate(BonusItemType.IntensifierRing);
        if (item == null) return false;
        PlaceInMiddle(item, Tuning?.BonusItemPlacementHeight ?? 1.6f);
        return true;
    }

    private void PlaceInMiddle(BonusItem item, float height)
    {
        var path = GeneratedPath!;
        item.Transform.Position = path[path.Count / 2] + Vector3.UnitY * height;
        item.setShadowEnabled(true);
        item.setShadowLocalPosition(new Vector3(0, -0.95f * height, 0));
        FaceAlongPiece(item.Transform);
        item.SetVisibility(true);
        EnsureBonusItems().Add(item);
    }

    // Points an item's forward from the middle of the path back toward the runner.
    private void FaceAlongPiece(Transform t)
    {
        var path = GeneratedPath;
        if (path is not { Count: >= 2 }) return;
        var q = path.Count;
        var dir = path[q / 2 - 1] - path[q / 2];
        t.Rotation = dir.LengthSquared() < 1e-10f ? Quaternion.Identity : VectorMath.LookRotation(dir, Vector3.UnitY);
    }

    public void ChangeLetterToFacePlayer(BonusItem letter) => FaceAlongPiece(letter.Transform);

    /// <summary>Sets the letter's position tween to hop half a unit up from where it stands.</summary>
    public void MakeTheLetterJump(BonusItem letter)
    {
        var tween = letter.GetComponent<Zakidavos.Engine.Tweens.TweenPosition>();
        if (tween == null) return;
        tween.From = letter.Transform.LocalPosition;
        tween.To = letter.Transform.LocalPosition + Vector3.UnitY * 0.5f;
    }

    /// <summary>Starts a wild-pet appearance on this piece when one is due.</summary>
    public bool AddPetCatch()
    {
        var catcher = PetCatch.SharedInstance;
        var run = GameController.SharedInstance;
        if (catcher is not { m_isValid: true, m_state: PetCatch.PetState.None } || !InThisWorld(catcher) || run == null) return false;
        if (GeneratedPath is not { Count: > 0 } || run.DistanceTraveled < catcher.m_appearDistance) return false;
        catcher.PreparePiece();
        return true;
    }

    /// <summary>Draws one lateral offset at random and takes it out of the list; 0 (the middle) when the list is empty.</summary>
    public static float RandomCoinsInHorizontal(List<float> offsets)
    {
        if (offsets.Count == 0) return 0f;
        var i = Zakidavos.Engine.Services.GameRandom.Range(0, offsets.Count);
        var o = offsets[i];
        offsets.RemoveAt(i);
        return o;
    }

    /// <summary>Returns the coins the magnet is pulling, on this piece and the enabled ones after it.</summary>
    public void RemoveMagnetizedCoins()
    {
        for (var p = this; p != null && p.BonusItems is { Count: > 0 } && p.IsActiveAndEnabled; p = p.NextTrackPiece)
        {
            var items = p.BonusItems;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item == null || !item.IsMagnetized) continue;
                item.DestroySelf();
                items.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Ends the bonus-time stretch: this piece and the next stay hidden and coin-free, and the stretch closes with a
    /// bonus straight. What hung behind the replaced piece is returned to the pools at once.
    /// </summary>
    public void ChangeLastPieceInBonustime()
    {
        var n = NextTrackPiece;
        forceInvisible = bonustimeLastPiece = true;
        if (n == null) return;
        n.forceInvisible = n.bonustimeLastPiece = true;
        var after = n.NextTrackPiece;
        if (after != null)
        {
            after.RecursiveRemove();
            after.DestroySelf();
            n.NextTrackPiece = null;
        }
        var env = Builder?.GetTypesFromTrackType(TrackType)?.Environment;
        var type = env switch
        {
            TrackPieceEnvironment.GreatWall => PT.kTPGreatWallStraightBonus,
            TrackPieceEnvironment.Narrows => PT.kTPNarrowStraight,
            _ => PT.kTPStraightBonus,
        };
        n.AttachPiece(type, false, false, CoinPlacement.Any);
    }

    // Class-wide services can outlive the world that made them; one of an earlier world has no say here.
    private bool InThisWorld(Component c) => Component.Exists(c) && c.World == World;

    // At most one phone-card fragment is out at a time; its object carries this name.
    private const string PhoneCardName = "phoneCard";

    private static bool LowQuality => Zakidavos.Engine.Services.Device.QualityLevel == 0;
}
