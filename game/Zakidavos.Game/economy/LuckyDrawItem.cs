namespace Zakidavos.Game.Economy;

/// <summary>Kinds of lucky-draw prize.</summary>
public enum LuckyDrawItemType { Coins = 0, Gems = 1, Character = 2, Skin = 3, Pet = 4, Prop = 5, None = 6, Ride = 7 }

/// <summary>The lucky-draw boxes.</summary>
public enum LuckyDrawBoxType { Coin = 0, Gem = 1, MoreGem = 2 }

/// <summary>One lucky-draw prize with its weight in each box.</summary>
public sealed class LuckyDrawItem
{
    public bool Available = true;
    public int AtlasIndex;
    public string SpriteName = "";
    public string Caption = "";
    public float WeightForCoins, WeightForCoinsFree, WeightForGems, WeightForGemsFree, WeightForMoreGems;
    public LuckyDrawItemType Type;

    /// <summary>Amount of coins or gems; id of the character, skin, pet, mount or prop.</summary>
    public int Parameter;

    /// <summary>Quantity of a prop prize.</summary>
    public int Parameter2;

    public bool PixelPerfect;
    public bool IsFrowServer;
}
