/*
 * Keeps the run's score, coins and gems, and the bonus meter that coins fill. Coins enter through
 * AddCoinsToScore, which multiplies them, updates the counter and feeds CoinCountForBonus; a
 * filled meter raises BonusLevel and pays out through AddScore. Distance takes the same route, so
 * both kinds of points are scaled by scoreMultiplier and end in the Score setter, which limits and
 * displays them. Gems are only counted.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    private int _score;

    /// <summary>The run's score; an overflow to a negative value is held at the ceiling. The runner's counter shows
    /// each change at once, not at the next whole metre run.</summary>
    public int Score
    {
        get => _score;
        set
        {
            // An int sum past 2,147,483,647 wraps to a negative: 2,100,000,000 + 100,000,000 gives
            // -2,094,967,296, which is stored as MAX_SCORE.
            var score = value < 0 ? MAX_SCORE : value;
            if (score == _score) return;
            _score = score;
            // A runner that is not the shared one keeps its score without touching the display.
            if (SharedInstance == this) UIManager.SharedInstance?.SetScore(score);
        }
    }

    /// <summary>
    /// Unlike Score, setting this does not refresh the counter; the caller must call SetCoinCount
    /// itself.
    /// </summary>
    public int CoinCountTotal { get; set; }
    public int GemCountTotal { get; set; }

    public void AddScore(int points)
    {
        var added = unchecked(points * scoreMultiplier);
        Score = unchecked(Score + added);
        var achieve = AchieveManager.instance;
        if (added == 0 || achieve is not { inGameStatEnable: true }) return;
        // The achievement receives the points after the multiplier (50 points at multiplier 3
        // report 150), then the run's total as the setter stored it.
        achieve.gainStatValue(AchieveBean.Type.RunXScore, added, true, false);
        achieve.setStatValue(AchieveBean.Type.RunXScore, Score, false, false);
    }

    public void AddCoinsToScore(int count)
    {
        if (count <= 0) return;
        // Doubling comes before the boost, so the two multiply: 3 coins become 6, and with a boost
        // of 2 they become 12.
        if (TreasureModeController.sharedInstance is { isActivate: true } && CompanionHasSkill(GamePetImpact.DoubleCoinsTreasureMode)) count *= 2;
        var before = CoinCountTotal;
        if (!IgnoreCoinMultiplerBoost) count *= coinMultiplierBoost;
        CoinCountTotal += count;
        var controller = GameController.SharedInstance;
        var tutorial = controller != null && controller.IsInAnyTutorialMode();
        // In a tutorial the marker stays at -1, so the first coin taken outside it is the one
        // recorded.
        if (DistanceForFirstCoin == -1 && !tutorial)
        {
            DistanceForFirstCoin = (int)(controller?.DistanceTraveled ?? 0);
            UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutCoins);
        }
        UIManager.SharedInstance?.SetCoinCount(CoinCountTotal);
        // The run is no longer a coin-free one: its objectives are looked at again.
        if (before == 0 && CoinCountTotal != 0 && !tutorial) UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutCoins);
        AudioManager.SharedInstance?.PlayCoin();

        var bonusBefore = CoinCountForBonus;
        CoinCountForBonus += count;
        if (CoinCountForBonus >= CoinCountForBonusThreshold)
        {
            // Only the call that lifts the meter from below the threshold pays. With a threshold
            // of 100, a meter at 95 and 10 coins, the meter reaches 105, the award is paid and 5
            // carry over.
            if (bonusBefore < CoinCountForBonusThreshold)
            {
                AddScore(500);
                BonusLevel++;
                if (BonusLevel > BonusLevelMax) BonusLevelMax = BonusLevel;
                // BonusLevel has already gone up, so the first fill from level 1 lands on 2 and
                // pays 500 + 100 before the multiplier, the next 500 + 250, later ones 500 + 500.
                AddScore(BonusLevel switch { 2 => 100, 3 => 250, _ => 500 });
            }
            CoinCountForBonus -= CoinCountForBonusThreshold;
        }
    }

    public void AddGemsToScore(int count)
    {
        if (count > 0) GemCountTotal += count;
    }

    /// <summary>Adds the distance's score and wears down the boost and sprint distances.</summary>
    public void UpdateDistanceTraveled(int distanceScore, float distance)
    {
        var before = Score;
        AddScore(distanceScore);
        if (Score != before) UIManager.SharedInstance?.SetScore(Score);
        // Distance is used up only while the effect is on, and the remainder may drop below zero.
        if (mbBonusTypeBoostEffect) _bootDistanceLeft -= distance;
        if (mbBonusTypeKestrelEffect && !UITest.kestrelRunning) KestrelDistanceLeft -= distance;
    }

    public void CollectablePickedUp()
    {
        var collectables = CollectablesManager.SharedInstance;
        if (collectables != null) collectables.NumPickedUpCollectablesThisRun++;
    }

    public void ResetCoinCountForPowerup()
    {
        CoinCountForPowerup = 0;
        UIManager.SharedInstance?.SetPowerProgress(0);
    }

    public void ResetCoinCountForBonus()
    {
        // BonusLevelMax is left alone, so the run's highest level survives the loss of the current
        // one.
        CoinCountForBonus = 0;
        BonusLevel = 1;
    }

    public void ResetScoreMultiplier() => scoreMultiplier = BonusManager.GetScoreMultiplier();

    public void SetIgnoreCoinMultiplierBoost(bool ignore) => IgnoreCoinMultiplerBoost = ignore;

    public Vector3 GetCoinCollectScreenPosition()
    {
        // Projects only once the counter is below zero. Each call sets it back to 10, and until it
        // has run down the stored point is returned.
        if (timeToReCalcCoinCollectScreenPosition < 0) coinCollectScreenPosition = ProjectCoinPoint(positionForCoinCollection);
        timeToReCalcCoinCollectScreenPosition = 10;
        return coinCollectScreenPosition;
    }

    /// <summary>A world point seen by the game camera, as the point under the same pixel on the in-run display.</summary>
    private static Vector3 ProjectCoinPoint(Vector3 world)
    {
        var ui = UIManager.SharedInstance;
        var display = ui?.inGameVC?.myCamera;
        var gameCamera = ui?.MainGameCamera ?? GameCamera.SharedInstance?.GetComponent<Camera>();
        // Without both cameras and an interface root the point comes back unprojected, still in
        // world coordinates.
        if (display == null || gameCamera == null) return world;
        var root = display.Object.GetComponentInParent<InterfaceRoot>();
        if (root == null) return world;
        var screen = gameCamera.WorldToScreenPoint(world);
        return root.ScreenToWorld(new Vector2(screen.X, screen.Y));
    }
}
