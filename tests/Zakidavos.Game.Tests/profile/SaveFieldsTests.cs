/*
 * Checks that what each owner saves survives being written, read back and written again. Each
 * owner goes through the same steps: its fresh dictionary is taken, its state is changed by hand
 * or by reflection, and AssertRoundTrip compares the texts before and after a read. Put and
 * Streamed drive the table's two writers, and Part picks out the members that belong to one field.
 * Much of the state sits in shared instances or statics which the fills change in place, so a
 * fresh dictionary taken after its fill would already hold the filled values.
 */
using System.Buffers;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>
/// Every owner's saved keys go out and come back through its one table: a key the writers put and the reader
/// leaves behind shows as a changed text once the owner is read back and written again.
/// </summary>
public class SaveFieldsTests : RunTestBase
{
    // Keys whose value is the same for every owner, so no read can be seen to take them.
    private static readonly HashSet<string> Constant = new() { "v", "version" };

    /// <summary>
    /// Runs the table's dictionary writer. The result can hold the owner's own collections instead
    /// of copies, as it does for the skins below, so it is a lasting snapshot only once it has been
    /// turned into text.
    /// </summary>
    private static OrderedDict Put<T>(SaveFields<T> keys, T owner)
    {
        var d = new OrderedDict();
        keys.Put(owner, d);
        return d;
    }

