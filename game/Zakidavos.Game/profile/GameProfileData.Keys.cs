/*
 * Maps the profile's fields to their save keys in one table, SaveKeys, which serves both saving
 * and loading. Custom entries spell out the write twice, once into a dictionary and once into the
 * JSON stream, and the two have to give the same members in the same order. Block entries only
 * write. A read handler reports trouble either through _readFailure, which lets the remaining
 * entries run, or by an exception, which ends the read and is caught in FromDict. Some entries
 * load into shared objects such as VIPManager, so reading a profile changes state outside this
 * object.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

using F = SaveFields<GameProfileData>;

public sealed partial class GameProfileData
{
    // Read together with the key before them, so named here for both.
    private const string WheelVersionKey = "SaveMeWheelVersion";
    private const string VideoAmountKey = "videoClipRewardAmount";

    // The read in progress: its failure text and the profile it loads into.
    private string? _readFailure;
    /// <summary>
    /// Set by DeseralizeVersion7 just while SaveKeys.Read runs, and null when the caller passes no
    /// profile, so the entries that use it test for null first.
    /// </summary>
    private GameProfile? _readProfile;

    // Explicit, so the table is built with the profile (at start-up), never at the first save of a run.
    static GameProfileData()
    {
    }

    /// <summary>
    /// The profile's own keys in the save format's fixed order, with the blocks the other owners write in between.
    /// The blocks are read after these keys, in <see cref="DeseralizeVersion7"/>, in the order their owners need.
    /// </summary>
    public static readonly F SaveKeys = new(
        // Read first, by FromDict.
        F.Int("version", static _ => Version, static (_, _, _) => { }),
        // Kept by older saves beside the player records, which take their characters from it while they are read;
        // no longer written.
        F.Legacy("Characters", static (o, d, k) =>
        {
            // The list has to be in place before the Players entry builds its records. A value
            // that is not a list, null included, leaves the field as it was.
            if (d.TryGetValue(k, out var old) && old is List<object?> list) o.SavedOldCharacterStats = list;
        }),
        F.Custom("Players", static (o, d, k) =>
        {
            // Players are written without a null check, unlike the challenges below, so the list
            // must hold no null.
            var players = new List<object?>(o.Players.Count);
            foreach (var p in o.Players) players.Add(p.ToDict());
            d[k] = players;
        }, static (o, w, k) =>
        {
            // Each player writes itself as one array element, and its WriteSave has to match its
            // ToDict for both save paths to agree.
            w.BeginArray(k);
            foreach (var p in o.Players) p.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            // A missing key or a value that is not a list, null included, is recorded and not
            // thrown. The present players stay, the other entries still load, and
            // DeseralizeVersion7 returns false at its end.
            if (!d.TryGetValue(k, out var players)) o._readFailure = "DeseralizeVersion7_PlayersKeyMissing";
            else if (players is not IList playerList) o._readFailure = "DeseralizeVersion7_loadedPlayersNull";
            else
            {
                // Cleared only once the new list is known to be usable. A record of another type
                // then throws in the cast below and ends the whole read, with the players added so
                // far left in the list.
                o.Players.Clear();
                foreach (var p in playerList) o.Players.Add(new PlayerStats((IDictionary<string, object?>)p!));
            }
        }),
        F.Custom("Challenges", static (o, d, k) =>
        {
            // Null slots are dropped, so a list of a, null, b is saved as two records and comes
            // back with two. The count serves only as capacity.
            var challenges = new List<object?>(o.Challenges.Count);
            foreach (var c in o.Challenges) if (c != null) challenges.Add(c.ToDict());
            d[k] = challenges;
        }, static (o, w, k) =>
        {
            // The null check repeats the one in the dictionary write, so that both forms skip the
            // same slots.
            w.BeginArray(k);
            foreach (var c in o.Challenges) c?.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            // The clear comes before the lookup, so a save without this key leaves no challenges,
            // whereas a missing Players key keeps the players.
            o.Challenges.Clear();
            if (d.TryGetValue(k, out var challenges) && challenges is IList list)
                foreach (var e in list) o.Challenges.Add(new ChallengeProtoData((IDictionary<string, object?>)e!));
        }),
        F.Bool("ShowTutorial", static o => o.ShowTutorial, static (o, d, k) => ReadBool(d, k, ref o.ShowTutorial)),
        F.Bool("SMT", static o => o.ShowMineTutorial, static (o, d, k) => ReadBool(d, k, ref o.ShowMineTutorial)),
        F.Bool("SWST", static o => o.ShowWaterslideTutorial, static (o, d, k) => ReadBool(d, k, ref o.ShowWaterslideTutorial)),
        F.Bool("ESWST", static o => o.HasEverShownWaterslideTutorial, static (o, d, k) => ReadBool(d, k, ref o.HasEverShownWaterslideTutorial)),
        F.Bool("ShowFriendMarkers", static o => o.ShowFriendMarkers, static (o, d, k) => ReadBool(d, k, ref o.ShowFriendMarkers)),
        F.Float("SoundVolume", static o => o.SoundVolume, static (o, d, k) =>
        {
            // Without the key neither the field nor the playing volume changes. With it the volume
            // is applied at once, and the null argument stands for the music volume, which has its
            // own entry.
            if (!d.TryGetValue(k, out var v)) return;
            o.SoundVolume = (float)JSONTools.ReadDouble(v);
            GameProfile.ApplyVolumes(o.SoundVolume, null);
        }),
        F.Float("MusicVolume", static o => o.MusicVolume, static (o, d, k) =>
        {
            // Mirrors SoundVolume, with the null now in the sound volume's place.
            if (!d.TryGetValue(k, out var v)) return;
            o.MusicVolume = (float)JSONTools.ReadDouble(v);
            GameProfile.ApplyVolumes(null, o.MusicVolume);
        }),
        F.Bool("LikeFB", static o => o.HasLikedOnFacebook, static (o, d, k) => ReadBool(d, k, ref o.HasLikedOnFacebook)),
        F.Bool("LikeTw", static o => o.HasLikedOnTwitter, static (o, d, k) => ReadBool(d, k, ref o.HasLikedOnTwitter)),
        F.Int("LastPromoNumber", static o => o.LastPromoNumber, static (o, d, k) => ReadInt(d, k, ref o.LastPromoNumber)),
        F.Text("TwitterURL", static o => o.TwitterURL, static (o, d, k) => ReadText(d, k, ref o.TwitterURL)),
        F.Text("TwitterMessage", static o => o.TwitterMessage, static (o, d, k) => ReadText(d, k, ref o.TwitterMessage)),
        F.Bool("ReviewBegEnable", static o => o.ReviewBegEnable, static (o, d, k) => ReadBool(d, k, ref o.ReviewBegEnable)),
        F.Bool("HSCCI", static o => o.HasShownCharacterCardInstructions, static (o, d, k) => ReadBool(d, k, ref o.HasShownCharacterCardInstructions)),
        F.Bool("HSAS", static o => o.HasSeenArtifactStore, static (o, d, k) => ReadBool(d, k, ref o.HasSeenArtifactStore)),
        F.Bool("HSPS", static o => o.HasSeenPowerupStore, static (o, d, k) => ReadBool(d, k, ref o.HasSeenPowerupStore)),
        F.Bool("HSNAS", static o => o.HasSeenNagForArtifactStore, static (o, d, k) => ReadBool(d, k, ref o.HasSeenNagForArtifactStore)),
        F.Bool("HSNPS", static o => o.HasSeenNagForPowerupStore, static (o, d, k) => ReadBool(d, k, ref o.HasSeenNagForPowerupStore)),
        F.Bool("HSGPGSN", static o => o.HasSeenPlayGameNag, static (o, d, k) => ReadBool(d, k, ref o.HasSeenPlayGameNag)),
        F.Custom("LCD", static (o, d, k) => d[k] = PackedDate.Write(o.lastChallengeCompleteDate), static (o, w, k) =>
        {
            // The key and its value are written by separate calls, so nothing may come between
            // them. On reading, a missing date becomes DateTime.MinValue and a missing CCD becomes
            // 0, where most plain entries would keep the present value.
            w.Key(k);
            PackedDate.Write(w, o.lastChallengeCompleteDate);
        }, static (o, d, k) => o.lastChallengeCompleteDate = d.TryGetValue(k, out var v) ? PackedDate.Read(v) : DateTime.MinValue),
        F.Int("CCD", static o => o.ConsectiveChallengeDays, static (o, d, k) =>
            o.ConsectiveChallengeDays = d.TryGetValue(k, out var v) ? JSONTools.ReadInt(v) : 0),
        F.Name("drt", static o => o.dailyRewardType, static (o, d, k) =>
        {
            // The reward is stored by its enum name, so renaming a RankRewardType member makes
            // saves that hold the old name throw here.
            if (d.TryGetValue(k, out var v)) o.dailyRewardType = Enum.Parse<RankRewardType>((string)v!);
        }),
        F.Ints("dra", static o => o.dailyRewards, static (o, d, k) =>
        {
            // ReadIntList builds a new list, so the old one is replaced as a whole and not merged.
            // The other number lists below work the same way.
            if (d.TryGetValue(k, out var v)) o.dailyRewards = ReadIntList(v);
        }),
        F.Bool("IsUseLuckyRelive", static o => o.isUseLuckyRelive, static (o, d, k) => ReadBool(d, k, ref o.isUseLuckyRelive)),
        // every player holds VIP: a stored "off" reads as on
        F.Bool("IsVIP", static _ => VIPManager.ShareInstance.isVip, static (_, d, k) =>
        {
            // Only the presence of the key counts, and the value is not looked at. Without the key
            // the flag stays as it is.
            if (d.ContainsKey(k)) VIPManager.ShareInstance.isVip = true;
        }),
        F.Name("VIPType", static _ => VIPManager.ShareInstance.vipType, static (_, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            // JsonValue.Text turns the value into text before parsing, so this does not depend on
            // a string cast as drt does. Text that names no VIPType throws.
            var type = Enum.Parse<VIPType>(JsonValue.Text(v));
            // Goes with the rule for IsVIP: a stored NotBuy loads as Purchased, and the other
            // types load unchanged.
            VIPManager.ShareInstance.vipType = type == VIPType.NotBuy ? VIPType.Purchased : type;
        }),
        F.Int("CurrentSkinBoxID", static _ => VIPManager.ShareInstance.currentSkinBoxID, static (_, d, k) =>
        {
            // The invariant culture keeps the parse independent of the device's language settings.
            // Text that is not a whole number throws and ends the read.
            if (d.TryGetValue(k, out var v)) VIPManager.ShareInstance.currentSkinBoxID = int.Parse(JsonValue.Text(v), CultureInfo.InvariantCulture);
        }),
        // One key a slot: "PvPStartTime[0]" and on.
        F.Custom("PvPStartTime", static (_, d, k) =>
        {
            // The array's own length decides how many keys are written, and there is no separate
            // count key.
            var times = VIPManager.ShareInstance.PvPStartTime;
            for (var i = 0; i < times.Length; i++) d[k + "[" + i.ToString(CultureInfo.InvariantCulture) + "]"] = times[i];
        }, static (_, w, k) =>
        {
            var times = VIPManager.ShareInstance.PvPStartTime;
            // One stack buffer serves the whole loop, so no key strings are allocated. The key,
            // two brackets and the digits of the index must fit in 64 characters, and the 12
            // characters of this key leave ample room.
            Span<char> key = stackalloc char[64];
            for (var i = 0; i < times.Length; i++)
            {
                k.CopyTo(key);
                key[k.Length] = '[';
                // The digits start just after the bracket, and n receives how many were written,
                // which places the closing bracket.
                i.TryFormat(key[(k.Length + 1)..], out var n, default, CultureInfo.InvariantCulture);
                key[k.Length + 1 + n] = ']';
                // For slot 3 the key has 12 characters and n is 1, so the brackets sit at 12 and
                // 14, the digit at 13, and the slice takes 15 characters: "PvPStartTime[3]".
                w.Key(key[..(k.Length + 2 + n)]);
                w.Value(times[i]);
            }
        }, static (_, d, k) =>
        {
            // Slots 0 to 3 are looked up one by one and written into the live array, so a missing
            // slot keeps its present time. The array needs an element at each index that is found.
            var times = VIPManager.ShareInstance.PvPStartTime;
            for (var i = 0; i < 4; i++)
                if (d.TryGetValue(k + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", out var t))
                    times[i] = long.Parse(JsonValue.Text(t), CultureInfo.InvariantCulture);
        }),
        F.Custom("dricons", static (o, d, k) =>
        {
            // A null list writes no key, while an empty one is written as an empty array. The copy
            // keeps the dictionary independent of later changes to the live list.
            if (o.dailyIcons != null) d[k] = new List<string?>(o.dailyIcons);
        }, static (o, w, k) =>
        {
            // Returns before the array is opened, so that null leaves no key here either.
            if (o.dailyIcons == null) return;
            w.BeginArray(k);
            foreach (var icon in o.dailyIcons) w.Value(icon);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var icons)) return;
            // A new list is filled, and an entry that is not text becomes null instead of being
            // dropped, so the icons after it keep their positions.
            o.dailyIcons = new List<string?>();
            foreach (var e in (IList)icons!) o.dailyIcons.Add(e as string);
        }),
        F.Custom("mbrts", static (o, d, k) =>
        {
            // Unlike dricons, a null list is written as an empty array, so it comes back from a
            // save as an empty list and not as null.
            var types = new List<string>();
            if (o.mysterBoxRewardTypes != null) foreach (var t in o.mysterBoxRewardTypes) types.Add(t.ToString());
            d[k] = types;
        }, static (o, w, k) =>
        {
            // The array is opened and closed even for a null list, to match the empty list in the
            // dictionary form.
            w.BeginArray(k);
            if (o.mysterBoxRewardTypes != null) foreach (var t in o.mysterBoxRewardTypes) w.Name(t);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            // Entries are parsed by name in their saved order. An unknown name throws, with the
            // names before it already in the new list.
            o.mysterBoxRewardTypes = new List<RankRewardType>();
            foreach (var e in (IList)v!) o.mysterBoxRewardTypes.Add(Enum.Parse<RankRewardType>((string)e!));
        }),
        F.Ints("mbras", static o => o.mysteryBoxRewardAmounts, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.mysteryBoxRewardAmounts = ReadIntList(v);
        }),
        F.Ints("gps", static o => o.gemProbabilities, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.gemProbabilities = ReadIntList(v);
        }),
        F.Ints("CollectProb", static o => o.CollectableProbabilities, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.CollectableProbabilities = ReadIntList(v);
        }),
        F.Ints("CollectSpecProb", static o => o.CollectableSpecialProbabilities, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.CollectableSpecialProbabilities = ReadIntList(v);
        }),
        F.Int("Q", static o => o.Quality, static (o, d, k) =>
        {
            // Reset first, so a save without this key gives quality 0 and does not keep the
            // present value.
            o.Quality = 0;
            if (!d.TryGetValue(k, out var v)) return;
            o.Quality = JSONTools.ReadInt(v);
            // A leftover QualityLevel preference overrules the save once: a stored 2 loads as 0.
            // The preference is then deleted and the deletion saved, so the next load takes the
            // stored number. This happens only when the save holds the key.
            if (Preferences.HasKey("QualityLevel"))
            {
                o.Quality = 0;
                Preferences.DeleteKey("QualityLevel");
                Preferences.Save();
            }
        }),
        F.Bool("gpgsa", static o => o.SubmittedAchToPlayGameServices, static (o, d, k) => ReadBool(d, k, ref o.SubmittedAchToPlayGameServices)),
        // "NumCharDataOverrides" holds the count, "CharDataOverrides0" and on the lines.
        F.Custom("CharDataOverrides", static (o, d, k) => PutOverrides(d, o.CharacterDataOverrideList, "NumCharDataOverrides", k),
            static (o, w, k) => WriteOverrides(w, o.CharacterDataOverrideList, "NumCharDataOverrides", k), static (o, d, k) =>
            {
                // Replaced before the count is looked up, so a save without a count clears the
                // overrides, which fits PutOverrides writing nothing for an empty list.
                o.CharacterDataOverrideList = new List<List<string>>();
                if (!d.TryGetValue("NumCharDataOverrides", out var count)) return;
                var n = JSONTools.ReadInt(count);
                for (var i = 0; i < n; i++)
                    if (d.TryGetValue(k + i.ToString(CultureInfo.InvariantCulture), out var line))
                        o.CharacterDataOverrideList.Add(ReadTextList(line));
            }),
        // Saved but not read back: the collectable overrides come again from the data that sets them.
        F.Custom("CollectDataOverrides", static (o, d, k) => PutOverrides(d, o.CollectableDataOverrideList, "NumCollectDataOverrides", k),
            static (o, w, k) => WriteOverrides(w, o.CollectableDataOverrideList, "NumCollectDataOverrides", k), static (_, _, _) => { }),
        F.Custom("Merchandise", static (o, d, k) =>
        {
            // Null writes no key, so reading such a save keeps whatever promotion data is already
            // there.
            if (o.MerchandisePromotionData != null) d[k] = new List<string>(o.MerchandisePromotionData);
        }, static (o, w, k) =>
        {
            if (o.MerchandisePromotionData != null) w.Member(k, o.MerchandisePromotionData);
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var merch)) return;
            // A key that is present with null clears the data, which differs from a missing key.
            // Null has to be caught here because ReadTextList cannot walk it.
            o.MerchandisePromotionData = merch == null ? null : ReadTextList(merch);
            // Runs after the assignment, so the profile works on the new data, and only when the
            // key was present and a profile is being loaded.
            o._readProfile?.ProcessMerchandisePromotion();
        }),
        F.Text("MerchandiseNew", static o => o.MerchandiseNewItemDateString, static (o, d, k) => ReadText(d, k, ref o.MerchandiseNewItemDateString)),
        F.Bool("BindSinaWeibo", static _ => GameProfile.SharedInstance?.IsBindToSinaWeibo ?? false, static (o, d, k) =>
        {
            // Loads into the profile handed to the read, while saving takes the value from
            // GameProfile.SharedInstance and writes false when there is none. Without a profile
            // the stored value is passed over.
            if (o._readProfile is { } profile) ReadBool(d, k, ref profile.IsBindToSinaWeibo);
        }),
        F.Bool("FirstOpenOressa", static _ => GameProfile.SharedInstance?.bFirstOpenOressa ?? true, static (o, d, k) =>
        {
            // Works as BindSinaWeibo does, except that saving without a shared profile writes
            // true.
            if (o._readProfile is { } profile) ReadBool(d, k, ref profile.bFirstOpenOressa);
        }),
        F.Block(nameof(UIGamePropViewController), static (_, d) => UIGamePropViewController.toSave(d),
            static (_, w) => UIGamePropViewController.WriteSave(w)),
        F.Block(nameof(CharacterSkinCardPanelManager), static (_, d) => CharacterSkinCardPanelManager.SharedInstance?.SaveDataToJson(d),
            static (_, w) => CharacterSkinCardPanelManager.SharedInstance?.WriteSave(w)),
        F.Int("CharacterSkinVersion", static _ => GameProfile.SharedInstance?.nCharacterSkinVersion ?? 1, static (o, d, k) =>
        {
            // A missing key gives 0, which differs from the 1 that is saved when no shared profile
            // exists, so a save without a version can be told from that default.
            if (o._readProfile is { } profile) profile.nCharacterSkinVersion = d.TryGetValue(k, out var v) ? JSONTools.ReadInt(v) : 0;
        }),
        F.Block(nameof(TryPlayManager), static (_, d) => TryPlayManager.AddDataToJson(d), static (_, w) => TryPlayManager.WriteSave(w)),
        F.Block(nameof(RideManager), static (_, d) => RideManager.WriteProfile(d), static (_, w) => RideManager.WriteSave(w)),
        F.Block(nameof(PetCard), static (_, d) => PetCard.WriteProfile(d), static (_, w) => PetCard.WriteSave(w)),
        F.Block(nameof(MissionController), static (_, d) => MissionController.SharedInstance?.ToSave(d),
            static (_, w) => MissionController.SharedInstance?.WriteSave(w)),
        F.Block(nameof(PushManager), static (_, d) => PushManager.SharedInstance?.SavePushData(d),
            static (_, w) => PushManager.SharedInstance?.WriteSave(w)),
        F.Block(nameof(ActivityController), static (_, d) => ActivityController.ToSave(d), static (_, w) => ActivityController.WriteSave(w)),
        F.Block(nameof(CharacterUpgradeManager), static (_, d) => CharacterUpgradeManager.SharedInstance?.SaveDataToJson(d),
            static (_, w) => CharacterUpgradeManager.SharedInstance?.WriteSave(w)),
        F.Block(nameof(TreasureModeController), static (_, d) => TreasureModeController.AddDataToJson(d),
            static (_, w) => TreasureModeController.WriteSave(w)),
        F.Block(nameof(PropMode), static (_, d) => PropMode.Save(d), static (_, w) => PropMode.WriteSave(w)),
        F.Block(nameof(Championship), static (_, d) => Championship.GetInstance().ToSave(d), static (_, w) => Championship.GetInstance().WriteSave(w)),
        F.Block(nameof(UIUpdateGiftViewController), static (_, d) => UIUpdateGiftViewController.AddToJson(d),
            static (_, w) => UIUpdateGiftViewController.WriteSave(w)),
        F.Int("numRunsBetweenAds", static o => o.numRunsBetweenAds, static (o, d, k) => ReadInt(d, k, ref o.numRunsBetweenAds)),
        F.Name("videoClipRewardType", static o => o.videoClipRewardType, static (o, d, k) =>
        {
            // Type and amount are taken together or not at all. If either key is missing both
            // fields keep their values, so a new type is never paired with an old amount.
            if (!d.TryGetValue(k, out var type) || !d.TryGetValue(VideoAmountKey, out var amount)) return;
            o.videoClipRewardType = Enum.Parse<RankRewardType>((string)type!);
            o.videoClipRewardAmount = JSONTools.ReadInt(amount);
        }),
        F.Int(VideoAmountKey, static o => o.videoClipRewardAmount, static (_, _, _) => { }), // read with the type
        F.Bool("UseSaveMeWOR", static o => o.UseSaveMeWOR, static (o, d, k) => ReadBool(d, k, ref o.UseSaveMeWOR)),
        F.Int("RespinCost", static o => o.RespinCost, static (o, d, k) => ReadInt(d, k, ref o.RespinCost)),
        // A prize that unlocks a character the player owns is written as common.
        F.Custom("SaveMeWheelItems", static (o, d, k) =>
        {
            // An empty wheel writes no items key, and reading such a save leaves the present items
            // alone.
            if (o.SaveMeBonusItems.Count == 0) return;
            var owner = GameProfile.SharedInstance?.Player;
            var items = new List<object?>(o.SaveMeBonusItems.Count);
            foreach (var prize in o.SaveMeBonusItems)
            {
                // A result of 0 counts as a prize that unlocks no character, and such a prize
                // keeps its rarity.
                var character = CharacterUnlockedBy(prize.BonusType);
                // The rarity is changed on the live prize before it is converted, so saving alters
                // the wheel in memory too. Without a shared player the rarities stay as they are.
                if (character != 0 && owner != null && owner.IsCharacterPurchased(character)) prize.Rarity = 0;
                items.Add(prize.ToDict());
            }
            d[k] = items;
        }, static (o, w, k) =>
        {
            if (o.SaveMeBonusItems.Count == 0) return;
            var owner = GameProfile.SharedInstance?.Player;
            w.BeginArray(k);
            foreach (var prize in o.SaveMeBonusItems)
            {
                var character = CharacterUnlockedBy(prize.BonusType);
                // The same rule as in the dictionary write, and it has to run before WriteSave for
                // the new rarity to reach the stream.
                if (character != 0 && owner != null && owner.IsCharacterPurchased(character)) prize.Rarity = 0;
                prize.WriteSave(w);
            }
            w.EndArray();
        }, static (o, d, k) =>
        {
            // The wheel is kept only when it was saved by the same version of the wheel.
            var saveMe = UIManager.SharedInstance?.saveMeVC;
            // No saveMeVC, a missing or different version, or missing items ends this entry
            // quietly: the present items stay and no failure is recorded. The version is looked up
            // here by its own key, since its entry comes later in the table.
            if (saveMe == null || !d.TryGetValue(WheelVersionKey, out var version) || JSONTools.ReadInt(version) != saveMe.nSaveMeWhellVersion
                || !d.TryGetValue(k, out var wheel)) return;
            if (wheel is IList items)
            {
                // The old items go only after the version and the type have been accepted.
                o.SaveMeBonusItems.Clear();
                foreach (var e in items) o.SaveMeBonusItems.Add(new SlotMachineBonusItemInfo((IDictionary<string, object?>)e!));
            }
            else
            {
                // Reached when the version matches but the value is not a list. The read goes on,
                // yet DeseralizeVersion7 will return false.
                o._readFailure = "DeseralizeVersion7_loadedSaveMeBonusItemsNull";
            }
        }),
        F.Custom("SaveMeFirstRespin", static (_, d, k) =>
        {
            // Stored as the text "1" or "0" and not as a JSON boolean, and left out when there is
            // no saveMeVC.
            if (UIManager.SharedInstance?.saveMeVC is { } saveMe) d[k] = saveMe.bFirstRespin ? "1" : "0";
        }, static (_, w, k) =>
        {
            if (UIManager.SharedInstance?.saveMeVC is { } saveMe) w.Member(k, saveMe.bFirstRespin ? "1" : "0");
        }, static (_, d, k) =>
        {
            // Both the text "1" and the whole number 1 count as true. Another value under a
            // present key sets the flag to false, and a missing key leaves it alone.
            if (d.TryGetValue(k, out var first) && UIManager.SharedInstance?.saveMeVC is { } saveMe)
                saveMe.bFirstRespin = first is "1" || (first is long l && l == 1);
        }),
        F.Custom(WheelVersionKey, static (_, d, k) =>
        {
            // A save made without a saveMeVC lacks this key, so the wheel items in it are passed
            // over on the next load.
            if (UIManager.SharedInstance?.saveMeVC is { } saveMe) d[k] = saveMe.nSaveMeWhellVersion;
        }, static (_, w, k) =>
        {
            if (UIManager.SharedInstance?.saveMeVC is { } saveMe) w.Member(k, saveMe.nSaveMeWhellVersion);
        }, static (_, _, _) => { }), // read with the wheel's items
        F.Int("FreeSaveMesAllowed", static o => o.FreeSaveMesAllowed, static (o, d, k) => ReadInt(d, k, ref o.FreeSaveMesAllowed)),
        F.Int("FreeSaveMesUsed", static o => o.FreeSaveMesUsed, static (o, d, k) => ReadInt(d, k, ref o.FreeSaveMesUsed)),
        F.Int("FreeSaveMesMinRuns", static o => o.FreeSaveMesMinRuns, static (o, d, k) => ReadInt(d, k, ref o.FreeSaveMesMinRuns)),
        F.Float("FreeSaveMeScorePercentage", static o => o.FreeSaveMeScorePercentage, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.FreeSaveMeScorePercentage = (float)JSONTools.ReadDouble(v);
        }),
        F.Text("OverrideCoinPrefab_Normal", static o => o.OverrideCoinPrefab_Normal, static (o, d, k) => ReadText(d, k, ref o.OverrideCoinPrefab_Normal)),
        F.Text("OverrideCoinPrefab_Double", static o => o.OverrideCoinPrefab_Double, static (o, d, k) => ReadText(d, k, ref o.OverrideCoinPrefab_Double)),
        F.Text("OverrideCoinPrefab_Triple", static o => o.OverrideCoinPrefab_Triple, static (o, d, k) => ReadText(d, k, ref o.OverrideCoinPrefab_Triple)),
        F.Int("BaiBaoBoxVoucher", static _ => SdkActivity.BaiBaoBoxVoucher, static (_, d, k) =>
        {
            // The voucher count is a static of SdkActivity, so loading replaces it for the whole
            // game and not just for this object.
            if (d.TryGetValue(k, out var v)) SdkActivity.BaiBaoBoxVoucher = int.Parse(JsonValue.Text(v), CultureInfo.InvariantCulture);
        }),
        F.Custom("Achieve_stat", static (o, d, k) =>
        {
            // The entries go into a dictionary of their own, nested under the one key, so
            // statistic names cannot clash with the profile's keys.
            var stats = new OrderedDict();
            foreach (var kv in o.achieveStatDatas) stats[kv.Key] = kv.Value;
            d[k] = stats;
        }, static (o, w, k) =>
        {
            w.BeginObject(k);
            foreach (var kv in o.achieveStatDatas) w.Member(kv.Key, kv.Value);
            w.EndObject();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            var map = (IDictionary<string, object?>)v!;
            // The loaded statistics replace the old ones, so a name missing from the save is gone
            // afterwards. The map's size is passed to avoid regrowing while it fills.
            o.achieveStatDatas = new Dictionary<string, double>(map.Count);
            foreach (var kv in map) o.achieveStatDatas[kv.Key] = JSONTools.ReadDouble(kv.Value);
        }),
        // The two sorted tables are walked by position: neither an enumerator nor the key and value views are needed.
        F.Custom("Achieve_finish_state", static (o, d, k) =>
        {
            // JSON object keys are text, so the numeric keys are converted here and parsed back on
            // reading.
            var finished = new OrderedDict();
            foreach (var kv in o.achieveFinishStates) finished[kv.Key.ToString(CultureInfo.InvariantCulture)] = kv.Value;
            d[k] = finished;
        }, static (o, w, k) =>
        {
            w.BeginObject(k);
            // Positions in a SortedList run in ascending key order, the same order the foreach in
            // the dictionary write follows, so both forms list the members alike.
            for (var i = 0; i < o.achieveFinishStates.Count; i++)
            {
                w.DecimalKey(o.achieveFinishStates.GetKeyAtIndex(i));
                w.Value(o.achieveFinishStates.GetValueAtIndex(i));
            }
            w.EndObject();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            // A key that is not a whole number throws in the parse below. The table sorts itself,
            // so the order in the save does not matter, and assigning by key lets a repeated
            // number overwrite the earlier one.
            o.achieveFinishStates = new SortedList<int, bool>();
            foreach (var kv in (IDictionary<string, object?>)v!)
                o.achieveFinishStates[int.Parse(kv.Key, CultureInfo.InvariantCulture)] = JSONTools.ReadBool(kv.Value);
        }),
        F.Custom("Achieve_title_state", static (o, d, k) =>
        {
            var titles = new OrderedDict();
            foreach (var kv in o.titleStates) titles[kv.Key.ToString(CultureInfo.InvariantCulture)] = kv.Value;
            d[k] = titles;
        }, static (o, w, k) =>
        {
            w.BeginObject(k);
            // Key and value are fetched by the same index, so the table must not change during the
            // loop.
            for (var i = 0; i < o.titleStates.Count; i++)
            {
                w.DecimalKey(o.titleStates.GetKeyAtIndex(i));
                w.Value(o.titleStates.GetValueAtIndex(i));
            }
            w.EndObject();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            // Replaces the titles as a whole, in the same way as the finish states, but with whole
            // numbers as values.
            o.titleStates = new SortedList<int, int>();
            foreach (var kv in (IDictionary<string, object?>)v!)
                o.titleStates[int.Parse(kv.Key, CultureInfo.InvariantCulture)] = JSONTools.ReadInt(kv.Value);
        })
    );

    /// <summary>
    /// Takes the field by reference, so a missing key leaves it untouched and an entry needs no
    /// lookup of its own.
    /// </summary>
    private static void ReadInt(IDictionary<string, object?> d, string key, ref int field)
    {
        if (d.TryGetValue(key, out var v)) field = JSONTools.ReadInt(v);
    }

    /// <summary>
    /// Dictionary twin of WriteOverrides, and the two must change together. Two character overrides
    /// give "NumCharDataOverrides" = 2, then "CharDataOverrides0" and "CharDataOverrides1". An
    /// empty list writes nothing, not even a count of 0.
    /// </summary>
    private static void PutOverrides(OrderedDict d, List<List<string>> overrides, string countKey, string lineKey)
    {
        if (overrides.Count == 0) return;
        d[countKey] = overrides.Count;
        for (var i = 0; i < overrides.Count; i++)
            d[lineKey + i.ToString(CultureInfo.InvariantCulture)] = new List<string>(overrides[i]);
    }
}
