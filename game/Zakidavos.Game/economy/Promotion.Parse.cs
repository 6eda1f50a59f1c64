/*
 * Applies the downloaded promotion text, one semicolon-separated line at a time. CheckForNewPromo
 * clears the profile's overrides, splits the text, picks the lines to apply and passes each to
 * ParsePromo, which chooses a handler by the keyword in field 1. Handlers write to the profile or
 * preferences, or add alerts to alertQueue, which is dealt with once the lines are done. The
 * showPrompts flag, shared with the download half, decides whether gifts are granted and whether
 * line numbers are remembered.
 */
using System.Globalization;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// Applying the promotion text: section lines on every pass, numbered lines once each.
public sealed partial class Promotion
{
    /// <summary>
    /// Matched by exact case against field 1. A keyword listed here skips the number check; one
    /// that is not, such as AWARD or PROMO, takes the numbered path even though ParsePromo handles
    /// it.
    /// </summary>
    private static readonly HashSet<string> SectionKeywords = new(StringComparer.Ordinal)
    {
        "NEXT", "CoinDrops", "Merchandise", "DailyRewardTable", "MysteryBox", "GemProbability", "Clips", "Ads",
        "DailyChallenge", "WeeklyChallenge",
        "DCR_LPN", "CB_LPN", "CharacterData", "CharacterDisplayOrder", "CharacterStoreList", "DownloadableCharacterData",
        "DynamicCharactersSetup", "Character", "Collect", "SaveMeWOR", "WheelBonusItems",
    };

