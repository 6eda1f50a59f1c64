using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

// The in-run try-out's tallies: what the run had when the try-out started and when it ended.
public sealed partial class TryPlayManager
{
    public int StartTryScore, EndTryScore;
    public int StartTryDistance, EndTryDistance;
    public int StartTryCoin, EndTryCoin;

    /// <summary>Coin bonus of the offered character at its maximum level plus the title bonus.</summary>
    public float TryCoinMultiplier;

    public void StartCount()
    {
        (StartTryDistance, StartTryScore, StartTryCoin) = RunTally();
        CharacterUpgradeManager.SharedInstance?.ProcessThisCharacterPropertiesMax((sharedInstance ?? this).characterID);
        TryCoinMultiplier = PropertyStatValue.CoinMultiplier + TitlePropertyValue.CoinMultiplier;
    }

    public void EndCount() => (EndTryDistance, EndTryScore, EndTryCoin) = RunTally();

    private static (int Distance, int Score, int Coins) RunTally()
    {
        var runner = GamePlayer.SharedInstance;
        return ((int)(GameController.SharedInstance?.DistanceTraveled ?? 0), runner?.Score ?? 0, runner?.CoinCountTotal ?? 0);
    }

    /// <summary>Distance and score gained during the try-out, and its coins with the try-out multiplier.</summary>
    public void GetTryPlayInfo(out int dis, out int score, out int coin)
    {
        dis = EndTryDistance - StartTryDistance;
        score = EndTryScore - StartTryScore;
        coin = (int)(GetTryCoinNum() * GetTryCoinMult());
    }

    public int GetTryCoinNum() => EndTryCoin - StartTryCoin;

    public float GetTryCoinMult() => TryCoinMultiplier + 1f;

    public void ResetReward()
    {
        TryCoinMultiplier = 0;
        StartTryScore = EndTryScore = StartTryDistance = EndTryDistance = StartTryCoin = EndTryCoin = 0;
    }
}
