using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Modes;

/// <summary>An addition to the draw weight of one race-item kind in a random box.</summary>
public class AdditionPropBonusInfo
{
    /// <summary>The kind; None (-1) when the entry is neutral.</summary>
    public BonusItemType type = BonusItemType.None;
    public float probabilityAddition;

    public AdditionPropBonusInfo() { }

    public AdditionPropBonusInfo(BonusItemType type, float probabilityAddition)
    {
        this.type = type;
        this.probabilityAddition = probabilityAddition;
    }
}
