/*
 * Sets how dense turns, obstacles and coins are as a run goes on, by writing fields of the track
 * builder and the pickups. ResetPacing gives the start values; each doHandlePacing pass then picks
 * a band from DistanceTraveled, applies it, and lets special cases overwrite parts of it. The
 * order of those steps decides which value wins: band, fast turn section, swimming, then treasure
 * mode or bonus time. In a tutorial the band steps are replaced by doHandleTutorialPacing.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>One distance band of the pacing table; NaN leaves a field as it was.</summary>
    private readonly record struct PacingBand(
        float UpTo, float CoinGap, int Difficulty, float TurnMin, float TurnMax,
        float ObstacleMin, float ObstacleMax, float DoubleObstacle, float TurnSection, bool? TurnAfterObstacle);

    /// <summary>
    /// Rows must stay in ascending UpTo order, because the first row above the distance is taken. A
    /// NaN or null cell lets the value of an earlier row live on: the largest obstacle gap of 20
    /// from the first rows lasts until 1500, becomes 10 there, and drops to 2.5 from 4500.
    /// </summary>
    private static readonly PacingBand[] PacingBands =
    {
        new(250, 80, 1, 25, 50, 10, 20, float.NaN, 1000, false),
        new(500, 70, 1, 25, 50, 10, 20, float.NaN, float.NaN, null),
        new(1000, 60, 2, 20, 45, 15, float.NaN, 0.05f, float.NaN, null),
        new(1500, 60, 3, 20, 45, 10, float.NaN, float.NaN, 850, null),
        new(2000, 50, 4, 15, 40, 7.5f, 10, 0.1f, float.NaN, true),
        new(3250, 50, 5, 15, 40, 5, float.NaN, 0.15f, float.NaN, null),
        new(4500, 40, 6, 10, 30, 5, float.NaN, 0.175f, float.NaN, null),
        new(float.PositiveInfinity, 40, 7, 5, 25, 0, 2.5f, 0.2f, 750, null),
    };

    /// <summary>Pacing start values of a run, before the first pacing pass.</summary>
    private void ResetPacing()
    {
        // These values also cover what the bands may leave untouched, such as
        // DoubleObstaclePercent, which no row sets before 500; without the reset the last run's
        // value would carry over.
        var pickups = BonusItemProtoData.SharedInstance;
        var profile = GameProfile.SharedInstance;
        if (pickups != null)
        {
            pickups.AllowCoins = true;
            pickups.MinDistanceBetweenCoinRuns = 80;
            pickups.MaxCoinsPerRun = 25;
            if (profile != null)
            {
                pickups.MinDistanceBetweenBonusItems = profile.GetDistanceBetweenBonusItems();
                pickups.DistanceToChangeDoubleCoins = profile.GetDoubleCoinStartDistance();
                pickups.DistanceToChangeTripleCoins = profile.GetTripleCoinStartDistance();
            }
        }
        var builder = TrackBuilder.SharedInstance;
        if (builder != null)
        {
            // The limit for the next section switch depends on this flag, so a new run has to
            // start outside a fast section.
            builder.IsFastTurnSection = false;
            builder.AllowTurnAfterObstacle = false;
            builder.AllowTurns = true;
            builder.AllowObstacles = true;
            builder.MaxTrackPieceDifficulty = 1;
            builder.DistanceToTurnSection = 1000;
            builder.MinDistanceBetweenTurns = 30;
            builder.MaxDistanceBetweenTurns = 60;
            builder.MinDistanceBetweenObstacles = 20;
            builder.MaxDistanceBetweenObstacles = 40;
            builder.DoubleObstaclePercent = 0;
        }
    }

    /// <summary>Rewrites the track builder's and the pickups' pacing values from the distance run.</summary>
    public void doHandlePacing()
    {
        TryLeaveTutorialTrack();
        var player = Player;
        var piece = player?.OnTrackPiece;
        // Tutorial pieces are handled ahead of the mode test below, so the flags set here are in
        // place when it runs.
        if (player != null && piece != null && piece.IsTutorialPiece)
        {
            if (piece.TrackType == TrackPiece.PieceType.kTPWaterSlideBegin)
            {
                player.SetVelocityForTutorial();
                IsWaterslideTutorialMode = true;
            }
            else if (piece.TrackType == TrackPiece.PieceType.kTPMineEntrance)
            {
                player.SetVelocityForTutorial();
                IsMineTutoriailMode = true;
            }
        }

        var pickups = BonusItemProtoData.SharedInstance;
        var builder = TrackBuilder.SharedInstance;
        if (IsInAnyTutorialMode())
        {
            doHandleTutorialPacing();
        }
        else
        {
            if (pickups != null)
            {
                // Without a runner bonus items are off. The coin tiers open by distance, against
                // thresholds that ResetPacing took from the profile.
                pickups.AllowBonusItems = player != null && player.TimeSinceLastPowerup >= pickups.MaxTimeBetweenBonusItems;
                pickups.AllowDoubleCoins = DistanceTraveled >= pickups.DistanceToChangeDoubleCoins;
                pickups.AllowTripleCoins = DistanceTraveled >= pickups.DistanceToChangeTripleCoins;
            }

            var band = BandFor(DistanceTraveled);
            ApplyBand(band, builder, pickups);

            if (builder != null)
            {
                var limit = builder.IsFastTurnSection ? builder.DistanceToTurnSectionEnd : builder.DistanceToTurnSection;
                if (DistanceTraveledSinceLastTurnSection > limit)
                {
                    // The counter restarts even when the draw decides against a switch, so the
                    // current kind of section then lasts for another full limit.
                    DistanceTraveledSinceLastTurnSection = 0;
                    if (GameRandom.Range(0, 4) < 3) builder.IsFastTurnSection = !builder.IsFastTurnSection;
                }
                if (builder.IsFastTurnSection)
                {
                    // Fast sections cut the band's turn gaps to 45%, with floors. The first band's
                    // 25 and 50 become 11.25 and 22.5; the last band's 5 and 25 would be 2.25 and
                    // 11.25, so the floors 5 and 20 apply.
                    builder.MinDistanceBetweenTurns = MathF.Max(band.TurnMin * 0.45f, 5f);
                    builder.MaxDistanceBetweenTurns = MathF.Max(band.TurnMax * 0.45f, 20f);
                    if (pickups != null)
                    {
                        pickups.MaxCoinsPerRun = 250;
                        pickups.MinDistanceBetweenCoinRuns = 0;
                    }
                }
            }

            // The flag makes the message appear once a run. It is already set at the start for a
            // profile without earlier plays, which therefore gets no message.
            if (!IsNewHighScore && player != null && player.Score > PreviousHighScore)
            {
                UIManager.SharedInstance?.inGameVC?.ShowHighScoreMessage();
                IsNewHighScore = true;
            }

            // Placed after the fast section so that its 250 coins and zero gap don't apply while
            // swimming.
            if (player != null && player.IsSwimming && pickups != null)
            {
                pickups.MaxCoinsPerRun = 25;
                pickups.MinDistanceBetweenCoinRuns = 25;
            }
        }

        // Runs last and in tutorials too, so a zero gap between coin runs beats every value set
        // above.
        if (pickups != null && (TreasureModeController.sharedInstance is { isActivate: true } || GameController.BonusTimeActive))
            pickups.MinDistanceBetweenCoinRuns = 0;
    }

    private static PacingBand BandFor(float d)
    {
        // Upper bounds are exclusive: 249.9 takes the first row, 250 the second. The final return
        // covers infinity and NaN, for which no comparison succeeds.
        for (var i = 0; i < PacingBands.Length; i++)
            if (d < PacingBands[i].UpTo) return PacingBands[i];
        return PacingBands[^1];
    }

    private static void ApplyBand(in PacingBand band, TrackBuilder? builder, BonusItemProtoData? pickups)
    {
        if (pickups != null)
        {
            pickups.MaxCoinsPerRun = 25;
            pickups.MinDistanceBetweenCoinRuns = band.CoinGap;
            // The value 250 identifies the first row here and in the builder part below, so
            // changing that row's UpTo means changing both tests.
            if (band.UpTo == 250) pickups.AllowCoins = true;
        }
        if (builder == null) return;
        builder.MaxTrackPieceDifficulty = band.Difficulty;
        builder.MinDistanceBetweenTurns = band.TurnMin;
        builder.MaxDistanceBetweenTurns = band.TurnMax;
        builder.MinDistanceBetweenObstacles = band.ObstacleMin;
        if (!float.IsNaN(band.ObstacleMax)) builder.MaxDistanceBetweenObstacles = band.ObstacleMax;
        if (!float.IsNaN(band.DoubleObstacle)) builder.DoubleObstaclePercent = band.DoubleObstacle;
        if (!float.IsNaN(band.TurnSection)) builder.DistanceToTurnSection = band.TurnSection;
        if (band.TurnAfterObstacle.HasValue) builder.AllowTurnAfterObstacle = band.TurnAfterObstacle.Value;
        if (band.UpTo == 250)
        {
            builder.AllowTurns = true;
            builder.AllowObstacles = true;
        }
    }
}
