/*
 * Turns a prize word and an amount into either a grant or an icon with its amount text.
 * ShowEveryDayAward looks the word up in the Prizes table and takes one of two paths: Grant
 * changes the player's balance or hands over to the prop, character, mount or pet code, while the
 * display path swaps the sprite's atlas and picks a sprite name. Coins and gems choose their icon
 * by amount in CoinIcon and GemIcon; other kinds use the name in the table. A new word of an
 * existing kind needs only a table row, but a new kind also needs a case in Grant.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The prize words: what each grants and the icon it is shown with.
public sealed partial class FreeSevenDayManager
{
    private enum PrizeKind { Coins, Gems, Prop, Character, Mount, Pet }

    /// <summary>
    /// Id is the prop, character or pet id that Grant passes on; it stays 0 for currencies, which
    /// need none, and for mounts, which are granted by the word itself, so a mount's key must be
    /// the name RideManager expects. Slot indexes the atlas list. The ordinal comparer makes words
    /// case-sensitive: "Coins" would not be found.
    /// </summary>
    private static readonly Dictionary<string, (PrizeKind Kind, int Id, int Slot, string Sprite)> Prizes = new(StringComparer.Ordinal)
    {
        ["coins"] = (PrizeKind.Coins, 0, 0, "coin"),
        ["diamonds"] = (PrizeKind.Gems, 0, 0, "powerup_gem_bonus_meter"),
        ["mooncake"] = (PrizeKind.Prop, 1, 1, "mooncake"),
        ["medecine"] = (PrizeKind.Prop, 2, 1, "medecine"),
        ["radar"] = (PrizeKind.Prop, 3, 1, "radar"),
        ["spinage"] = (PrizeKind.Prop, 4, 1, "spinage"),
        ["pokeball"] = (PrizeKind.Prop, 6, 1, "pokeball"),
        ["masterball"] = (PrizeKind.Prop, 7, 1, "masterball"),
        ["IselethQuarn"] = (PrizeKind.Character, CharacterIDDefine.kHACK_QUARN_CHARACTER_ID, 2, "iseleth"),
        ["Tobrin"] = (PrizeKind.Character, CharacterIDDefine.kHACK_GRUMM_CHARACTER_ID, 2, "tobrin"),
        ["Zakidavos2_kestrel"] = (PrizeKind.Character, CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID, 2, "kestrel"),
        ["Zakidavos2_tolvo"] = (PrizeKind.Character, CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, 2, "tolvo"),
        ["Zakidavos2_pelsu"] = (PrizeKind.Character, CharacterIDDefine.kHACK_PELSU_CHARACTER_ID, 2, "pelsu"),
        ["Zakidavos2_yselle"] = (PrizeKind.Character, CharacterIDDefine.kHACK_NVJING_CHARACTER_ID, 2, "yselle"),
        ["Zakidavos2_vazo"] = (PrizeKind.Character, CharacterIDDefine.kHACK_RENZHE_CHARACTER_ID, 2, "vazo"),
        ["Zakidavos2_Succubus"] = (PrizeKind.Character, CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID, 2, "meimo"),
        ["Zakidavos2_Halvesk"] = (PrizeKind.Character, CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID, 2, "halvesk"),
        ["Zakidavos2_Leopard_ride"] = (PrizeKind.Mount, 0, 2, "leopard"),
        ["Zakidavos2_Deer_ride"] = (PrizeKind.Mount, 0, 2, "deer"),
        ["Zakidavos2_Nian_ride"] = (PrizeKind.Mount, 0, 2, "nian"),
        ["Zakidavos2_Eagle_pet"] = (PrizeKind.Pet, 1, 4, "pet_1"),
        ["Zakidavos2_Rabbit_pet"] = (PrizeKind.Pet, 2, 4, "pet_2"),
        ["Zakidavos2_Crane_pet"] = (PrizeKind.Pet, 3, 4, "pet_3"),
        ["Zakidavos2_ChongMing"] = (PrizeKind.Pet, 5, 3, "petatlas_3"),
        ["Zakidavos2_HuoFeng"] = (PrizeKind.Pet, 6, 3, "petatlas_2"),
        ["Zakidavos2_BiFang"] = (PrizeKind.Pet, 7, 3, "petatlas_1"),
        ["Zakidavos2_QingLuan"] = (PrizeKind.Pet, 8, 3, "petatlas_4"),
    };

    /// <summary>
    /// Grants <paramref name="value"/> of prize <paramref name="key"/> (and touches no display) when
    /// <paramref name="isGetAward"/>; otherwise shows it on the sprite and label. An unknown word shows only its amount.
    /// </summary>
    public void ShowEveryDayAward(string key, int value, Sprite? sprite, Label? label, bool isBottom, bool isGetAward)
    {
        // After a failed lookup prize holds default values, and its Kind then reads as Coins, so
        // both paths below must test known before using it.
        var known = Prizes.TryGetValue(key, out var prize);
        if (isGetAward)
        {
            if (known) Grant(key, prize.Kind, prize.Id, value);
            return;
        }
        if (known && sprite != null)
        {
            // A list that is too short or holds null in that slot leaves the sprite's present
            // atlas, and only the name changes; "radar", for instance, needs atlas[1].
            if (prize.Slot < atlas.Count && atlas[prize.Slot] is { } a) sprite.Atlas = a;
            switch (prize.Kind)
            {
                case PrizeKind.Coins: CoinIcon(sprite, value, isBottom); break;
                case PrizeKind.Gems: GemIcon(sprite, value, isBottom); break;
                default: sprite.SpriteName = prize.Sprite; break;
            }
        }
        if (label != null) label.Text = "x" + value.ToString(CultureInfo.InvariantCulture);
    }

    private static void CoinIcon(Sprite sprite, int amount, bool isBottom)
    {
        if (isBottom)
        {
            sprite.SpriteName = "coin";
            return;
        }
        // An amount of zero or below keeps the sprite's name and scale as they were.
        if (amount <= 0) return;
        // Arms are tried from the top and their bounds are exclusive: 499 gives "coin" at scale
        // 60, 500 the same icon at 80, 1000 moves on to "coin_doubler", and 8000 or more ends at
        // "store_coins_large".
        var (name, scale) = amount switch
        {
            < 500 => ("coin", 60f),
            < 1000 => ("coin", 80f),
            < 1500 => ("coin_doubler", 80f),
            < 2500 => ("store_coin_doubler", 80f),
            < 4500 => ("store_coins_small", 80f),
            < 8000 => ("store_coins_medium", 80f),
            _ => ("store_coins_large", 80f),
        };
        sprite.SpriteName = name;
        sprite.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private static void GemIcon(Sprite sprite, int amount, bool isBottom)
    {
        if (isBottom || amount == 1)
        {
            sprite.SpriteName = "powerup_gem_bonus_meter";
            return;
        }
        if (amount <= 0) return;
        // Bounds are inclusive here, unlike the coin steps: 2 to 4 is small, 5 to 8 medium, and 16
        // upwards "gem_500". Only the name is set, never the scale.
        sprite.SpriteName = amount switch
        {
            <= 4 => "store_gems_small",
            <= 8 => "store_gems_medium",
            <= 12 => "store_gems_large",
            <= 15 => "store_gems_huge",
            _ => "gem_500",
        };
    }

    private static void Grant(string word, PrizeKind kind, int id, int amount)
    {
        var profile = GameProfile.SharedInstance;
        switch (kind)
        {
            case PrizeKind.Coins or PrizeKind.Gems:
                // Without a profile there is no balance to add to, so nothing is reported or
                // granted.
                if (profile == null) return;
                var player = profile.Player;
                var gems = kind == PrizeKind.Gems;
                // The new balance is worked out once, so the reported figure and the stored one
                // agree: 100 coins plus a prize of 250 reports and stores 350.
                var after = (gems ? player.specialCurrencyCount : player.coinCount) + amount;
                Quilix.OnPexoMoneyFlow(gems ? 2 : 1, amount, after, 0, 12, 0);
                // The balance must be set before Serialize below, or the save would miss the
                // prize.
                if (gems) player.specialCurrencyCount = after;
                else player.coinCount = after;
                UIManager.SharedInstance?.updateCurrency();
                profile.Serialize();
                break;
            case PrizeKind.Prop:
                UIGamePropViewController.LuckyDrawGainPropByID(id, amount);
                break;
            case PrizeKind.Character:
                profile?.Player.CompleteCharacterPurchase(id);
                break;
            case PrizeKind.Mount:
                RideManager.sharedInstance?.BuyRideSuccess(word);
                break;
            case PrizeKind.Pet:
                // An id that yields no pet skips the unlock, but the profile is still saved.
                PetCard.sharedInstance?.GetPetByPetID(id)?.UnlockPet();
                profile?.Serialize();
                break;
        }
    }
}
