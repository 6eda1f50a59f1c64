/*
 * Turns the profile's streak of completed challenge days into slots, icons, amounts and a
 * countdown for display. For takes the day count and today's slot once, so a new ladder is needed
 * after a completion or a change of day. Sprite, Amount and FillTomorrow then take zero-based
 * slots, while Countdown is static and works from the profile alone.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>The daily reward ladder as the challenges screen and the daily pause page show it.</summary>
internal readonly struct Ladder
{
    private readonly GameProfileData _data;

    private Ladder(GameProfileData data, int days, bool completedToday)
    {
        _data = data;
        Days = days;
        // With 3 days done, today's slot is 2 if the third was completed today, since the count
        // already includes it, and 3 if today is still open.
        TodaySlot = completedToday ? days - 1 : days;
    }

    public static Ladder For(GameProfile profile)
    {
        var data = profile.ProfileData;
        return new Ladder(data, data.ConsectiveChallengeDays, data.lastChallengeCompleteDate > Timetools.LocalNow.Date);
    }

    /// <summary>Consecutive days completed.</summary>
    public int Days { get; }

    /// <summary>The slot labelled "today".</summary>
    public int TodaySlot { get; }

    public string CurrencyIcon => _data.dailyRewardType == RankRewardType.Gems ? "gem" : "coin";

    public string? Sprite(int slot)
    {
        string[]? names = _data.dailyRewardType switch
        {
            RankRewardType.Coins => new[] { "store_coins_small", "store_coins_medium", "store_coins_large", "store_coins_huge" },
            RankRewardType.Gems => new[] { "store_gems_small", "store_gems_medium", "store_gems_large", "store_gems_huge" },
            _ => null,
        };
        if (names == null) return null;
        // There are four pictures, for slots 0 to 3; a later slot falls back to the first.
        return slot < names.Length ? names[slot] : names[0];
    }

    /// <summary>
    /// Gives empty text when there is no reward list or the slot lies past its end.
    /// </summary>
    public string Amount(int slot) =>
        _data.dailyRewards != null && slot < _data.dailyRewards.Count ? _data.dailyRewards[slot].ToString(CultureInfo.InvariantCulture) : "";

    public void FillTomorrow(Label? amount, Sprite? icon, Sprite?[] dayIcons)
    {
        // From the fourth day on, tomorrow's slot has no picture of its own, so a mystery reward
        // is shown in place of an amount.
        if (Days > 3)
        {
            if (amount != null) amount.Text = "???";
            if (icon != null)
            {
                icon.SpriteName = "store_get_free_stuff";
                icon.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
            }
            return;
        }
        if (amount != null) amount.Text = Amount(Days);
        // Copies the sprite name from the day's own icon, so dayIcons must be filled before this
        // call.
        if (icon != null && Days < dayIcons.Length && dayIcons[Days] is { } day) icon.SpriteName = day.SpriteName;
    }

    /// <summary>Shows the time to the next midnight; false once the day has turned since the last completion.</summary>
    public static bool Countdown(GameProfile profile, Label? timer)
    {
        var now = Timetools.LocalNow;
        if (profile.ProfileData.lastChallengeCompleteDate < now.Date) return false;
        // At 21:30:15 this leaves 02:29:45. Exactly at midnight it is a full day, which TotalHours
        // shows as 24 where Hours would show 00.
        var left = now.Date.AddDays(1) - now;
        if (timer != null)
            timer.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        return true;
    }
}
