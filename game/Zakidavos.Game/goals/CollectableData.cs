/*
 * Holds one table entry: its texts, its reward and its two draw weights. The dictionary
 * constructor reads an entry over the field defaults, and ToDict writes the same keys back.
 * CategoryId is in neither, because it comes from the category that lists the entry.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>One collectable of the table.</summary>
public sealed class CollectableData
{
    public int Id = -1;

    /// <summary>Set by the category that lists it.</summary>
    public int CategoryId = -1;

    public CollectableRewardType RewardType = CollectableRewardType.None;
    public int RewardAmount;
    public string Title = "";

    /// <summary>Backslash and n stand for a line break when shown.</summary>
    public string Description = "";

    /// <summary>Sprite in the category's atlas.</summary>
    public string IconName = "";

    /// <summary>Weight in a normal draw.</summary>
    public int RarityChance = 100;

    /// <summary>Weight in a special draw.</summary>
    public int RarityChanceSpecial = 100;

    public CollectableData() { }

    /// <summary>
    /// Each reader gets its field by reference, with the default already in it. A reward name that
    /// does not parse leaves RewardType at None, so HasReward is then false.
    /// </summary>
    public CollectableData(IDictionary<string, object?> dict)
    {
        DictionaryHelper.ReadInt(dict, "Id", ref Id);
        if (dict.TryGetValue("RewardType", out var rt) && EnumName.TryParse<CollectableRewardType>(rt, out var reward)) RewardType = reward;
        DictionaryHelper.ReadInt(dict, "RewardAmount", ref RewardAmount);
        ReadText(dict, "Title", ref Title);
        ReadText(dict, "Description", ref Description);
        ReadText(dict, "IconName", ref IconName);
        DictionaryHelper.ReadInt(dict, "RarityChance", ref RarityChance);
        DictionaryHelper.ReadInt(dict, "RarityChanceSpecial", ref RarityChanceSpecial);
    }

    /// <summary>
    /// Needs both a type and a positive amount: Coins with an amount of 0 is no reward.
    /// </summary>
    public bool HasReward() => RewardType != CollectableRewardType.None && RewardAmount > 0;

    public OrderedDict ToDict() => new()
    {
        ["Id"] = Id,
        ["RewardType"] = RewardType.ToString(),
        ["RewardAmount"] = RewardAmount,
        ["Title"] = Title,
        ["Description"] = Description,
        ["IconName"] = IconName,
        ["RarityChance"] = RarityChance,
        ["RarityChanceSpecial"] = RarityChanceSpecial,
    };

    /// <summary>
    /// Value changes only when ReadString reports success, and a null text then becomes an empty
    /// string, so the field never turns null here.
    /// </summary>
    internal static void ReadText(IDictionary<string, object?> dict, string key, ref string value)
    {
        string? text = value;
        if (DictionaryHelper.ReadString(dict, key, ref text)) value = text ?? "";
    }
}
