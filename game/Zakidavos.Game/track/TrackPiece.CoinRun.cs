using System.Collections;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

public partial class TrackPiece
{
    private static readonly float[] ThreeLanes = { 0f, 1f, -1f };
    private static readonly float[] TwoLanes = { 0.5f, -0.5f };

    /// <summary>
    /// Lays this piece's coin run, one item per frame along the generated path: the lane fits the piece, coins rise
    /// in an arc over jumps, follow the ground probe elsewhere, and the run stops at its limits.
    /// </summary>
    public IEnumerator AddCoinsToTrack()
    {
        var p = this;
        var d = Tuning;
        var run = GameController.SharedInstance;
        var bonus = BonustimeController.sharedInstance;
        BonusItems ??= new List<BonusItem?>();
        if (d == null) yield break;

        var tutorialLedge = IsTutorialPiece && IsLedge();
        if (tutorialLedge)
        {
            DistanceSinceLastCoinRun = 2 * d.MinDistanceBetweenCoinRuns;
            d.AllowCoins = true;
        }
        else if (InAnyTutorialMode)
        {
            flag10 = false;
            yield break;
        }
        var banCoin = run != null && run.isBanCoin;
        if (banCoin && GameRandom.Range(1, 11) == 1 && (int)CoinPrefabWantToChange < 0 && run!.DistanceTraveled >= 150)
            CoinPrefabWantToChange = BonusItemType.SpeedField;
        if (banCoin && (int)CoinPrefabWantToChange < 0) { flag10 = false; yield break; }
        var profile = GameProfile.SharedInstance?.ProfileData;
        if (TrackType == PieceType.kTPWaterSlideBegin && profile is { ShowWaterslideTutorial: true, HasEverShownWaterslideTutorial: false })
        {
            d.AllowCoins = false;
            flag10 = false;
            yield break;
        }
        var b = bonus != null && bonus.IsThisPieceInvisibleInBonustime(this);
        if (b) d.MaxCoinsPerRun = LetterController.sharedInstance?.curLetterCreateCell?.rewardCoins ?? d.MaxCoinsPerRun;
        else if (bonustimeLastPiece)
        {
            bonustimeLastPiece = false;
            flag10 = false;
            yield break;
        }
        forceInvisible = b;
        if (bonus is { startBufferPiece: true })
        {
            bonus.CountBufferPiece();
            if (bonus.IsEndBufferPiece())
            {
                bonus.startBufferPiece = false;
                bonus.EndBonustime();
                ChangeLastPieceInBonustime();
            }
            flag10 = false;
            yield break;
        }
        var path = GeneratedPath;
        if (path is not { Count: >= 2 } || !(DistanceSinceLastCoinRun >= d.MinDistanceBetweenCoinRuns || IsAZipLine) ||
            IsTurn() || IsJumpOver() || IsStumble() || IsPathObstacle() || IsSaw() || CurrCoinPlacement == CoinPlacement.None ||
            BonusItems.Count > 0 || !d.AllowCoins)
        {
            flag10 = false;
            yield break;
        }

        var kindC = BonusItemType.Coin;
        var kindB = d.AllowTripleCoins ? BonusItemType.CoinTriple : BonusItemType.Coin;
        var kindA = d.AllowDoubleCoins ? BonusItemType.CoinDouble : d.AllowTripleCoins ? BonusItemType.CoinTriple : BonusItemType.Coin;
        const float spacing = 1f;
        var nextSpot = 0.5f;
        var laneWidth = 0.85f;
        var h = LastCoinPlacementHeight;
        if (!ChooseLane(out var lane, out var laneChange)) { flag10 = false; yield break; }
        LastCoinPlacement = lane;

        var activated = 0;
        var ground = trackPieceData?.TieToGroundCollider;
        if (ground != null && !ground.Object.ActiveInHierarchy && !ActivatePieceForCoinPlacement(ground.Object, out activated))
        {
            flag10 = false;
            yield break;
        }
        var offsets = ThreeLanes;
        var arc = false;
        if (IsAZipLine) { laneWidth = 0.8f; h = 3.2f; }
        else if (IsMine()) { laneWidth = 0.85f; h = 1.0f; offsets = TwoLanes; }
        else if (IsWaterSlide()) { laneWidth = 1.1f; offsets = TwoLanes; }
        else if (IsJumpOver() || IsStumble()) { arc = true; h = d.ArcMaxHeight; }
        var inUse = b ? (float[])offsets.Clone() : offsets;

        var first = 0;
        var last = path.Count - 1;
        if (IsAZipLine) { first = 8; last = Math.Max(path.Count - 6, 8); }
        var i = first;
        var reached = 0f;
        var laid = 0;
        var atSpot = 0;
        float? arcBase = null;
        var nextIsLetter = false;
        var letters = LetterController.sharedInstance;
        var spawn = PieceIndex;
        try
        {
            while (i < last)
            {
                var a = path[i];
                var seg = path[i + 1] - a;
                var len = seg.Length();
                var u = len > 1e-6f ? seg / len : Vector3.UnitZ;
                if (reached + len < nextSpot)
                {
                    reached += len;
                    i++;
                    continue;
                }
                var side = Vector3.Cross(Vector3.UnitY, u);
                nextIsLetter = letters != null && letters.CanCreateLetter(this);
                // Lay items on this segment, one per frame, until the next spot lies beyond it.
                while (nextSpot < reached + len)
                {
                    yield return null;
                    // The routine runs on the successor; this piece may have gone back to its pool (or out again as
                    // another piece) behind the runner meanwhile.
                    if (PieceIndex != spawn || BonusItems == null || !ReferenceEquals(GeneratedPath, path)) yield break;
                    var o = LaneOffset(lane, laneChange, b, bonus, ref inUse, atSpot);
                    laneChange = false;
                    BonusItem? item;
                    var swap = CoinPrefabWantToChange;
                    if (nextIsLetter)
                    {
                        item = letters!.CreateLetter();
                        nextIsLetter = false;
                    }
                    else if ((int)swap < 0)
                    {
                        if (banCoin) yield break;
                        var k = CoinRunCoinCount % 25;
                        item = BonusItem.Instantiate(k <= 18 ? kindC : k <= 20 ? kindB : kindA);
                        if (item != null) item.Transform.Rotation = VectorMath.Euler(0, 36f * laid - 90f, 0);
                    }
                    else
                    {
                        if (swap == BonusItemType.SpeedField && TrackType is not (PieceType.kTPStraight or PieceType.kTPForestStraight or PieceType.kTPGreatWallStraight))
                            yield break;
                        item = BonusItem.Instantiate(swap);
                    }
                    var placed = item != null && PlaceCoin(item, a + u * (nextSpot - reached) + side * (o * laneWidth), h, arc, ref arcBase, b, swap);
                    if (placed)
                    {
                        if (IsAZipLine) item!.setShadowEnabled(false);
                        else
                        {
                            item!.setShadowEnabled(true);
                            item.setShadowLocalPosition(new Vector3(0, -0.95f * h, 0));
                        }
                        if (letters != null && letters.TheTypeIsLetter(item.BonusType))
                        {
                            ChangeLetterToFacePlayer(item);
                            MakeTheLetterJump(item);
                        }
                        else if (item.BonusType == BonusItemType.SpeedField) FaceAlongPiece(item.Transform);
                        item.SetVisibility(true);
                        BonusItems!.Add(item);
                        Builder?.AddCoinToHistory(lane);
                        laid++;
                        CoinRunCoinCount++;
                        if (CoinRunCoinCount >= MaxCoinsPerRun && !IsAZipLine && !tutorialLedge && !(bonus?.activateBonustime ?? false))
                        {
                            DistanceSinceLastCoinRun = 0;
                            yield break;
                        }
                    }
                    atSpot++;
                    var swapped = item != null && item.BonusType is BonusItemType.SpeedField or BonusItemType.PROP_RamdonBox;
                    if (swapped)
                    {
                        if (atSpot >= CoinPrefabWantToChangeCount)
                        {
                            atSpot = 0;
                            nextSpot += spacing;
                            CoinPrefabWantToChange = (BonusItemType)(-1);
                        }
                    }
                    else
                    {
                        CoinPrefabWantToChange = (BonusItemType)(-1);
                        if (b && !(GameRandom.Range(0, 2) == 0 || atSpot >= 3 || inUse.Length == 0)) continue;
                        atSpot = 0;
                        if (b) inUse = (float[])offsets.Clone();
                        nextSpot += spacing;
                    }
                }
                // Limits: the spot lies past this segment.
                var c = CoinRunCoinCount;
                var bonusOn = bonus?.activateBonustime ?? false;
                var reward = letters?.curLetterCreateCell?.rewardCoins ?? int.MaxValue;
                if (bonusOn && c >= reward)
                {
                    bonus!.startBufferPiece = true;
                    DistanceSinceLastCoinRun = 0;
                    yield break;
                }
                if (!(c < MaxCoinsPerRun || IsAZipLine || tutorialLedge || bonusOn))
                {
                    DistanceSinceLastCoinRun = 0;
                    yield break;
                }
                reached += len;
                i++;
            }
            if (IsAZipLine && CoinRunCoinCount >= MaxCoinsPerRun && !(bonus?.activateBonustime ?? false)) DistanceSinceLastCoinRun = 0;
        }
        finally
        {
            if (activated > 0 && ground != null) FixPieceFromCoinPlacement(ground.Object, activated);
            flag10 = false;
        }
    }