    /// <summary>Applies the downloaded text and handles the alerts it queued; true when alerts wait (or one was shown).</summary>
    public bool CheckForNewPromo(bool autoShow)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null)
        {
            Log.Warning("CheckForNewPromo: called when GameProfile.SharedInstance is null");
            return false;
        }
        // Returning here leaves the overrides and showPrompts as they are. The text is dropped
        // after a pass, so a second call without a new download stops at this point.
        if (profile.isRestrictedDemo || promoText == null) return false;
        // Overrides are rebuilt from the text on each pass, so one whose line has been removed
        // from the text disappears. This must come before the loop, or it would wipe what the
        // lines have just set.
        profile.ClearCharacterDataOverrides();
        profile.ClearCharacterAttachmentDataOverrides();
        profile.ClearCollectableOverrides();
        profile.ClearMerchandisePromotion();
        profile.ClearCoinDropOverrides();
        var applied = false;
        try
        {
            foreach (var raw in promoText.Split('\n'))
            {
                // a text saved with Windows line ends keeps its last field clean
                var line = FixCarriageReturns(raw.TrimEnd('\r'));
                if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
                var words = line.Split(';');
                // Field 0 is the line's number; text that is not a number becomes -1, which cannot
                // exceed a stored number of zero or more. Section lines do not use it.
                var number = int.TryParse(words[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
                // A non-empty line without a semicolon has no field 1, so the index throws and the
                // pass ends there.
                if (SectionKeywords.Contains(words[1]))
                {
                    ParsePromo(words);
                    applied = true;
                }
                else if (number > profile.ProfileData.LastPromoNumber || ForcePromoDisplay)
                {
                    ParsePromo(words);
                    applied = true;
                    if (showPrompts) profile.ProfileData.LastPromoNumber = number;
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            // Lines before the failing one stay applied and are still saved below; the lines after
            // it are not read.
            Log.Warning("Failed to parse promo. " + e.Message);
        }
        promoText = null;
        if (applied) profile.Serialize();
        // With prompts off the queue is emptied whatever autoShow says. With prompts on and
        // autoShow false, the alerts stay queued and the result tells the caller so.
        if (autoShow || !showPrompts)
        {
            if (showPrompts && alertQueue.Count > 0)
            {
                SortQueue();
                ShowAlertMessage();
                return true;
            }
            if (!showPrompts) alertQueue.Clear();
        }
        // Prompts are held back for one pass only; the next one shows and credits gifts again.
        showPrompts = true;
        return alertQueue.Count > 0;
    }

    /// <summary>Turns each backslash-n pair of a text field into a line break.</summary>
    public static string FixCarriageReturns(string str) => str.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Applies one split line by its keyword.</summary>
    public void ParsePromo(string[] words)
    {
        var profile = GameProfile.SharedInstance;
        // A keyword with no case here does nothing, yet the caller still counts its line as
        // applied.
        switch (words[1])
        {
            case "NEXT":
                // The wait is read back when the next due time is computed. That happens as a
                // download completes, before its text is applied, so a new value takes effect from
                // the following download.
                var hours = double.Parse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture);
                // a wait the calendar cannot add (or none at all) would stop the schedule from being kept
                if (!(hours > 0 && hours <= MaxHoursBetween)) throw new BadReplyException("NEXT", words[2]);
                Preferences.SetString(HoursBetweenKey, hours.ToString(CultureInfo.InvariantCulture));
                break;
            case "CoinDrops": profile?.ProcessCoinDropOverrides(words); break;
            case "Merchandise": profile?.AddMerchandisePromotion(words); break;
            case "DailyRewardTable": setDailyRewardData(words); break;
            case "MysteryBox": setMysteryBox(words); break;
            case "GemProbability": setGemProbability(words); break;
            case "Clips": setClipData(words); break;
            case "Ads": setAdData(words); break;
            case "DailyChallenge": createChallenge(words, true); break;
            case "WeeklyChallenge": createChallenge(words, false); break;
            case "AWARD": giveCoins(words); break;
            case "AWARDSPECIAL": giveSpecial(words); break;
            case "PROMO":
                if (words[2] == "yes") SetupPromo(words);
                break;
            case "CharacterAttachment": profile?.AddCharacterAttachmentDataOverride(words); break;
        }
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // A prize's amount, from 1 to the reply limit of its kind; anything else ends the pass as an unreadable line.
    private static int Prize(RankRewardType type, string text) => ServerAmount.Read(text, 1, type switch
    {
        RankRewardType.Coins => ServerAmount.MaxCoins,
        RankRewardType.Gems => ServerAmount.MaxGems,
        _ => ServerAmount.MaxCount,
    }, "amount");

    /// <summary>
    /// An unknown name throws, which ends the pass, instead of falling back to a default type.
    /// </summary>
    private static RankRewardType RewardType(string text) =>
        ByName<RankRewardType>(text) ?? throw new FormatException("Unknown reward type '" + text + "'");

    // Type names are matched ignoring case; numbers are not names.
    private static T? ByName<T>(string? text) where T : struct, Enum
    {
        // Comparing against the names keeps out numeric text such as "1", which Enum.Parse alone
        // would accept. Null matches no name.
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        return null;
    }

    public void setDailyRewardData(string[] words)
    {
        if (GameProfile.SharedInstance is not { } profile) return;
        var data = profile.ProfileData;
        var type = RewardType(words[2]);
        var amounts = new List<int>();
        var icons = new List<string?>();
        // Amount and icon pairs start at field 3: "Coins;100;a;200;b" from field 2 on gives
        // amounts 100, 200 and icons a, b. A last amount without an icon is ignored.
        for (var i = 3; i + 1 < words.Length; i += 2)
        {
            amounts.Add(Prize(type, words[i]));
            icons.Add(words[i + 1]);
        }
        // Assigned only after the whole line has been read, so a bad amount leaves the previous
        // table intact.
        data.dailyRewardType = type;
        data.dailyRewards = amounts;
        data.dailyIcons = icons;
    }

    public void setMysteryBox(string[] words)
    {
        // Only box 0 with at least one full pair is taken; other lines leave the stored rewards
        // alone.
        if (GameProfile.SharedInstance is not { } profile || words.Length < 5 || Int(words[2]) != 0) return;
        var types = new List<RankRewardType>();
        var amounts = new List<int>();
        // Here the type comes before its amount, the reverse of a daily reward pair, because each
        // entry has its own type. The two lists stay parallel by index.
        for (var i = 3; i + 1 < words.Length; i += 2)
        {
            types.Add(RewardType(words[i]));
            amounts.Add(Prize(types[^1], words[i + 1]));
        }
        profile.ProfileData.mysterBoxRewardTypes = types;
        profile.ProfileData.mysteryBoxRewardAmounts = amounts;
    }

    public void setGemProbability(string[] words)
    {
        if (GameProfile.SharedInstance is not { } profile) return;
        var list = new List<int>();
        for (var i = 2; i < words.Length; i++) list.Add(Int(words[i]));
        profile.ProfileData.gemProbabilities = list;
    }

    public void setClipData(string[] words)
    {
        if (GameProfile.SharedInstance is not { } profile) return;
        var type = RewardType(words[2]);
        var amount = Prize(type, words[3]);
        // Clip rewards have a tighter cap than other prizes: 5000 coins become 1000. An amount
        // beyond the general limit has already thrown in Prize and is not capped.
        if (type == RankRewardType.Gems) amount = Math.Min(amount, 10);
        else if (type == RankRewardType.Coins) amount = Math.Min(amount, 1000);
        profile.ProfileData.videoClipRewardType = type;
        profile.ProfileData.videoClipRewardAmount = amount;
    }

    public void setAdData(string[] words)
    {
        if (GameProfile.SharedInstance is { } profile) profile.ProfileData.numRunsBetweenAds = Int(words[3]);
    }

    public void giveCoins(string[] words) => Gift(words, 0);

    public void giveSpecial(string[] words) => Gift(words, 1);

    // A gift names one player by hash; with prompts off it is held back (neither shown nor credited).
    private void Gift(string[] words, int currencyType)
    {
        var hash = GameProfile.SharedInstance?.Player.GetHash() ?? "";
        // Without a player hash nothing matches, so an empty hash field cannot claim the gift.
        if (hash.Length == 0 || !string.Equals(words[2], hash, StringComparison.OrdinalIgnoreCase)) return;
        // an amount out of range ends the pass as an unreadable line does: nothing granted, nothing taken
        var amount = ServerAmount.Read(words[3], 1, ServerAmount.MaxOf(currencyType == 0), "amount");
        var (one, many) = currencyType == 0 ? ("Coin", "coins") : ("Gem", "gems");
        string title, message;
        if (amount > 1)
        {
            // 2500 coins read "FREE Coins!" and "2,500 coins!"; an amount of 1 takes the singular
            // wording below.
            title = $"FREE {one}s!";
            message = "You've been gifted\n\n" + amount.ToString("##,0", CultureInfo.InvariantCulture) + " " + many + "!";
        }
        else
        {
            title = $"FREE {one}!";
            message = "You've been gifted\n\na free " + one.ToLowerInvariant() + "!";
        }
        if (!showPrompts) return;
        alertQueue.Add(new GiveCurrency
        {
            Title = title, Message = message, PositiveButtonText = "Enjoy!", Amount = amount, CurrencyType = currencyType,
        });
        // The credit is made and saved during the pass, without waiting for the alert to be shown.
        AwardCurrency(currencyType, amount);
    }

    /// <summary>Credits a gift: type 1 gems, otherwise coins.</summary>
    public void AwardCurrency(int currencyType, int amount)
    {
        Log.Info("AwardCurrency: " + amount.ToString(CultureInfo.InvariantCulture) + " " + (currencyType == 1 ? "Gems" : "Coins"));
        if (GameProfile.SharedInstance is not { } profile) return;
        if (currencyType == 1) profile.Player.specialCurrencyCount += amount;
        else profile.Player.coinCount += amount;
        profile.Serialize();
        UIManager.SharedInstance?.updateCurrency();
    }

    /// <summary>A cross-promotion line: queued for every build, only this build, or every other build.</summary>
    public void SetupPromo(string[] words)
    {
        // Fields 3 to 5 are required and throw when missing. Later ones may be left out and take
        // the defaults given below.
        string? Field(int i) => i < words.Length ? words[i] : null;
        int Number(int i, int fallback) => int.TryParse(Field(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
        var promo = new BKCrossPromo
        {
            promoShortDesc = words[3],
            promoLongDesc = words[4],
            promoActionButtonText = words[5],
            promoDismissButtonText = Field(6) ?? "",
            promoURL = Field(7) ?? "",
            promoCoinReward = Number(8, 0),
            promoTargetVersion = Field(9) ?? "",
            promoTargetType = Number(10, 0),
            promoSceneType = ByName<UISceneType>(Field(11)) ?? UISceneType.UIScene_None,
            promoSceneTypeData = Number(12, -1),
        };
        // Without a build version, target type 1 matches only a line aimed at "none", and type 2
        // matches lines aimed at anything else.
        var build = GameProfile.SharedInstance?.BuildVersion;
        if (string.IsNullOrEmpty(build)) build = "none";
        // A missing or unreadable target type has become 0 and reaches every build, while an
        // unknown number such as 3 queues nothing.
        var queue = promo.promoTargetType switch
        {
            0 => true,
            1 => build == promo.promoTargetVersion,
            2 => build != promo.promoTargetVersion,
            _ => false,
        };
        if (queue) alertQueue.Add(promo);
    }
}
