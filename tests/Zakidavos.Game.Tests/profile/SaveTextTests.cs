/*
 * Holds two ways of writing a save to the same bytes: the dictionary made by ProfileData.ToDict,
 * and the direct stream from the profile's fields. FromTree and Streamed run the two through
 * overloads of SaveLoad.WriteSaved, and Fill loads the profile and its managers with awkward
 * values so that optional blocks appear. MainSceneAtTitle has to run first, since the tests then
 * read the shared profile and managers. A field added to one writer and not to the other shows up
 * here as a text difference, provided Fill gives it a value that is written.
 */
using System.Buffers;
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>The save written from the profile's fields is, byte for byte, the text of the profile's dictionary.</summary>
public class SaveTextTests : RunTestBase
{
    /// <summary>
    /// The reference side: builds the whole dictionary first, then hashes and writes it.
    /// </summary>
    private static string FromTree(GameProfile profile)
    {
        var bytes = new ArrayBufferWriter<byte>();
        SaveLoad.WriteSaved(profile.ProfileData.ToDict(), bytes);
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>
    /// The side under test: hands over ProfileData itself, so no dictionary is built by this
    /// method.
    /// </summary>
    private static string Streamed(GameProfile profile)
    {
        var bytes = new ArrayBufferWriter<byte>();
        SaveLoad.WriteSaved(profile.ProfileData, bytes);
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    // Every list and optional block of the save filled, with texts that need escapes and numbers of every form.
    private static void Fill(GameProfile profile)
    {
        var data = profile.ProfileData;
        var p = profile.Player;
        p.hashID = "dévice \"7\"\n";
        p.bestScore = int.MaxValue;
        p.lifetimeCoins = -3;
        for (var id = 1; id <= 6; id++)
        {
            // The remainders vary the fields: skins run through 0 to 2 and powers through 0 to 3,
            // and only the even ids wear something on the head, so characters with and without
            // attachments both occur.
            var character = new PlayableCharacter { CharacterId = 100 + id, CurrSkinId = id % 3, CurrPowerId = id % 4 };
            if (id % 2 == 0) character.CurrAttachments[CharacterAttachmentLocation.Head] = id;
            p.Characters!.Add(character);
        }
        for (var id = 0; id < 12; id++)
        {
            p.artifactsPurchased.Add(id);
            p.objectivesEarned.Add(id * 7);
            p.CollectablesFound.Add(new CollectableFoundData { CollectableId = id, NumFound = id % 5 + 1, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed });
            // The added 1e-7 makes the first value tiny and the later ones long fractions, such as
            // 0.1000001 for id 1.
            p.buffs.Add(new Buff { buffType = BuffType.Artifact, itemID = id, usesLeft = 3, cost = 120, statValue = id * 0.1 + 1e-7 });
            p.CharacterAttachments.Add(new AvailableCharacterAttachment(id));
        }
        // uint.MaxValue does not fit a signed int, and the null entry checks that both writers
        // treat a gap in the list alike.
        p.objectivesActive = new List<ObjectiveProtoData?> { new("Run \\ far") { _id = 501, _statValue = 1000, _gchash = uint.MaxValue }, null };
        var now = DateClock.Now;
        data.Challenges.Add(new ChallengeProtoData { _type = ChallengeType.Weekly, _startDate = now, _endDate = now.AddDays(7), _rewwardAmount = 100 });
        data.Challenges.Add(null!);
        data.lastChallengeCompleteDate = now.AddDays(-1);
        // 0.1f has no exact binary form: widened to double it would print as 0.10000000149011612,
        // so both ways must format it at the same precision.
        data.SoundVolume = 0.1f;
        data.FreeSaveMeScorePercentage = 1.5e-8f;
        // A list that is null, a list with a null inside and, further down, an empty inner list
        // are three different cases for a writer.
        data.dailyRewards = null;
        data.dailyIcons = new List<string?> { "a", null, "\u4e2d" };
        data.mysterBoxRewardTypes = new List<RankRewardType> { RankRewardType.Gems, RankRewardType.Coins };
        data.CollectableProbabilities = new List<int> { 5, -5 };
        data.CharacterDataOverrideList.Add(new List<string> { "1", "x" });
        data.CharacterDataOverrideList.Add(new List<string>());
        data.MerchandisePromotionData = new List<string> { "m" };
        data.SaveMeBonusItems.Add(new SlotMachineBonusItemInfo { BonusType = BonusItemType.KestrelUnlock, DisplayName = null, Quantity = 2.5f, Rarity = 3 });
        for (var i = 0; i < 30; i++)
        {
            // Values near -1e21 lie beyond the range of long, which tests the form for very large
            // numbers.
            data.achieveStatDatas["Stat " + i] = i * 1.5 - 1e21;
            data.achieveFinishStates[i * 3] = i % 2 == 0;
            // Keys here run from 0 down to -29, so the sign has to survive the turn from number to
            // member name.
            data.titleStates[-i] = i % 3;
        }
        // long.MinValue has no positive counterpart, so a number writer that simply negates it
        // would overflow.
        VIPManager.ShareInstance.PvPStartTime[2] = long.MinValue;
        if (TryPlayManager.sharedInstance is { } tryOut)
        {
            tryOut.TryCharacterList.Add(new Dictionary<string, string> { ["id"] = "3", ["weight"] = "10" });
            tryOut.DownLoadDataTime = "2026";
            if (tryOut.petTryPlayList.Count > 0) tryOut.petTryPlayList[0].time = 4;
        }
        if (CharacterUpgradeManager.SharedInstance is { mUpgradesList.Count: > 0 } upgrades) upgrades.mUpgradesList[0].myLevel = 3;
        var rides = RideManager.sharedInstance!.AllRideList;
        rides[0].alreadyBuyed = true;
        // Bought and called are set together on the last ride, while the first is only bought,
        // which gives two different ride states when the list holds more than one.
        rides[^1].alreadyBuyed = rides[^1].alreadyCalled = true;
        var pets = PetCard.sharedInstance!;
        // Adds the first bought pet a second time if there is one, so a repeated pet is covered;
        // otherwise a new one is made to keep the list from being empty.
        pets.PetBuyList.Add(pets.PetBuyList.Count > 0 ? pets.PetBuyList[0] : new SceneObject("Pet").AddComponent<PetShow>());
        var missions = MissionController.SharedInstance!;
        missions.missionList.Add(new MissionEveryDay { ID = 9, CurrentNum = 4, IsAwarded = true });
        // Id 9 stands twice with 8 between, so order and repeats both matter.
        missions.missionIDList.AddRange(new[] { 9, 8, 9 });
        missions.keyGoods.Add(new Dictionary<string, string> { ["good"] = "1" });
        missions.missionAward.Add(new Dictionary<string, int> { ["award"] = 2 });
        missions.PlayerSpecialMisList.Add(new SpecialMission { ID = 3, MissionNum = 5000, ProductsID = "p" });
        missions.specialDiamondAward.Add(7);
        PushManager.SharedInstance!.PushGoods.Add(new Dictionary<string, object?> { ["id"] = "5", ["n"] = 2L, ["on"] = true });
        ActivityController.ActivityIdDic["spring"] = "12";
        CharacterSkinCardPanelManager.SharedInstance!.readyToDoWhenReadData.Add(new KeyValuePair<int, List<int>>(4, new List<int> { 1, 2 }));
    }

    [Fact]
    public void A_fresh_profile_and_a_full_one_stream_the_dictionarys_bytes()
    {
        MainSceneAtTitle();
        var profile = GameProfile.SharedInstance!;
        // The fresh state is compared before Fill, because empty lists and absent blocks take
        // other branches than full ones.
        Assert.Equal(FromTree(profile), Streamed(profile));
        Fill(profile);
        var tree = FromTree(profile);
        // Equal texts would prove little if both left a block out, so these look for the filled
        // blocks by name.
        Assert.Contains("CharacterSkin", tree);
        Assert.Contains("SaveMeWheelItems", tree);
        Assert.Contains("UpgradeDatas", tree);
        Assert.Contains("\"Ride_", tree);
        Assert.Contains("\"PetID", tree);
        Assert.Contains("\"9\":{\"CurrentNum\":", tree);
        // The int key 4 of the pair becomes a member name in quotes, with its list as the value.
        Assert.Contains("\"ReadyToDo\":{\"4\":[1,2]}", tree);
        Assert.Equal(tree, Streamed(profile));
        profile.Serialize();
        // The file is the same text plus one line end.
        Assert.Equal(tree + "\n", File.ReadAllText(profile.GetFullSaveFilePath()));
    }

    [Fact]
    public void Repeated_try_out_names_keep_their_first_place_and_the_later_counts()
    {
        MainSceneAtTitle();
        var profile = GameProfile.SharedInstance!;
        var list = TryPlayManager.sharedInstance!.characterTryPlayList;
        // Setting a key again in an ordered dictionary keeps its place and replaces its value:
        // "twice" should come first with 3, then "other" with 2. A stream that wrote entries as it
        // met them would put "twice" out two times and differ.
        list.Add(new TryPlayingData { name = "twice", ID = "1", time = 1 });
        list.Add(new TryPlayingData { name = "other", ID = "2", time = 2 });
        list.Add(new TryPlayingData { name = "twice", ID = "3", time = 3 });
        Assert.Equal(FromTree(profile), Streamed(profile));
    }
}
