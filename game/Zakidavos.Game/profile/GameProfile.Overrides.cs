/*
 * Applies content overrides that arrive as lines of words, with the values starting at word 2 or
 * later. Collectable and attachment lines are stored first and take effect when their Process
 * method replays them in order; the Set methods act at once on the data they look up. Numbers are
 * read with the invariant culture, so the device's language does not change them. The last part
 * keeps a merchandise promotion: its words live in ProfileData, and CurrMerchandiseData is the
 * parsed form that the queries read.
 */
using System.Globalization;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>
    /// The weekday must agree with the date, or the parse fails.
    /// </summary>
    private const string MerchandiseDatePattern = "ddd, dd MMM yyyy";

    /// <summary>
    /// Held on the profile object itself, while the collectable and character lines sit in
    /// ProfileData, which Serialize writes out.
    /// </summary>
    public List<List<string>> CharacterAttachmentDataOverrideList = new();
    /// <summary>
    /// Derived from ProfileData.MerchandisePromotionData by ProcessMerchandisePromotion; null until
    /// a promotion has been parsed and again after it is cleared.
    /// </summary>
    public MerchandiseData? CurrMerchandiseData;

    public void ClearCollectableOverrides() => ProfileData.CollectableDataOverrideList.Clear();

    public void ClearCharacterDataOverrides() => ProfileData.CharacterDataOverrideList.Clear();

    public void ClearCharacterAttachmentDataOverrides() => CharacterAttachmentDataOverrideList.Clear();

    public void ClearCoinDropOverrides()
    {
        ProfileData.OverrideCoinPrefab_Normal = ProfileData.OverrideCoinPrefab_Double = ProfileData.OverrideCoinPrefab_Triple = "";
    }

    /// <summary>
    /// Words left out keep their earlier override: a line of four words sets Normal and Double and
    /// leaves Triple alone.
    /// </summary>
    public void ProcessCoinDropOverrides(string[] words)
    {
        if (words.Length >= 3) ProfileData.OverrideCoinPrefab_Normal = words[2];
        if (words.Length >= 4) ProfileData.OverrideCoinPrefab_Double = words[3];
        if (words.Length >= 5) ProfileData.OverrideCoinPrefab_Triple = words[4];
    }

    public void AddCharacterAttachmentDataOverride(string[] words)
    {
        Log.Info("Attachment Override");
        // The words are copied, so a caller may reuse its array afterwards.
        CharacterAttachmentDataOverrideList.Add(new List<string>(words));
    }

    public void RebuildCharacterAttachmentDataWithOverrides()
    {
        Log.Info("Rebuld Attachments");
        // Instancing comes first, so that the stored lines are written over its result.
        InstanceCharacterAttachmentDatas();
        ProcessCharacterAttachmentOverrides();
    }

    public void ProcessCharacterAttachmentOverrides()
    {
        Log.Info("Process attachment override");
        // Lines run in the order they were added, so for a repeated id the later line is applied
        // last.
        foreach (var line in CharacterAttachmentDataOverrideList)
            if (line.Count >= 2 && line[1] == "CharacterAttachment") SetCharacterAttachmentOverride(line.ToArray());
    }

    public void SetCharacterAttachmentOverride(string[] words)
    {
        Log.Info("Set Attach Override");
        if (words.Length < 3 || !int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return;
        // The whole line is passed on, id included; an id without data is skipped.
        GetCharacterAttachmentData(id, -1)?.SetItemInfo(words);
    }

    public void AddCollectableOverrides(string[] words) => ProfileData.CollectableDataOverrideList.Add(new List<string>(words));

    public void ProcessCollectableOverrides()
    {
        foreach (var line in ProfileData.CollectableDataOverrideList)
        {
            if (line.Count < 3) continue;
            var words = line.ToArray();
            // Word 2 picks the setter, and a line of any other kind is ignored.
            switch (words[2])
            {
                case "SystemDropRate": SetCollectableSystemDropRateOverrides(words); break;
                case "Individual": SetCollectableIndividualDropRateOverrides(words); break;
                case "CategoryActive": SetCollectableCategoryActivity(words); break;
                case "DuplicateRarity": SetDuplicateRarity(words); break;
            }
        }
    }

    /// <summary>
    /// Any other word, or none at all, selects the special table.
    /// </summary>
    private static bool IsNormal(string[] words) => words.Length > 3 && words[3] == "Normal";

    public void SetCollectableSystemDropRateOverrides(string[] words)
    {
        var list = new List<int>();
        // The new list takes the old one's place before it is filled, so a bad number keeps just
        // the chances ahead of it: "10", "x", "5" leaves a list holding 10.
        if (IsNormal(words)) ProfileData.CollectableProbabilities = list;
        else ProfileData.CollectableSpecialProbabilities = list;
        for (var i = 4; i < words.Length; i++)
        {
            if (!int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var chance)) return;
            list.Add(chance);
        }
    }

    public void SetCollectableIndividualDropRateOverrides(string[] words)
    {
        var manager = CollectablesManager.SharedInstance;
        var normal = IsNormal(words);
        // Words from 4 on are pairs of id and chance; a last id without a chance is dropped. A bad
        // number ends the line but keeps the pairs already set, while an unknown id skips only its
        // own pair.
        for (var i = 4; i + 1 < words.Length; i += 2)
        {
            if (!int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(words[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var chance)) return;
            var collectable = manager?.GetCollectable(id);
            if (collectable == null) continue;
            if (normal) collectable.RarityChance = chance;
            else collectable.RarityChanceSpecial = chance;
        }
    }

    public void SetCollectableCategoryActivity(string[] words)
    {
        var manager = CollectablesManager.SharedInstance;
        // Pairs start at word 3 here, as this line has no normal or special word. The flag must
        // read true or false in any letter case; 1 or 0 ends the line.
        for (var i = 3; i + 1 < words.Length; i += 2)
        {
            if (!int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !bool.TryParse(words[i + 1], out var active)) return;
            var category = manager?.GetCollectableCategory(id);
            if (category != null) category.IsActiveCategory = active;
        }
    }

    public void SetDuplicateRarity(string[] words)
    {
        var manager = CollectablesManager.SharedInstance;
        if (manager == null) return;
        var table = IsNormal(words) ? manager.NormalDropAdjustmentInfo : manager.SpecialDropAdjustmentInfo;
        // The line replaces the whole table, so one without pairs leaves it empty. After "Normal",
        // the words "3", "50" give a single entry with 3 as its max and 50 as its percent.
        table.RarityAdjustments.Clear();
        for (var i = 4; i + 1 < words.Length; i += 2)
        {
            if (!int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var max)
                || !double.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)) return;
            table.RarityAdjustments.Add(new RarityAdjustmentInfo.InfoEntry(max, (float)percent));
        }
    }

    public void AddCharacterDataOverride(string[] words) => ProfileData.CharacterDataOverrideList.Add(new List<string>(words));

    public void RebuildCharacterDataWithOverrides()
    {
        // The data is built before the cards, so the cards are initialized after the new data is
        // in place.
        BuildCharacterDatas();
        ProcessCharacterDataOverrides();
    }

    /// <summary>The stored lines are not applied here; the character screen rebuilds its cards.</summary>
    public void ProcessCharacterDataOverrides() => CharacterScreen?.InitializeCharacterCards();

    /// <summary>A new display order from words 2 on; only while the character screen exists.</summary>
    public void SetCharacterDisplayOrderOverride(string[] words)
    {
        if (UICharacterSelectViewController.SharedInstance == null) return;
        if (ReadIdList(words) is { } list) SetCharacterOrder(list);
    }

    /// <summary>A new store list from words 2 on; only while the character screen exists.</summary>
    public void SetCharacterStoreListOverride(string[] words)
    {
        if (UICharacterSelectViewController.SharedInstance == null) return;
        if (ReadIdList(words) is { } list) SetCharacterIdList(list);
    }

    /// <summary>
    /// All or nothing: one bad id gives null, and the callers then leave the current list alone. A
    /// line with no ids gives an empty list, which is passed on.
    /// </summary>
    private static List<int>? ReadIdList(string[] words)
    {
        var list = new List<int>();
        for (var i = 2; i < words.Length; i++)
        {
            if (!int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return null;
            list.Add(id);
        }
        return list;
    }

    public void SetCharacterOverride(string[] words)
    {
        if (words.Length < 3 || !int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return;
        GetCharacterDataByCharacterId(id)?.SetItemInfo(words);
    }

    public void AddMerchandisePromotion(string[] words)
    {
        // Kept as raw words, so ProcessMerchandisePromotion can build the promotion again from the
        // profile data. Nothing is saved to disk here.
        ProfileData.MerchandisePromotionData = new List<string>(words);
        ProcessMerchandisePromotion();
    }

    public void ProcessMerchandisePromotion()
    {
        var words = ProfileData.MerchandisePromotionData;
        // The URL and start date are required; a shorter line leaves CurrMerchandiseData as it
        // was.
        if (words == null || words.Count <= 3) return;
        var data = new MerchandiseData { URL = words[2], StartDate = ReadMerchandiseDate(words[3]) };
        if (words.Count > 4)
        {
            // The text is kept beside the parsed date because ViewedMerchandisePromotion compares
            // and stores the text.
            data.NewItemDateString = words[4];
            data.NewItemDate = ReadMerchandiseDate(words[4]);
        }
        if (words.Count > 5) data.Description = words[5];
        CurrMerchandiseData = data;
    }

    /// <summary>
    /// Text that does not match gives the earliest date, so a start date that cannot be read counts
    /// as already reached.
    /// </summary>
    private static DateTime ReadMerchandiseDate(string text) =>
        DateTime.TryParseExact(text, MerchandiseDatePattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var d)
            ? DateTime.SpecifyKind(d, DateTimeKind.Local) : DateTime.MinValue;

    /// <summary>
    /// The last viewed date stays, so adding the same promotion again does not show it as new.
    /// </summary>
    public void ClearMerchandisePromotion()
    {
        ProfileData.MerchandisePromotionData?.Clear();
        ProfileData.MerchandisePromotionData = null;
        CurrMerchandiseData = null;
    }

    /// <summary>
    /// Only the start is checked: once reached, the promotion stays active until it is cleared or
    /// replaced.
    /// </summary>
    public bool IsMerchandisePromotionActive() => CurrMerchandiseData != null && LocalNow >= CurrMerchandiseData.StartDate;

    public string GetMerchandisePromotionURL() => CurrMerchandiseData?.URL ?? "";

    public string GetMerchandisePromotionDescription() => CurrMerchandiseData?.Description ?? "Buy on Amazon!";

    public bool IsDisplayingMerchandisePromotionAsNew()
    {
        var m = CurrMerchandiseData;
        if (m == null || LocalNow < m.NewItemDate) return false;
        var seen = ProfileData.MerchandiseNewItemDateString;
        // New means never viewed, or last viewed with an earlier date. With the 1st stored and a
        // new item on the 5th this is true from the 5th on; viewing stores the 5th, and the two
        // dates are then equal.
        return seen.Length == 0 || ReadMerchandiseDate(seen) < m.NewItemDate;
    }

    public void ViewedMerchandisePromotion()
    {
        var m = CurrMerchandiseData;
        // Viewing the same item again returns here, so the save file is written only when the
        // stored text changes.
        if (m == null || ProfileData.MerchandiseNewItemDateString == m.NewItemDateString) return;
        ProfileData.MerchandiseNewItemDateString = m.NewItemDateString;
        Serialize();
    }
}
