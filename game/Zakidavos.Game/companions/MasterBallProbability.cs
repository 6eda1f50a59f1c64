namespace Zakidavos.Game.Companions;

/// <summary>One chance profile of the master ball: no catch before a miss count, a set chance up to another, then a sure catch.</summary>
public sealed class MasterBallProbability
{
    public int minusTimesBegin, minusTimesEnd;
    public float probability;
    public float weightBegin, weightEnd;

    public float GetProbability(int times) => times < minusTimesBegin ? 0f : times < minusTimesEnd ? probability : 1f;
}
