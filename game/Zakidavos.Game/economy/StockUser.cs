/*
 * Picks a spending suggestion, shows it and acts on the answer. dialogStockUserByGem and
 * dialogStockUserByCoin try their rows in a fixed order, and the first row with showings left and
 * a true condition goes to Prompt, which stores the target, counts the showing, hooks the dialog's
 * events and opens it. The answer arrives later in onOKButtonPress or onCancelButtonPress, which
 * unhook first. Between prompt and answer the target lives in _forwardType, _userData and
 * _previousVC, so one instance can hold only one open prompt.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// After coins or gems were received, suggests one concrete way to spend them (a character, a mount upgrade, the
/// prize draw, an ability or a power-up) in the shared confirm dialog; acceptance opens the character select at
/// that place. Each suggestion shows at most twice per device, counted in the preferences.
/// </summary>
public sealed partial class StockUser
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public StockUser? _sharedInstance;
        public bool HAS_CHAMPIONSHIP_REWARD;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Where an accepted prompt leads.</summary>
    public enum ForwardType
    {
        Character = 0,
        Character_emolieren = 1,
        Ride = 2,
        Ability = 3,
        Powerup = 4,
        None = 5,
    }

    /// <summary>
    /// These strings are the stored preference keys, with their exact spelling and case; changing
    /// one restarts its count at 0, and the suggestion can be shown two more times.
    /// </summary>
    public const string STOCK_GEM_HALVESK_COUNT = "stock_gem_halvesk_count";
    public const string STOCK_GEM_RIDE_COUNT = "stock_gem_ride_count";
    public const string STOCK_GEM_EMOLIEREN_COUNT = "stock_gem_emolieren_count";
    public const string STOCK_GEM_ABILITY_COUNT = "stock_gem_ability_count";
    public const string STOCK_GEM_POWERUP_COUNT = "stock_gem_Powerup_count";
    public const string STOCK_COIN_ABILITY_COUNT = "stock_coin_ability_count";
    public const string STOCK_COIN_MEIMO_COUNT = "stock_coin_meimo_count";
    public const string STOCK_COIN_RIDE_COUNT = "stock_coin_ride_count";
    public const string STOCK_COIN_CHARACTER_COUNT = "stock_coin_character_count";
    /// <summary>
    /// A row is due while its count is below this: at 0 and 1 it may show, at 2 it is passed over.
    /// </summary>
    public const int MAX_STOCK_COUNT = 2;

    private static StockUser? _sharedInstance { get => S._sharedInstance; set => S._sharedInstance = value; }

    public static StockUser sharedInstance => _sharedInstance ??= new StockUser(ForwardType.None);

    public ForwardType _forwardType;
    public UIViewController? _previousVC;
    /// <summary>
    /// The character id to centre on for ForwardType.Character; rows without a character store 0.
    /// </summary>
    public int _userData;

    public StockUser(ForwardType forwardType) => _forwardType = forwardType;

    /// <summary>
    /// The currency is passed around as a plain int, so both cost types are cast once here for the
    /// comparisons below.
    /// </summary>
    private const int Coins = (int)CostType.Coin, Gems = (int)CostType.Special;

    /// <summary>The gem prompt: the first due row whose condition holds; false when none does.</summary>
    public bool dialogStockUserByGem(UIViewController? previous)
    {
        _previousVC = previous;
        _forwardType = ForwardType.None;
        var gems = Balance(Gems);
        // Row order is priority. A row whose showings are used up, or whose condition fails, falls
        // through to the next, so at most one prompt opens per call.
        if (hasStockCount(STOCK_GEM_HALVESK_COUNT) && hasPurchasedCharacter(Gems, CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID))
            return Prompt(STOCK_GEM_HALVESK_COUNT, ForwardType.Character, CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID, "UIStockTitle1", "UIStockDescription1");
        if (hasStockCount(STOCK_GEM_RIDE_COUNT) && canShowRideStoreNagByType(Gems))
            return Prompt(STOCK_GEM_RIDE_COUNT, ForwardType.Ride, 0, "UIStockTitle2", "UIStockDescription2");
        // The balance must be at least 3 gems; a missing player counts as 0 and fails.
        if (hasStockCount(STOCK_GEM_EMOLIEREN_COUNT) && gems > 2)
            return Prompt(STOCK_GEM_EMOLIEREN_COUNT, ForwardType.Character_emolieren, CharacterIDDefine.kHACK_NVJING_CHARACTER_ID, "UIStockTitle3", "UIStockDescription3");
        if (hasStockCount(STOCK_GEM_ABILITY_COUNT) && canShowArtifactStoreNagByType(Gems))
            return Prompt(STOCK_GEM_ABILITY_COUNT, ForwardType.Ability, 0, "UIStockTitle4", "UIStockDescription4");
        if (hasStockCount(STOCK_GEM_POWERUP_COUNT) && canShowPowerupStoreNag())
            return Prompt(STOCK_GEM_POWERUP_COUNT, ForwardType.Powerup, 0, "UIStockTitle5", "UIStockDescription5");
        return false;
    }

    /// <summary>The coin prompt: the first due row whose condition holds; false when none does.</summary>
    public bool dialogStockUserByCoin(UIViewController? previous)
    {
        _previousVC = previous;
        _forwardType = ForwardType.None;
        if (hasStockCount(STOCK_COIN_ABILITY_COUNT) && canShowArtifactStoreNagByType(Coins))
            return Prompt(STOCK_COIN_ABILITY_COUNT, ForwardType.Ability, 0, "UIStockTitle4", "UIStockDescription6");
        if (hasStockCount(STOCK_COIN_MEIMO_COUNT) && hasPurchasedCharacter(Coins, CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID))
            return Prompt(STOCK_COIN_MEIMO_COUNT, ForwardType.Character, CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID, "UIStockTitle1", "UIStockDescription7");
        if (hasStockCount(STOCK_COIN_RIDE_COUNT) && canShowRideStoreNagByType(Coins))
            return Prompt(STOCK_COIN_RIDE_COUNT, ForwardType.Ride, 0, "UIStockTitle2", "UIStockDescription8");
        // Besides coins for the character, this row needs a gem balance other than zero, through
        // canShowPowerupStoreNag. The search through all characters runs last, only once the
        // cheaper checks have passed.
        if (hasStockCount(STOCK_COIN_CHARACTER_COUNT) && canShowPowerupStoreNag() && hasPurchasedCharacterData(Coins) is { } best)
            return Prompt(STOCK_COIN_CHARACTER_COUNT, ForwardType.Character, best.CharacterId, "UIStockTitle1", "UIStockDescription9");
        return false;
    }

    private bool Prompt(string key, ForwardType target, int characterId, string title, string text)
    {
        _forwardType = target;
        _userData = characterId;
        // The showing is counted, not the acceptance, so a cancelled prompt also uses up one of
        // the two.
        cumulationStockCount(key);
        // The events are static and shared by whoever uses the confirm dialog, so these handlers
        // must come off again with the answer; left on, they would react to an unrelated dialog.
        UIConfirmDialog.onNegativeResponse += onCancelButtonPress;
        UIConfirmDialog.onPositiveResponse += onOKButtonPress;
        UIManager.SharedInstance?.ShowConfirmDialog(StringZh.Txt(title), StringZh.Txt(text),
            StringZh.Txt("UIPostGameViewController5"), StringZh.Txt("UIPostGameViewController6"));
        return true;
    }

    private void Unsubscribe()
    {
        UIConfirmDialog.onNegativeResponse -= onCancelButtonPress;
        UIConfirmDialog.onPositiveResponse -= onOKButtonPress;
    }

    public void onCancelButtonPress() => Unsubscribe();

    /// <summary>Opens the character select where the accepted prompt leads.</summary>
    public void onOKButtonPress()
    {
        // Unhooked before anything else, so that a confirm dialog opened later cannot run this
        // prompt's action again.
        Unsubscribe();
        var ui = UIManager.SharedInstance;
        var select = ui?.characterSelectVC;
        _previousVC?.disappear(false);
        if (select != null)
        {
            // The way back is set before the screen appears, and the switch then moves the open
            // screen to the suggested place.
            select.previousViewController = _previousVC;
            select.appear();
            switch (_forwardType)
            {
                case ForwardType.Character:
                    select.doDelayRecenter(_userData);
                    break;
                case ForwardType.Character_emolieren:
                    // Uses the fixed character id rather than _userData, then triggers the prize
                    // draw on top and makes the idol menu its way back.
                    select.doDelayRecenter(CharacterIDDefine.kHACK_NVJING_CHARACTER_ID);
                    if (ui?.saveMeVC is { } wheel)
                    {
                        wheel.PrizeDrawingTriggered();
                        wheel.previousViewController = ui.idolMenuVC;
                    }
                    break;
                case ForwardType.Ride:
                    select.OnChangeRideClicked();
                    break;
                case ForwardType.Ability:
                    select.OnCharacterEquipSlotOnePressed();
                    break;
                case ForwardType.Powerup:
                    select.OnSpecialPowerEquipClicked();
                    break;
            }
        }
        // Reset only now, because the switch above still reads both values.
        _userData = 0;
        _forwardType = ForwardType.None;
        select?.ClosePushDialog();
        Quilix.OnPexoCustomEvent("StockUserPush", "BK2_TrackEvent_StockUserPush", "");
    }

    // ----- counts -----
    public bool hasStockCount(string key) => getStockCount(key) < MAX_STOCK_COUNT;

    public void cumulationStockCount(string key)
    {
        var n = getStockCount(key);
        // The count restarts at 0 instead of overflowing to a negative number. Within the prompts
        // it goes only from 0 to 1 to 2, since a row at 2 is no longer due.
        setStockCount(key, n == int.MaxValue ? 0 : n + 1);
    }

    /// <summary>
    /// A key never written reads as 0, so a fresh device has both showings left.
    /// </summary>
    public int getStockCount(string key) => Preferences.GetInt(key, 0);

    /// <summary>
    /// Negative values are stored as 0, so a key cannot gain more than the two showings.
    /// </summary>
    public void setStockCount(string key, int value) => Preferences.SetInt(key, Math.Max(0, value));

    // ----- conditions -----
    private static PlayerStats? Player => GameProfile.SharedInstance?.Player;

    /// <summary>
    /// Any currency other than Gems reads the coin balance; without a loaded player the result is
    /// 0.
    /// </summary>
    private static int Balance(int currency)
    {
        var p = Player;
        if (p == null) return 0;
        return currency == Gems ? p.specialCurrencyCount : p.coinCount;
    }

    /// <summary>
    /// Despite the name, true means the character is not owned yet and can be paid for. An unknown
    /// id yields a null definition, which the overload answers with false.
    /// </summary>
    public bool hasPurchasedCharacter(int currency, int characterId) =>
        hasPurchasedCharacter(currency, GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterId));

    /// <summary>Buyable now with that currency at its regular price (a sale price does not count).</summary>
    public bool hasPurchasedCharacter(int currency, CharacterData? definition)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || definition == null || !profile.IsCharacterAvailable(definition.CharacterId)) return false;
        // Guards the [0] below: only the first unlock entry is taken as the price.
        if (definition.UnlockInfos.Count == 0) return false;
        var price = definition.UnlockInfos[0];
        if ((price.CostType != CostType.Coin && price.CostType != CostType.Special) || (int)price.CostType != currency) return false;
        // A character with cost 0 is never suggested, since there is nothing to spend on it.
        if (price.Cost == 0 || profile.Player.IsCharacterPurchased(definition.CharacterId)) return false;
        return Balance(currency) >= price.Cost;
    }

    /// <summary>The dearest character buyable now with that currency, earlier in the display order on a tie; never character 17.</summary>
    public CharacterData? hasPurchasedCharacterData(int currency)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return null;
        CharacterData? best = null;
        foreach (var id in profile.GetCharacterOrder())
        {
            // This character has its own row in the coin prompt, with its own text and count, so
            // it is left out of the general search.
            if (id == CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID) continue;
            var definition = profile.GetCharacterDataByCharacterId(id);
            if (!hasPurchasedCharacter(currency, definition)) continue;
            // The strict comparison keeps the earlier one on a tie: with costs 3000, 5000 and 5000
            // the second wins. A true result above guarantees a definition with a price, so the
            // [0] holds.
            if (best == null || definition!.UnlockInfos[0].Cost > best.UnlockInfos[0].Cost) best = definition;
        }
        return best;
    }

    public bool canShowRideStoreNagByType(int currency)
    {
        var rides = RideManager.sharedInstance?.AllRideList;
        if (rides == null) return false;
        foreach (var ride in rides)
        {
            // Only owned mounts below their top level can be upgraded.
            if (ride == null || !ride.alreadyBuyed || ride.level >= ride.maxLevel) continue;
            // Currency and price both belong to the next level: a mount at level 2 is checked
            // against the cost of level 3. One affordable upgrade is enough.
            if ((int)RideManager.CurrencyToUpgradeToLevel(ride.level + 1) != currency) continue;
            if (Balance(currency) >= RideManager.PriceToUpgradeToLevel(ride.level + 1)) return true;
        }
        return false;
    }

    /// <summary>
    /// The property pattern also fails on a null profile, so the answer is false both before a
    /// profile exists and in a retail demo.
    /// </summary>
    public bool canShowArtifactStoreNagByType(int currency) =>
        GameProfile.SharedInstance is { isRetailDemo: false } profile && profile.Player.canAffordArtifactByType(currency);

    public bool canShowPowerupStoreNag() => GameProfile.SharedInstance is { isRetailDemo: false } && Balance(Gems) != 0;
}