    /// <summary>
    /// Runs the table's stream writer into a memory buffer. The object is opened and closed here
    /// because the table adds only its members; without that the text could not equal the one
    /// JsonCodec gives for the dictionary from Put.
    /// </summary>
    private static string Streamed<T>(SaveFields<T> keys, T owner)
    {
        var bytes = new ArrayBufferWriter<byte>();
        var w = new JsonStreamWriter();
        w.Start(bytes);
        w.BeginObject();
        keys.Write(owner, w);
        w.EndObject();
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    // The members a field writes: its key, or the keys it numbers ("PvPStartTime[0]", "CharDataOverrides0").
    private static string Part(OrderedDict d, string name)
    {
        // Joins the matching members as "key=value;" so that a field spread over several numbered
        // keys can be compared as one text. An empty result means that the field wrote nothing.
        var text = new System.Text.StringBuilder();
        // The exact match is tried first, so a key that reaches the second test is longer than the
        // name and key[name.Length] is in range. The character after the name must be '[' or a
        // digit: "PvPStartTime" takes "PvPStartTime[2]", but "CharacterSkin" does not take
        // "CharacterSkinVersion".
        foreach (var (key, value) in d)
            if (key == name || (key.StartsWith(name, StringComparison.Ordinal) && (key[name.Length] == '[' || char.IsDigit(key[name.Length]))))
                text.Append(key).Append('=').Append(JsonCodec.Write(value)).Append(';');
        return text.ToString();
    }

    /// <summary>
    /// The filled owner differs from a fresh one in every key the table names, so each key is exercised; the fresh
    /// owner's text and then the filled one's, read into a new owner, give through both writers the same text again.
    /// A key the reader leaves behind keeps the other text's value and shows. <paramref name="unchanged"/> names the
    /// keys no fill can move.
    /// </summary>
    private static void AssertRoundTrip<T>(SaveFields<T> keys, OrderedDict fresh, T filled, Func<OrderedDict, T> read,
        params string[] unchanged)
    {
        // Written before any read, because several of the read functions change the same shared
        // instance that is passed as the filled owner.
        var full = Put(keys, filled);
        foreach (var f in keys.Fields)
        {
            // Blocks, fields that are not written, constants and the keys the caller lists are
            // left out of the difference check only. They still take part in the comparison of
            // whole texts below.
            if (f.IsBlock || !f.IsWritten || Constant.Contains(f.Name) || unchanged.Contains(f.Name)) continue;
            var now = Part(full, f.Name);
            // Checked before the comparison with the fresh text, since an absent key would also
            // differ from a fresh value and so pass as filled.
            Assert.True(now.Length > 0, f.Name + " is not written by the filled owner");
            Assert.True(Part(fresh, f.Name) != now, f.Name + " is filled with the fresh owner's value");
        }
        var text = JsonCodec.Write(full);
        // Both writers must agree on order, number format and escaping, not just on content,
        // because the texts are compared character by character.
        Assert.Equal(text, Streamed(keys, filled));
        // The order matters for owners that are read in place. They still hold the filled values
        // when the fresh text is read, so a key left unread writes its filled value and fails the
        // first pass. For owners built anew it is the second pass that shows an unread key, as it
        // keeps its default.
        foreach (var expected in new[] { JsonCodec.Write(fresh), text })
        {
            var back = read(JsonCodec.ParseObject(expected));
            Assert.Equal(expected, JsonCodec.Write(Put(keys, back)));
            Assert.Equal(expected, Streamed(keys, back));
        }
    }

    /// <summary>
    /// Needs ObjectivesManager.Objectives to be loaded and not empty, so the scene has to be up
    /// before this is called.
    /// </summary>
    private static PlayerStats FilledPlayer()
    {
        var p = new PlayerStats(1);
        // Steps of 3 give each public int field a value of its own (20, 23, 26 and so on), so two
        // keys swapped between writer and reader would show. Reflection also covers int fields
        // added later; fields of other types need a line below.
        var n = 17;
        foreach (var field in typeof(PlayerStats).GetFields())
            if (field.FieldType == typeof(int) && !field.IsLiteral && !field.IsStatic) field.SetValue(p, n += 3);
        // This and the assignments after it must follow the loop, which would overwrite the int
        // fields among them.
        p.playerId = 1; // the local player, whom the profile finds by id
        p.coinCount = 4001;
        p.specialCurrencyCount = 77;
        p.MatchCount = 5;
        p.gameCenterNeedsUpdate = false;
        // A letter outside ASCII and embedded quotes make both writers escape or encode the text,
        // and the reader undo it.
        p.hashID = "dévice \"7\"";
        p.artifactsPurchased.AddRange(new[] { 3, 1 });
        p.artifactsDiscovered.Add(2);
        p.objectivesEarned.AddRange(new[] { 40, 41 });
        p.powersPurchased.Add(6);
        // 1.25 has an exact binary form, so its text does not depend on rounding.
        p.buffs.Add(new Buff { buffType = BuffType.Artifact, itemID = 4, usesLeft = 3, cost = 120, statValue = 1.25 });
        p.CollectablesFound.Add(new CollectableFoundData { CollectableId = 2, NumFound = 3, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed });
        var objective = ObjectivesManager.Objectives![0];
        p.objectivesActive = new List<ObjectiveProtoData?> { new(objective.ToDict()) };
        p.Characters = new List<PlayableCharacter> { new() { CharacterId = 103, CurrSkinId = 2, CurrPowerId = 1 } };
        p.CharacterAttachments.Add(new AvailableCharacterAttachment(5));
        return p;
    }

    // Every key of the profile away from its fresh value; the values other owners keep too.
    private static GameProfileData FilledProfile(GameProfile profile)
    {
        // Fills the profile's live data in place and returns that same object, so the caller has
        // to take the fresh dictionary first.
        var data = profile.ProfileData;
        var n = 5;
        foreach (var field in typeof(GameProfileData).GetFields())
        {
            // Readonly fields are passed over here; the collections below are filled through their
            // own members instead.
            if (field.IsStatic || field.IsInitOnly) continue;
            // All the numbered branches share n, so the values stay distinct: if the first field
            // met is an int it gets 7, and a float met next gets 9 / 8 = 1.125. Dividing by 8
            // keeps each float exact in binary, so it prints and parses without drift.
            if (field.FieldType == typeof(int)) field.SetValue(data, n += 2);
            else if (field.FieldType == typeof(bool)) field.SetValue(data, !(bool)field.GetValue(data)!);
            else if (field.FieldType == typeof(float)) field.SetValue(data, (n += 2) / 8f);
            else if (field.FieldType == typeof(string)) field.SetValue(data, "text \"" + (n += 2) + "\"");
        }
        data.Players[0] = FilledPlayer();
        // Read once, so that the start, end and completion dates are all counted from the same
        // instant.
        var now = DateClock.Now;
        data.Challenges.Add(new ChallengeProtoData { _type = ChallengeType.Weekly, _startDate = now, _endDate = now.AddDays(7), _rewwardAmount = 100 });
        data.lastChallengeCompleteDate = now.AddDays(-1);
        // Enums, lists, dictionaries and dates match none of the types tested in the loop, so they
        // are set by hand from here on. A new saved field of such a type needs its own line, or
        // the check for a fresh value fails.
        data.dailyRewardType = data.videoClipRewardType = RankRewardType.Gems;
        data.dailyRewards = new List<int> { 1, 2 };
        // The null entry makes sure that a gap in the list is kept and not dropped or turned into
        // text.
        data.dailyIcons = new List<string?> { "a", null };
        data.mysterBoxRewardTypes = new List<RankRewardType> { RankRewardType.Gems };
        data.mysteryBoxRewardAmounts = new List<int> { 3 };
        data.gemProbabilities = new List<int> { 4 };
        data.CollectableProbabilities = new List<int> { 5 };
        data.CollectableSpecialProbabilities = new List<int> { 6 };
        data.CharacterDataOverrideList.Add(new List<string> { "1", "x" });
        data.MerchandisePromotionData = new List<string> { "m" };
        data.SaveMeBonusItems.Add(new SlotMachineBonusItemInfo { BonusType = BonusItemType.Shield, DisplayName = "s", Quantity = 2.5f, Rarity = 3 });
        data.achieveStatDatas["Stat"] = 1.5;
        data.achieveFinishStates[3] = true;
        // A negative key, since the dictionary's number keys have to pass through JSON member
        // names, which are text.
        data.titleStates[-2] = 1;
        // From here on the values belong to other shared objects, though the profile's table
        // writes them too. They are changed relative to their current value, so the fill differs
        // whatever the scene started with.
        var vip = VIPManager.ShareInstance;
        vip.vipType = vip.vipType == VIPType.OpenDoor ? VIPType.CloseDoor : VIPType.OpenDoor;
        vip.currentSkinBoxID += 7;
        // Changing one slot is enough: Part joins the numbered keys, so the field's whole text
        // differs.
        vip.PvPStartTime[2] = long.MinValue;
        SdkActivity.BaiBaoBoxVoucher = 9;
        profile.IsBindToSinaWeibo = !profile.IsBindToSinaWeibo;
        profile.bFirstOpenOressa = !profile.bFirstOpenOressa;
        profile.nCharacterSkinVersion += 4;
        var saveMe = UIManager.SharedInstance!.saveMeVC!;
        saveMe.bFirstRespin = !saveMe.bFirstRespin;
        return data;
    }

    /// <summary>
    /// One test walks through the owners in turn because they share one scene. Each fresh
    /// dictionary is taken just before its own fill, so what earlier owners left behind in shared
    /// state is part of the starting point and does no harm.
    /// </summary>
    [Fact]
    public void Every_owner_reads_back_each_key_it_writes()
    {
        // Comes first because the shared instances used below are taken as not null.
        MainSceneAtTitle();
        AssertRoundTrip(PlayerStats.SaveKeys, Put(PlayerStats.SaveKeys, new PlayerStats(2)), FilledPlayer(), d => new PlayerStats(d));
        var profile = GameProfile.SharedInstance!;
        // Must stay ahead of the next call, whose FilledProfile argument changes this very
        // ProfileData.
        var fresh = Put(GameProfileData.SaveKeys, profile.ProfileData);
        AssertRoundTrip(GameProfileData.SaveKeys, fresh, FilledProfile(profile), d =>
        {
            var data = new GameProfileData();
            // FromDict puts its reason in here, and the assertion shows it when the read is
            // refused.
            var failure = "";
            Assert.True(data.FromDict(d, "test", ref failure, profile), failure);
            return data;
            // VIP always reads as on; the wheel's and the skins' versions are written as this build's own; the
            // collectable overrides are saved but not read back, as they come again with the data that sets them.
        }, "IsVIP", "SaveMeWheelVersion", "CharacterSkinVersion", "CollectDataOverrides");

        var rides = RideManager.sharedInstance!;
        var freshRides = Put(RideManager.SaveKeys, rides);
        // The first and last rides get different flags, so a reader that handles just one entry or
        // mixes up the two flags is caught.
        rides.AllRideList[0].alreadyBuyed = true;
        rides.AllRideList[^1].alreadyBuyed = rides.AllRideList[^1].alreadyCalled = true;
        rides.AllRideList[^1].level = 3;
        // The count is kept by the panel and not by the manager, yet the manager's table saves it.
        RideCardPanel.sharedInstance!.OldCount += 2;
        AssertRoundTrip(RideManager.SaveKeys, freshRides, rides, d =>
        {
            RideManager.ReadProfile(d);
            return RideManager.sharedInstance;
        });

        var pets = PetCard.sharedInstance!;
        var freshPets = Put(PetCard.SaveKeys, pets);
        var pet = pets.PetShowPrefabList[0];
        pet.IsBuy = true;
        // The pet may already be listed; adding it again would put a duplicate into the saved
        // list.
        if (!pets.PetBuyList.Contains(pet)) pets.PetBuyList.Add(pet);
        pets.OldPetCount += 2;
        AssertRoundTrip(PetCard.SaveKeys, freshPets, pets, d =>
        {
            PetCard.ReadProfile(d);
            return PetCard.sharedInstance;
        });

        // The owner is null here and for the gift below, since their saved state is static.
        var freshSeen = Put(ActivityController.SaveKeys, null);
        ActivityController.ActivityIdDic["spring"] = "12";
        AssertRoundTrip(ActivityController.SaveKeys, freshSeen, null, d =>
        {
            ActivityController.ToRead(d);
            return null;
        });

        var freshGift = Put(UIUpdateGiftViewController.SaveKeys, null);
        UIUpdateGiftViewController.canGetReward = !UIUpdateGiftViewController.canGetReward;
        AssertRoundTrip(UIUpdateGiftViewController.SaveKeys, freshGift, null, d =>
        {
            UIUpdateGiftViewController.ReadDataFromDict(d);
            return null;
        });

        var tries = TryPlayManager.sharedInstance!;
        var freshTries = Put(TryPlayManager.SaveKeys, tries);
        // One entry changes in each of the three lists, at the start, the end and the second
        // place, so their keys cannot be confused with one another.
        tries.characterTryPlayList[0].time += 1;
        tries.petTryPlayList[^1].time += 2;
        tries.rideTryPlayList[1].time += 1;
        tries.NeedDisplayNum += 2;
        tries.CurrentDisplayNum += 1;
        tries.TryPlayProbability += 30;
        tries.DownLoadDataTime = "20240507120000";
        tries.TryCharacterList = new() { new() { ["productid"] = "Zakidavos2_pelsu", ["probability"] = "50", ["message"] = "Try \"me\"" } };
        AssertRoundTrip(TryPlayManager.SaveKeys, freshTries, tries, d =>
        {
            TryPlayManager.ReadDataFromDict(d);
            return TryPlayManager.sharedInstance!;
        });

        // The records are put as the manager's own table, so the fresh text is taken before the fill.
        var skins = CharacterSkinCardPanelManager.SharedInstance!;
        // Going through text and back makes a deep copy, which the two assignments below cannot
        // reach.
        var freshSkins = JsonCodec.ParseObject(JsonCodec.Write(Put(CharacterSkinCardPanelManager.SaveKeys, skins)));
        skins.skinInfoFromDataFile["UnloadedSkinID"] = new List<object?> { 3L, 1L };
        skins.skinInfoFromDataFile["UnloadedSelectSkin"] = 2L;
        AssertRoundTrip(CharacterSkinCardPanelManager.SaveKeys, freshSkins, skins, d =>
        {
            skins.ReadProfile(d);
            return skins;
        });

        var store = UIGamePropViewController.SharedInstance!;
        var freshProps = Put(UIGamePropViewController.SaveKeys, store);
        store.cells[0].propData!.nCount += 2;
        // Not every cell has a check box, so the first one that does is used; First throws if
        // there is none.
        var box = store.cells.First(c => c.checkBox != null).checkBox!;
        box.IsChecked = !box.IsChecked;
        AssertRoundTrip(UIGamePropViewController.SaveKeys, freshProps, store, d =>
        {
            Assert.True(UIGamePropViewController.toRead(d));
            return UIGamePropViewController.SharedInstance;
        });

        // Each listed mission's progress, a block, is held by the mission tests.
        var missions = MissionController.SharedInstance!;
        var freshMissions = Put(MissionController.SaveKeys, missions);
        missions.VersionID += 3;
        missions.DownLoadTime = "20260610100000";
        missions.missionIDList = new List<int> { 9, 8 };
        missions.keyGoods = new() { new() { ["goodsid"] = "Zakidavos2_key_to_coin", ["keynum"] = "20" } };
        missions.missionAward = new() { new() { ["coins"] = 500 } };
        missions.PlayerSpecialMisList = new() { new SpecialMission { ID = 101, ProductsID = "Zakidavos2_vazo", MissionNum = 5000, _currentNum = 40, IsAwarded = true } };
        missions.specialDiamondAward = new List<int> { 5 };
        AssertRoundTrip(MissionController.SaveKeys, freshMissions, missions, d =>
        {
            missions.ToRead(d);
            return missions;
        });

        var push = PushManager.SharedInstance!;
        var freshPush = Put(PushManager.SaveKeys, push);
        push.PushGoods = new List<IDictionary<string, object?>> { new Dictionary<string, object?> { ["pushid"] = "7", ["num"] = "2" } };
        push.PushGameOverGoods = new List<IDictionary<string, object?>> { new Dictionary<string, object?> { ["imgurl"] = "a \"b\"" } };
        (push.GameOverPushNum, push.StorePushNum, push.RolePushNum, push.RidePushNum, push.PetPushNum) = (3, 5, 7, 9, 11);
        AssertRoundTrip(PushManager.SaveKeys, freshPush, push, d =>
        {
            // Reads into a new manager while the shared one keeps its filled values, so nothing
            // can seem restored merely because it was never cleared.
            var back = new PushManager();
            back.ToRead(d);
            return back;
        });

        var championship = Championship.GetInstance();
        var freshChampionship = Put(Championship.SaveKeys, championship);
        // Turns 0 into 1 and 1 into 0, and so differs from the fresh value whichever one the scene
        // began with.
        championship.m_resetNickNum = 1 - championship.m_resetNickNum;
        AssertRoundTrip(Championship.SaveKeys, freshChampionship, championship, d =>
        {
            var back = new Championship();
            back.ToRead(d);
            return back;
        });

        var treasure = TreasureModeController.sharedInstance!;
        var freshTreasure = Put(TreasureModeController.SaveKeys, treasure);
        treasure.Count += 3;
        treasure.BonusCount += 5;
        treasure.currentTime += 86400;
        AssertRoundTrip(TreasureModeController.SaveKeys, freshTreasure, treasure, d =>
        {
            TreasureModeController.ReadDataFromDict(d);
            return TreasureModeController.sharedInstance!;
            // The mode is open to every player, so its key is always true.
        }, "TreaseModeUnlock");
    }
}
