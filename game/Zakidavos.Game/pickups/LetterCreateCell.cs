namespace Zakidavos.Game.Pickups;

/// <summary>One letter stage: where a set's letters spread, and the coins and speed of its bonus flight.</summary>
public class LetterCreateCell
{
    public float rewardTimes;
    public float distanceStartCreate;
    public float totalDistanceToCreate;
    public int rewardCoins;
    public float minDistanceCreateCoins;
    public float playerSpeed;
    public bool isFinishThisRun;
    public int curLetterCount;
    public int letterCount;

    public LetterCreateCell() { }

    public LetterCreateCell(float start, float end, int coins, float speed)
    {
        distanceStartCreate = start;
        totalDistanceToCreate = end;
        rewardCoins = coins;
        playerSpeed = speed;
    }
}