    // Positions one item; false (and back to its pool) when the ground probe finds nothing under the spot.
    private bool PlaceCoin(BonusItem item, Vector3 x, float h, bool arc, ref float? arcBase, bool b, BonusItemType swap)
    {
        float y;
        if (arc)
        {
            arcBase ??= x.Y;
            y = arcBase.Value + h;
        }
        else if (trackPieceData?.TieToGroundCollider is { } ground)
        {
            var from = x + Vector3.UnitY * 4.48f;
            if (!World.Physics.Raycast(from, -Vector3.UnitY, out var hit, hitTriggers: false))
            {
                item.DestroySelf();
                return false;
            }
            if (hit.Collider == ground) x = hit.Point;
            y = x.Y + h * 0.5f;
        }
        else y = x.Y + h;
        if (b) y += 1.7f;
        if (swap == BonusItemType.SpeedField) y -= 0.49f;
        if (swap == BonusItemType.PROP_RamdonBox)
        {
            y += 0.3f;
            item.Transform.LocalScale = new Vector3(0.6f);
        }
        item.Transform.Position = new Vector3(x.X, y, x.Z);
        return true;
    }

    private float LaneOffset(CoinPlacement lane, bool laneChange, bool b, BonustimeController? bonus, ref float[] inUse, int atSpot)
    {
        var prevLane = PreviousTrackPiece?.LastCoinPlacement ?? CoinPlacement.None;
        if (laneChange && prevLane != LastCoinPlacement)
        {
            return prevLane switch
            {
                CoinPlacement.Right => 0.5f,
                CoinPlacement.Center => lane == CoinPlacement.Left ? -0.5f : 0.5f,
                CoinPlacement.Left => -0.5f,
                _ => 0f,
            };
        }
        var o = lane == CoinPlacement.Right ? 1f : lane == CoinPlacement.Left ? -1f : 0f;
        if (b && bonus != null) bonus.RandomCoinsInHorizontal(ref inUse, ref o, this);
        var swap = CoinPrefabWantToChange;
        var n = atSpot;
        if (swap == BonusItemType.PROP_RamdonBox)
        {
            if (CoinPrefabWantToChangeCount == 3) return n - 1;
            if (CoinPrefabWantToChangeCount == 2) return lane == CoinPlacement.Right ? n - 1 : lane == CoinPlacement.Center ? 2 * n - 1 : n;
            return SpeedFieldOffset(lane);
        }
        if (swap == BonusItemType.SpeedField)
        {
            CoinPrefabWantToChangeCount = 1;
            return SpeedFieldOffset(lane);
        }
        return o;
    }

    private static float SpeedFieldOffset(CoinPlacement lane) => lane switch
    {
        CoinPlacement.Right => GameRandom.Range(-1, 1),
        CoinPlacement.Center => GameRandom.Range(0, 2) == 0 ? -1 : 1,
        _ => GameRandom.Range(0, 2),
    };
}
