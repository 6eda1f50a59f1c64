using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Modes;

/// <summary>One character's race traits: items it never uses, box weight additions and time additions.</summary>
public class AIPlayerSpeciality
{
    public int characterID;
    public List<BonusItemType> hatePropBonusList = new();
    public List<AdditionPropBonusInfo> additionPropBonusList = new();

    /// <summary>Seconds added to the upper bound of the thinking interval.</summary>
    public float thinkingUseTimeAddition;

    /// <summary>Seconds added to every slowing speed operation on the runner.</summary>
    public float speedDurationAdditionWhenMinus;

    /// <summary>Seconds added to the runner's item-ban time.</summary>
    public float banDurationAddition;

    public AIPlayerSpeciality() { }

    public AIPlayerSpeciality(int characterID) => this.characterID = characterID;

    /// <summary>The addition for a box kind; a neutral entry when the kind has none.</summary>
    public AdditionPropBonusInfo GetAdditionInfo(BonusItemType type)
    {
        foreach (var info in additionPropBonusList)
            if (info != null && info.type == type) return info;
        return new AdditionPropBonusInfo();
    }
}
