using Zakidavos.Engine.Services;
using Zakidavos.Game.Modes;

namespace Zakidavos.Game.Pickups;

/// <summary>A kind a random box can turn into, with its draw weight.</summary>
public class PropBonusItemInfo
{
    public PropBonusItem? item;
    public float probability = 100f;
}

/// <summary>The race's track pickup: it draws the real item by weight when a runner eats it.</summary>
public class RandomBoxPropBonusItem : PropBonusItem
{
    public readonly List<PropBonusItemInfo> ramdonList = new();

    /// <summary>The box itself shows no icon.</summary>
    public override void Eat(int eatPlayerID) { }

    /// <summary>Draws a kind by weight, leaving out what the eater's place forbids; the box itself when none is drawn.</summary>
    public override PropBonusItem? GetReinstantiateItem(PropBonusController holder)
    {
        var rank = RankingExplorer.GetRank(holder.playerID);
        var speciality = AIPlayerSpecialityManager.GetAIPlayerSpeciality(holder.characterID);
        var runners = RankingExplorer.ctrlerDict.Count;
        bool Left(PropBonusItemInfo e) => e.item == null || (rank == 1 && e.item.banFirstRank) || (e.item.banLastRank && rank == runners);
        float Weight(PropBonusItemInfo e) => e.probability + speciality.GetAdditionInfo(e.item!.BonusType).probabilityAddition;

        var total = 0f;
        foreach (var e in ramdonList)
            if (!Left(e)) total += Weight(e);
        var value = GameRandom.Range(0f, total);
        foreach (var e in ramdonList)
        {
            if (Left(e)) continue;
            value -= Weight(e);
            if (value <= 0) return e.item;
        }
        return this;
    }

    public void SetRamdonProbability(int type, float probability)
    {
        foreach (var e in ramdonList)
            if (e.item != null && (int)e.item.BonusType == type) e.probability = probability;
    }
}
