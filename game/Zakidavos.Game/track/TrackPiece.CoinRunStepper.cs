/*
 * Lays coins, letters or swapped-in race items along one piece's path, as a small state machine
 * stepped by the piece that owns it. Begin readies the stepper; the first MoveNext runs FirstStep,
 * which checks the piece and picks lane, kinds and path range, and lays nothing itself. Each later
 * MoveNext lets Place try one item, then moves along the path with Limits and FindSegment until
 * the next spot falls inside the current segment. End closes a run and tidies up the piece, while
 * Abandon drops the run without touching the piece; after either, the stepper can be reused
 * through Begin.
 */
using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>
    /// One coin run on piece P, stepped by the piece that owns it: the first step at once, then at most one item per
    /// frame. A stepper is reused for later runs, so laying coins allocates nothing once the pools are warm.
    /// </summary>
    private sealed class CoinRunStepper : IEnumerator
    {
        private const float Spacing = 1f;

        /// <summary>
        /// Idle is a stepper that has not begun yet, Fresh one that has begun but not been stepped.
        /// In Idle and Done, MoveNext only returns false.
        /// </summary>
        private enum State { Idle, Fresh, Waiting, Done }

        private State _state;
        private TrackPiece _p = null!;
        private GameController? _run;
        private BonustimeController? _bonus;
        private LetterController? _letters;
        private List<Vector3> _path = null!;
        private SceneObject? _groundObject;
        private float[] _offsets = ThreeLanes;
        // The lanes bonus time still may draw at the current spot: the first _lanesLeft entries of a working copy.
        private readonly float[] _lanes = new float[3];
        private int _lanesLeft;
        private BonusItemType _kindA, _kindB, _kindC;
        private CoinPlacement _lane;
        /// <summary>
        /// _laneChange holds for the first item alone, which LaneOffset may set between the old
        /// lane and the new one. _b marks a piece that bonus time hides, where a spot can hold
        /// several coins.
        /// </summary>
        private bool _laneChange, _tutorialLedge, _banCoin, _b, _arc, _nextIsLetter;
        /// <summary>
        /// _nextSpot and _reached are distances along the used part of the path: _reached is where
        /// the current segment starts, _len its length. With segments of length 2, spots 0.5 and
        /// 1.5 lie on the first and 2.5 lies half a unit into the second.
        /// </summary>
        private float _nextSpot, _laneWidth, _h, _reached, _len;
        private float? _arcBase;
        /// <summary>
        /// _laid counts the items this run has placed and _atSpot the tries at the current spot,
        /// placed or not. The limits go by P's own CoinRunCoinCount instead.
        /// </summary>
        private int _activated, _i, _last, _laid, _atSpot, _spawn;
        private Vector3 _a, _u, _side;

        /// <summary>The frame the run started in; the owner steps it from the next frame on.</summary>
        public int StartFrame { get; private set; }

        public bool Running => _state is State.Fresh or State.Waiting;

        public object? Current => null;

        /// <summary>
        /// Clears what a former run left behind. The fields missing here, such as _path, _lane and
        /// the kinds, are set by FirstStep or FindSegment before Place reads them.
        /// </summary>
        public CoinRunStepper Begin(TrackPiece p, int frame)
        {
            _p = p;
            _state = State.Fresh;
            StartFrame = frame;
            _run = null;
            _bonus = null;
            _letters = null;
            _groundObject = null;
            _offsets = ThreeLanes;
            _lanesLeft = 0;
            _laneChange = _tutorialLedge = _banCoin = _b = _arc = _nextIsLetter = false;
            _nextSpot = 0.5f;
            _reached = _len = 0;
            _arcBase = null;
            _activated = _i = _last = _laid = _atSpot = 0;
            // Place compares this index with P's current one to notice that P has been put to
            // another use since.
            _spawn = p.PieceIndex;
            return this;
        }

        /// <summary>Stops without touching the piece, as a routine stops when its owner goes away.</summary>
        public void Abandon()
        {
            _state = State.Done;
            _path = null!;
        }

        public void Reset() => Begin(_p, StartFrame);

        /// <summary>Runs to the next wait (true) or to the end of the run (false).</summary>
        public bool MoveNext()
        {
            switch (_state)
            {
                case State.Fresh:
                    // Set before FirstStep runs, because End may set Done inside it and that must
                    // not be overwritten.
                    _state = State.Waiting;
                    return FirstStep() && Advance(resumed: false);
                case State.Waiting:
                    return Advance(resumed: true);
                default:
                    return false;
            }
        }

        private bool Advance(bool resumed)
        {
            // The first step only looks for a segment; a resumed step lays the item whose segment
            // was found the time before.
            if (resumed ? !Place() : !FindSegment()) return false;
            // Spot check: lay on this segment, one per frame, until the next spot lies beyond it.
            while (!(_nextSpot < _reached + _len))
                if (!Limits() || !FindSegment()) return false;
            return true;
        }

        private bool FirstStep()
        {
            var p = _p;
            var d = Tuning;
            _run = GameController.SharedInstance;
            _bonus = BonustimeController.sharedInstance;
            p.EnsureBonusItems();
            if (d == null)
            {
                _state = State.Done;
                return false;
            }
            _tutorialLedge = p.IsTutorialPiece && p.IsLedge();
            if (_tutorialLedge)
            {
                // Lifts the distance over the minimum and allows coins, so that a tutorial ledge
                // passes both checks further down.
                p.DistanceSinceLastCoinRun = 2 * d.MinDistanceBetweenCoinRuns;
                d.AllowCoins = true;
            }
            else if (InAnyTutorialMode) return End();
            _banCoin = _run != null && _run.isBanCoin;
            // One chance in ten, since Range leaves out its upper bound, and only with no swap
            // pending (a negative kind). _run cannot be null here because _banCoin is true only
            // when it exists.
            if (_banCoin && GameRandom.Range(1, 11) == 1 && (int)CoinPrefabWantToChange < 0 && _run!.DistanceTraveled >= 150)
                CoinPrefabWantToChange = BonusItemType.SpeedField;
            if (_banCoin && (int)CoinPrefabWantToChange < 0) return End();
            var profile = GameProfile.SharedInstance?.ProfileData;
            if (p.TrackType == PieceType.kTPWaterSlideBegin && profile is { ShowWaterslideTutorial: true, HasEverShownWaterslideTutorial: false })
            {
                d.AllowCoins = false;
                return End();
            }
            var bonus = _bonus;
            _b = bonus != null && bonus.IsThisPieceInvisibleInBonustime(p);
            // The reward goes into the shared tuning, which is where MaxCoinsPerRun reads the
            // limit.
            if (_b) d.MaxCoinsPerRun = LetterController.sharedInstance?.curLetterCreateCell?.rewardCoins ?? d.MaxCoinsPerRun;
            else if (p.bonustimeLastPiece)
            {
                p.bonustimeLastPiece = false;
                return End();
            }
            // Must come before the buffer count below: ChangeLastPieceInBonustime sets
            // forceInvisible to true, and this line would undo that.
            p.forceInvisible = _b;
            if (bonus is { startBufferPiece: true })
            {
                bonus.CountBufferPiece();
                if (bonus.IsEndBufferPiece())
                {
                    bonus.startBufferPiece = false;
                    bonus.EndBonustime();
                    p.ChangeLastPieceInBonustime();
                }
                return End();
            }
            var path = p.GeneratedPath;
            // Coins need a path of two points or more and enough distance since the last full run,
            // which zip lines are excused from. A piece that already holds a pickup gets none.
            if (path is not { Count: >= 2 } || !(p.DistanceSinceLastCoinRun >= d.MinDistanceBetweenCoinRuns || p.IsAZipLine) ||
                p.IsTurn() || p.IsJumpOver() || p.IsStumble() || p.IsPathObstacle() || p.IsSaw() || p.CurrCoinPlacement == CoinPlacement.None ||
                p.BonusItems.Count > 0 || !d.AllowCoins)
                return End();
            _path = path;

            _kindC = BonusItemType.Coin;
            _kindB = d.AllowTripleCoins ? BonusItemType.CoinTriple : BonusItemType.Coin;
            _kindA = d.AllowDoubleCoins ? BonusItemType.CoinDouble : d.AllowTripleCoins ? BonusItemType.CoinTriple : BonusItemType.Coin;
            _laneWidth = 0.85f;
            _h = p.LastCoinPlacementHeight;
            if (!p.ChooseLane(out _lane, out _laneChange)) return End();
            p.LastCoinPlacement = _lane;

            var ground = p.trackPieceData?.TieToGroundCollider;
            _groundObject = ground?.Object;
            if (ground != null && !ground.Object.ActiveInHierarchy && !p.ActivatePieceForCoinPlacement(ground.Object, out _activated))
                return End();
            // _offsets matters in bonus time only, when lanes are drawn at random. On a mine piece
            // the draw is 0.5 or -0.5, times 0.85, so 0.425 to either side.
            _offsets = ThreeLanes;
            if (p.IsAZipLine) { _laneWidth = 0.8f; _h = 3.2f; }
            else if (p.IsMine()) { _laneWidth = 0.85f; _h = 1.0f; _offsets = TwoLanes; }
            else if (p.IsWaterSlide()) { _laneWidth = 1.1f; _offsets = TwoLanes; }
            else if (p.IsJumpOver() || p.IsStumble()) { _arc = true; _h = d.ArcMaxHeight; }
            RefillLanes();

            _i = 0;
            _last = path.Count - 1;
            // Zip lines skip both ends of the path. With 30 points the segments from 8 to 23 are
            // used; with 14 points or fewer there are none and the run ends at once.
            if (p.IsAZipLine) { _i = 8; _last = Math.Max(path.Count - 6, 8); }
            _letters = LetterController.sharedInstance;
            return true;
        }

        // Finds the segment holding the next spot; at the end of the path the run is over.
        private bool FindSegment()
        {
            var path = _path;
            while (_i < _last)
            {
                _a = path[_i];
                var seg = path[_i + 1] - _a;
                _len = seg.Length();
                // A segment of almost no length gets a fixed direction, as dividing by its length
                // would give no usable one.
                _u = _len > 1e-6f ? seg / _len : Vector3.UnitZ;
                if (_reached + _len < _nextSpot)
                {
                    _reached += _len;
                    _i++;
                    continue;
                }
                // For a path running along +Z this is +X, so a positive lane offset goes to that
                // side.
                _side = Vector3.Cross(Vector3.UnitY, _u);
                // Asked once per segment found, and Place clears it after use, so a segment gets
                // one letter at most.
                _nextIsLetter = _letters != null && _letters.CanCreateLetter(_p);
                return true;
            }
            var p = _p;
            // The coin limit does not stop a zip line on the way, so its distance is reset only
            // here, at the end of the path.
            if (p.IsAZipLine && p.CoinRunCoinCount >= MaxCoinsPerRun && !(_bonus?.activateBonustime ?? false)) p.DistanceSinceLastCoinRun = 0;
            return End();
        }

        // The spot lies past this segment: the run ends at its limits or goes on with the next segment.
        private bool Limits()
        {
            var p = _p;
            var c = p.CoinRunCoinCount;
            var bonusOn = _bonus?.activateBonustime ?? false;
            var reward = _letters?.curLetterCreateCell?.rewardCoins ?? int.MaxValue;
            // Once the reward is laid, startBufferPiece makes FirstStep on later pieces count
            // buffer pieces instead of laying coins. Without a current letter cell the reward is
            // int.MaxValue.
            if (bonusOn && (c >= reward || _bonus!.IsRewardLaid(reward)))
            {
                _bonus!.startBufferPiece = true;
                p.DistanceSinceLastCoinRun = 0;
                return End();
            }
            if (!(c < MaxCoinsPerRun || p.IsAZipLine || _tutorialLedge || bonusOn))
            {
                p.DistanceSinceLastCoinRun = 0;
                return End();
            }
            _reached += _len;
            _i++;
            return true;
        }

        // Lays the item of the current spot; false when the run ends here.
        private bool Place()
        {
            var p = _p;
            // The owner is the piece after P; P may have gone back to its pool (or out again as another piece) behind
            // the runner meanwhile, and then its objects are no longer this run's to touch.
            if (p.PieceIndex != _spawn || p.BonusItems == null || !ReferenceEquals(p.GeneratedPath, _path))
            {
                Abandon();
                return false;
            }
            var bonus = _bonus;
            var letters = _letters;
            // Has to run before the count is compared below, since for a speed field LaneOffset
            // sets CoinPrefabWantToChangeCount to 1.
            var o = p.LaneOffset(_lane, _laneChange, _b, bonus, _lanes, ref _lanesLeft, _atSpot);
            _laneChange = false;
            BonusItem? item;
            var swap = CoinPrefabWantToChange;
            if (_nextIsLetter)
            {
                item = letters!.CreateLetter();
                _nextIsLetter = false;
            }
            else if ((int)swap < 0)
            {
                if (_banCoin) return End();
                // In each 25 coins, the first 19 are _kindC, the next 2 _kindB and the last 4
                // _kindA.
                var k = p.CoinRunCoinCount % 25;
                item = BonusItem.Instantiate(k <= 18 ? _kindC : k <= 20 ? _kindB : _kindA);
                // Each coin is turned 36 degrees further than the one before, so the pattern
                // repeats after ten.
                if (item != null) item.Transform.Rotation = VectorMath.Euler(0, 36f * _laid - 90f, 0);
            }
            else
            {
                // Ends without clearing the swap, which therefore stays pending for a later piece.
                if (swap == BonusItemType.SpeedField && p.TrackType is not (PieceType.kTPStraight or PieceType.kTPForestStraight or PieceType.kTPGreatWallStraight))
                    return End();
                item = BonusItem.Instantiate(swap);
            }
            var at = _a + _u * (_nextSpot - _reached) + _side * (o * _laneWidth);
            var placed = item != null && p.PlaceCoin(item, at, _h, _arc, ref _arcBase, _b, swap);
            if (placed)
            {
                if (p.IsAZipLine) item!.setShadowEnabled(false);
                else
                {
                    item!.setShadowEnabled(true);
                    item.setShadowLocalPosition(new Vector3(0, -0.95f * _h, 0));
                }
                // Comes after PlaceCoin because the letter's hop starts from the position it has
                // now.
                if (letters != null && letters.TheTypeIsLetter(item.BonusType))
                {
                    p.ChangeLetterToFacePlayer(item);
                    p.MakeTheLetterJump(item);
                }
                else if (item.BonusType == BonusItemType.SpeedField) p.FaceAlongPiece(item.Transform);
                item.SetVisibility(true);
                p.BonusItems!.Add(item);
                Builder?.AddCoinToHistory(_lane);
                _laid++;
                p.CoinRunCoinCount++;
                if (_b && bonus != null) bonus.CountRewardCoin(letters?.curLetterCreateCell?.rewardCoins ?? int.MaxValue);
                // The limit is tested after each item too, so a run can stop in the middle of a
                // segment.
                if (p.CoinRunCoinCount >= MaxCoinsPerRun && !p.IsAZipLine && !_tutorialLedge && !(bonus?.activateBonustime ?? false))
                {
                    p.DistanceSinceLastCoinRun = 0;
                    return End();
                }
            }
            _atSpot++;
            var swapped = item != null && item.BonusType is BonusItemType.SpeedField or BonusItemType.PROP_RamdonBox;
            if (swapped)
            {
                // Race items share one spot until the wanted count is reached: three boxes take
                // offsets -1, 0 and 1 over three frames, and then the spot moves on and the swap
                // is cleared.
                if (_atSpot >= CoinPrefabWantToChangeCount)
                {
                    _atSpot = 0;
                    _nextSpot += Spacing;
                    CoinPrefabWantToChange = (BonusItemType)(-1);
                }
                return true;
            }
            CoinPrefabWantToChange = (BonusItemType)(-1);
            // In bonus time the next coin may share this spot in another lane.
            if (_b && !(GameRandom.Range(0, 2) == 0 || _atSpot >= 3 || _lanesLeft == 0)) return true;
            // Outside bonus time a spot is left after one try, even a failed one, which leaves a
            // gap. In bonus time it is left on a coin toss, after three tries or when no lane
            // remains.
            _atSpot = 0;
            if (_b) RefillLanes();
            _nextSpot += Spacing;
            return true;
        }

        private void RefillLanes()
        {
            // Copies into the working array so that draws do not alter the shared static offsets.
            // With two lanes the third entry is stale, and _lanesLeft keeps it out of use.
            Array.Copy(_offsets, _lanes, _offsets.Length);
            _lanesLeft = _offsets.Length;
        }

        // The run is over: the ground objects woken for the probe go back to sleep and P's carry-over flag clears.
        private bool End()
        {
            // The result is false in every case, so callers can end the run and report it in one
            // statement.
            _state = State.Done;
            if (_activated > 0 && _groundObject != null) _p.FixPieceFromCoinPlacement(_groundObject, _activated);
            _p.flag10 = false;
            _path = null!;
            return false;
        }
    }
}
