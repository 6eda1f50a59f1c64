/*
 * Fills the profile data with its starting tables: bundle records, daily rewards, gem and
 * collectable chances and the bonus items of the save-me screen, and activates the first ride
 * cards and pets. Most fillers empty their list first, so they can run again with the same
 * outcome. FillLuckyWheelItems and FillInDefaultSaveMeInfo share one list: the first replaces its
 * contents, the second fills it only when it is empty, so the wheel's items win in either order.
 * Both need the save-me screen to exist and otherwise do nothing.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>Bundle rows: id, folder, downloadable, display name (for the source and bundle names), unlock, gated.</summary>
    private static readonly (int Id, string Folder, bool Downloadable, string Name, CostType Cost, int Price, bool Gated)[] BundleRows =
    {
        (28, "Zerafine", true, "Zerafine", CostType.None, 0, false),
        (27, "Quenlor", true, "Quenlor", CostType.None, 0, false),
        (26, "Treskal", true, "Treskal", CostType.Collectable, 50, false),
        (25, "Marvoth", true, "Marvoth", CostType.None, 0, false),
        (24, "Sevrin", true, "Sevrin", CostType.None, 0, false),
        (21, "Dravik_jumpsuit", true, "Dravik jumpsuit", CostType.None, 0, false),
        (20, "Dravik_blackpants", true, "Dravik blackpants", CostType.None, 0, false),
        (19, "Orrivane", true, "Orrivane", CostType.None, 0, false),
        (17, "Succubus", false, "Succubus", CostType.Coin, 500000, true),
        (18, "Halvesk", false, "Halvesk", CostType.Special, 25, false),
        (16, "Nimbrey", true, "Nimbrey", CostType.None, 0, false),
        (14, "Yselle", false, "Yselle", CostType.Draw, 0, true),
        (13, "Pelsu", false, "Pelsu", CostType.None, 0, false),
        (10, "Tolvo", false, "Tolvo", CostType.None, 0, false),
        (4, "Kestrel", false, "Kestrel", CostType.None, 0, false),
        (0, "Dorvy_Vorrimel", false, "Dorvy Vorrimel", CostType.None, 0, false),
        (1, "Iseleth_Quarn", false, "Iseleth Quarn", CostType.Coin, 5000, false),
        (2, "Tobrin_Grumm", false, "Tobrin Grumm", CostType.Coin, 25000, false),
        (3, "Velisa_Yorr", false, "Velisa Yorr", CostType.Coin, 50000, false),
        (5, "Cadrem_Brask", false, "Cadrem Brask", CostType.Coin, 90000, false),
        (6, "Almerin_Vastreo", false, "Almerin Vastreo", CostType.Coin, 120000, false),
        (7, "Tibbon_Mirrel", true, "Tibbon Mirrel", CostType.Coin, 200000, false),
        (8, "Santa", true, "Santa", CostType.None, 0, false),
        (11, "Ondrea_Kettrin", true, "Ondrea Kettrin", CostType.None, 0, false),
        (15, "Vazo", true, "Vazo", CostType.None, 0, false),
        (12, "Gridvale_Characters/Brannoch_Dunsaly", true, "Brannoch Dunsaly", CostType.None, 0, false),
        (9, "Oressa", true, "Oressa", CostType.None, 0, false),
    };

    public void FillInDefaultCharacterDataBundleInfo()
    {
        var list = ProfileData.CharacterDataBundleInfoList;
        // Starts from nothing, so values that configuration lines wrote into the records are lost
        // and those lines must be applied afterwards.
        list.Clear();
        foreach (var row in BundleRows)
        {
            // The one name column gives two names: "Dravik jumpsuit" becomes the source
            // "CharacterData (Dravik jumpsuit)" and the bundle "CharacterData_Dravik_jumpsuit".
            // Load callbacks find the record by that bundle name, so the spelling has to match the
            // bundle's. The displayed name comes from the text table by id instead.
            var info = new CharacterDataBundleInfo
            {
                CharacterID = row.Id,
                EditorResourceFolderName = row.Folder,
                BundleType = row.Downloadable ? CharacterDataBundleType.Downloadable : CharacterDataBundleType.Shipped,
                SourceCharacterDataName = "CharacterData (" + row.Name + ")",
                BundleName = "CharacterData_" + row.Name.Replace(' ', '_'),
                DisplayName = StringZh.Txt("Character_DisplayName_" + row.Id),
            };
            // A row with CostType.None gets no unlock offer at all, rather than one priced 0. Row
            // 14 has price 0 but a real cost type, so it does get one.
            if (row.Cost != CostType.None) info.UnlockInfos.Add(new ItemUnlockInfo(row.Cost, row.Price));
            // Downloadable rows start hidden, and a gated shipped row shows only while
            // ShowsContent holds: row 1 is shown, row 7 hidden, and row 17 depends on the switch.
            // Row 0 keeps the record's own default. The flag passes to the placeholder definition,
            // where IsCharacterAvailable reads it for characters not bought.
            if (row.Id != 0) info.bDisplayCard = !row.Downloadable && (!row.Gated || UnThroughControl.ShowsContent);
            list.Add(info);
        }
    }

    public void SetupDefaultDailyRewards()
    {
        ProfileData.dailyRewards ??= new List<int>();
        // Emptied before filling, so repeated calls leave the same five amounts. An existing list
        // object is reused, so other holders of it see the new values.
        ProfileData.dailyRewards.Clear();
        ProfileData.dailyRewards.AddRange(new[] { 500, 750, 1050, 1500, 2500 });
        ProfileData.dailyRewardType = RankRewardType.Coins;
    }

    public void SetupDefaultGemProbabilities()
    {
        ProfileData.gemProbabilities ??= new List<int>();
        // Replaces the contents, unlike the collectable chances below, which grow with each call.
        ProfileData.gemProbabilities.Clear();
        ProfileData.gemProbabilities.AddRange(new[] { 100, 50, 5, 5 });
    }

    /// <summary>Appends without emptying: each new player record adds one more entry of the same chance.</summary>
    public void SetupDefaultCollectableProbabilities()
    {
        (ProfileData.CollectableProbabilities ??= new List<int>()).Add(10);
        (ProfileData.CollectableSpecialProbabilities ??= new List<int>()).Add(100);
    }

    /// <summary>
    /// Tells whether the character behind an unlock prize is already bought. Three prize types are
    /// mapped; any other type gives false, even when its character is owned.
    /// </summary>
    public bool IsItemHave(BonusItemType type)
    {
        var id = type switch
        {
            BonusItemType.WomenPoliceUnlock => CharacterIDDefine.kHACK_NVJING_CHARACTER_ID,
            BonusItemType.BraskUnlock => 5,
            BonusItemType.DemonUnlock => CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID,
            _ => 0,
        };
        // Id 0 stands for no character here, so the purchase check is skipped for it.
        return id != 0 && Player.IsCharacterPurchased(id);
    }

    /// <summary>
    /// Fills the bonus list with the wheel's 13 prizes, replacing whatever was there. Ownership is
    /// read now, so the list must be filled again after a purchase for the change to show.
    /// </summary>
    public void FillLuckyWheelItems()
    {
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (saveMe == null) return;
        // Reset together with the items, so a refilled wheel begins with its first respin unused.
        saveMe.bFirstRespin = true;
        var coins = StringZh.Txt("SaveMe_2");
        var gems = StringZh.Txt("SaveMe_3");
        var items = ProfileData.SaveMeBonusItems;
        items.Clear();
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.Gem, 2, 50, "2" + gems));
        // The amount stands twice, as the quantity and inside the label, so both have to be
        // changed together.
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.CoinDouble, 5000, 20, "5000" + coins));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.GemTriple, 10, 20, "10" + gems));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.Coin, 2000, 50, "2000" + coins));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.gem1, 1, 190, "1" + gems));
        // An owned character's prize stays in the list with rarity 0 instead of being left out, so
        // the entries after it keep their positions. The rarities add up to 900 when neither
        // unlock is owned and to 880 when both are, so the total is not fixed.
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.BraskUnlock, 1, IsItemHave(BonusItemType.BraskUnlock) ? 0 : 10,
            StringZh.Txt("Character_DisplayName_Trandtion_5")));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.CoinTriple, 10000, 20, "10000" + coins));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.Medicine, 1, 50, StringZh.Txt("UIPropName_2")));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.coin500, 500, 200, "500" + coins));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.GemDouble, 5, 30, "5" + gems));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.Spinach, 1, 50, StringZh.Txt("UIPropName_4")));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.coin1000, 1000, 200, "1000" + coins));
        items.Add(new SlotMachineBonusItemInfo(BonusItemType.WomenPoliceUnlock, 1, IsItemHave(BonusItemType.WomenPoliceUnlock) ? 0 : 10,
            StringZh.Txt("Character_DisplayName_Trandtion_14")));
    }

    public void FillInDefaultSaveMeInfo()
    {
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (saveMe == null) return;
        // Set even when the list already has items and the method returns below.
        saveMe.bFirstRespin = true;
        var items = ProfileData.SaveMeBonusItems;
        // Existing items are kept as they are, including rarities worked out from what the player
        // owned at that time.
        if (items.Count > 0) return;
        var player = Player;
        // The last argument is the character a prize unlocks, and 0 means no ownership test. With
        // character 5 bought, the BraskUnlock entry gets rarity 0 instead of 30. The label is the
        // text for the key alone, without the quantity.
        void Add(BonusItemType type, float quantity, int rarity, string key, int unlocks = 0) =>
            items.Add(new SlotMachineBonusItemInfo(type, quantity, unlocks != 0 && player.IsCharacterPurchased(unlocks) ? 0 : rarity, StringZh.Txt(key)));
        Add(BonusItemType.Coin, 50, 1000, "SaveMe_2");
        Add(BonusItemType.CoinDouble, 100, 800, "SaveMe_2");
        Add(BonusItemType.CoinTriple, 250, 600, "SaveMe_2");
        Add(BonusItemType.Vacuum, 20, 800, "SaveMe_5");
        Add(BonusItemType.Boost, 500, 800, "SaveMe_4");
        Add(BonusItemType.Gem, 3, 200, "SaveMe_3");
        Add(BonusItemType.MegaCoin, 500, 300, "SaveMe_2");
        Add(BonusItemType.Shield, 20, 800, "SaveMe_6");
        // The ids passed from here on must match the characters in the bundle rows, such as 6 for
        // Almerin Vastreo. A wrong id would zero the prize for owning someone else. These eight
        // rarities add up to 300 of 5600 when none is owned.
        Add(BonusItemType.VastreoUnlock, 50, 30, "SaveMe_13", 6);
        Add(BonusItemType.YorrUnlock, 50, 30, "SaveMe_9", 3);
        Add(BonusItemType.BraskUnlock, 50, 30, "SaveMe_10", 5);
        Add(BonusItemType.MirrelUnlock, 50, 30, "SaveMe_12", 7);
        Add(BonusItemType.QuarnUnlock, 50, 100, "SaveMe_11", 1);
        Add(BonusItemType.GrummUnlock, 50, 40, "SaveMe_14", 2);
        Add(BonusItemType.KestrelUnlock, 50, 25, "SaveMe_7", CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID);
        Add(BonusItemType.OressaUnlock, 50, 15, "SaveMe_8", CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID);
    }

    public void FillDefaultRideData()
    {
        // Card numbers start at 1. Activation goes through a static call, so it happens even when
        // no panel exists; the count is reset only when there is one.
        for (var card = 1; card <= 3; card++) RideCardPanel.ActivateCard(card);
        RideCardPanel.sharedInstance?.ResetNetCount();
    }

    public void FillDefaultPetData()
    {
        // Pets are numbered from 1 as well, so the loop covers 1 to 4 inclusive.
        for (var pet = 1; pet <= 4; pet++) PetCard.ActivatePet(pet);
    }
}
