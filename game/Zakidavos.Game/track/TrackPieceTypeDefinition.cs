/*
 * Describes one piece type and picks which of its models to spawn. AddVariation fills the model
 * list, Initialize settles the weights and stores their sum, and GetVariation draws against that
 * sum while remembering its last pick. Initialize has to run again after a model is added or
 * re-weighted, because GetVariation trusts the stored total and does not add the weights up
 * itself.
 */
using Zakidavos.Engine.Services;
namespace Zakidavos.Game.Track;

/// <summary>
/// What a piece type is: its environment, category, difficulty, odds, the runner's task on it,
/// its companions and the models that may stand for it.
/// </summary>
public sealed class TrackPieceTypeDefinition
{
    public const int TotalPossibleFrequencies = 100;

    public TrackPiece.PieceType TrackType = TrackPiece.PieceType.kTPMaxx;
    public int EnvironmentSet;
    public TrackPieceEnvironment Environment = TrackPieceEnvironment.Base;
    public TrackPieceTypeCategory TrackCategory = TrackPieceTypeCategory.kTrackPieceMaxx;
    public bool IsTurnLeft, IsTurnRight;
    public bool IsJunction;
    public TrackPiece.PieceType AfterJunctionPiece = TrackPiece.PieceType.kTPStraightFlat;
    public bool IsSlideUnder, IsJumpOver, IsStumble;
    public bool IsLedgeLeft, IsLedgeRight, IsLedgeCenter;
    public bool IsSpecialLedgeLeft, IsSpecialLedgeRight, IsSpecialLedgeCenter;
    public bool IsPath, IsPathObstacle, IsPorch, IsPathExit, IsSaw;
    public bool IsStairs, IsCurve, IsMine, IsZipLine, IsWaterSlide, IsWaterObstacle;
    public bool AllowDoubleObstacle = true;
    public bool AllowRandomAppear = true;
    public TrackPiece.PieceType CompoundPieceMiddleType = TrackPiece.PieceType.kTPMaxx;
    public TrackPiece.PieceType CompoundPieceEndType = TrackPiece.PieceType.kTPMaxx;
    public int CompoundPieceMinMiddleCount = 1, CompoundPieceMaxMiddleCount = 1;
    public int DifficultyLevel;
    public float SelectionOdds = 1.0f;
    public List<TrackVariationDefinition> Variations = new();
    public List<TrackExtraPieceDefinition> PrePieces = new();
    public List<TrackExtraPieceDefinition> PostPieces = new();
    /// <summary>
    /// Index into Variations, with -1 for no pick yet; reordering the list would make it point at
    /// another model.
    /// </summary>
    public int LastChosenVariation = -1;
    public int TotalFrequencies;

    /// <summary>Adds a model, or re-weights the one of that name (its power-up flag stays).</summary>
    public void AddVariation(string pieceName, int frequency, TrackPiece.CoinPlacement coinPlacement, bool canSpawnPickup)
    {
        // Names match by exact case, so re-adding a model changes its weight in place and keeps
        // its index valid for LastChosenVariation.
        foreach (var v in Variations)
        {
            if (!string.Equals(v.PieceName, pieceName, StringComparison.Ordinal)) continue;
            v.Frequency = frequency;
            v.CoinPlacement = coinPlacement;
            return;
        }
        Variations.Add(new TrackVariationDefinition(pieceName, frequency, coinPlacement, canSpawnPickup));
    }

    /// <summary>
    /// Unlike AddVariation there is no check for duplicates: adding a type twice lists it twice, in
    /// call order.
    /// </summary>
    public void AddPrePiece(TrackPiece.PieceType pieceType, bool overrideCoinPlacement, TrackPiece.CoinPlacement coinPlacement) =>
        PrePieces.Add(new TrackExtraPieceDefinition(pieceType, overrideCoinPlacement, coinPlacement));

    public void AddPostPiece(TrackPiece.PieceType pieceType, bool overrideCoinPlacement, TrackPiece.CoinPlacement coinPlacement) =>
        PostPieces.Add(new TrackExtraPieceDefinition(pieceType, overrideCoinPlacement, coinPlacement));

    /// <summary>Unweighted variations share the possible total equally; weighted ones keep their weights.</summary>
    public void Initialize()
    {
        var anyWeighted = false;
        // One positive weight is enough to keep the authored weights, and a model left at 0 beside
        // it is then not drawn.
        foreach (var v in Variations)
            if (v.Frequency > 0) { anyWeighted = true; break; }
        if (!anyWeighted && Variations.Count > 0)
        {
            // Whole-number division: three models get 33 each and the total becomes 99, which is
            // why the total is summed afterwards instead of assumed to be 100.
            var share = TotalPossibleFrequencies / Variations.Count;
            foreach (var v in Variations) v.Frequency = share;
        }
        TotalFrequencies = 0;
        foreach (var v in Variations) TotalFrequencies += v.Frequency;
    }

    /// <summary>A weighted pick that never repeats the last model while another has weight.</summary>
    public TrackVariationDefinition? GetVariation()
    {
        // A lone model is returned whatever its weight, without using up a random draw.
        if (Variations.Count == 1)
        {
            LastChosenVariation = 0;
            return Variations[0];
        }
        var lastValid = LastChosenVariation >= 0 && LastChosenVariation < Variations.Count;
        // The last model's weight leaves the range because the loop skips it. With weights 50, 30,
        // 20 and index 0 last, the range is 50; a draw of 35 drops to 5, then to -15, and picks
        // index 2.
        var range = TotalFrequencies - (lastValid ? Variations[LastChosenVariation].Frequency : 0);
        var r = GameRandom.Range(0, range);
        for (var i = 0; i < Variations.Count; i++)
        {
            if (i == LastChosenVariation) continue;
            r -= Variations[i].Frequency;
            if (r < 0)
            {
                LastChosenVariation = i;
                return Variations[i];
            }
        }
        // Reached when no other model has weight, as with 100 and 0 after picking the first: the
        // last model repeats. With no earlier pick, or an empty list, the result is null.
        return lastValid ? Variations[LastChosenVariation] : null;
    }

    public bool IsEntrance => TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionStart;
    public bool IsExit => TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionEnd;

    public override string ToString() => TrackType.ToString();
}
