/*
 * Picks one offer after a run, lays it out and grants it when the player accepts. ShowUI tries the
 * near-record list, then the ordinary list, then the frequent-death list, and stores the result in
 * pushGood and gameOverDialogType, which UpdateUI reads to fill icon, texts and taker count from
 * the Layouts table. The button calls back by method name into OnUnlockButton or BuyDiamondGift,
 * and both act on whatever pushGood holds at that moment. The two limited lists keep a daily count
 * in Preferences. Screens that show the dialog themselves set pushGood through UpdateUI or
 * resetPushGood and choose the button with SetOfferButton.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>
/// The offer dialog after a run: a near-record offer, the ordinary game-over offer or a frequent-death offer, chosen
/// from the offer manager's lists. The character, pet, mount and currency screens fill it and show it themselves.
/// </summary>
public partial class UIGameOverPushDialog : Component
{
    /// <summary>
    /// Set before UpdateUI runs, because AssignDeadLimitUser switches a layout to its DeadInfo and
    /// DeadTitle texts where it has them.
    /// </summary>
    public enum DialogGameOverType { NormalGameOver = 0, AssignDeadLimitUser = 1, AssignHighScoreLimit = 2 }

    /// <summary>
    /// The death count is a minimum to reach, the stock count a limit to stay below: stored counts
    /// 0 to 4 still allow an offer today, 5 does not.
    /// </summary>
    public const int MAX_CONTINUITY_DEATH_COUNT = 3, MAX_DAILY_STOCK_COUNT = 5;
    /// <summary>
    /// Each limited offer has a pair of Preferences keys, and its count means something only while
    /// the stored day equals today. Renaming a key loses the stored value.
    /// </summary>
    public const string ASSIGN_HIGH_SCORE_LIMIT_COUNT = "assignHighScoreLimitCount", ASSIGN_HIGH_SCORE_LIMIT_DAY = "assignHighScoreLimitDay";
    public const string ASSIGN_DEAD_LIMIT_USER_COUNT = "assignDeadLimitUserCount", ASSIGN_DEAD_LIMIT_USER_DAY = "assignDeadLimitUserDay";

    /// <summary>The button's label; the button's message handler is on the label's parent.</summary>
    public Label? BtnLabel;

    /// <summary>
    /// Every widget may be null and its text is then skipped, but without IconSprite UpdateUI
    /// refuses all offers.
    /// </summary>
    public Label? InfoLabel, NameLabel, TitleLabel, UserNumLabel;
    public Sprite? IconSprite;
    /// <summary>
    /// Indexed by Layout.Atlas. The table uses 0 for characters and mounts, 1 for pets, 2 for the
    /// ball pack, 3 for coins and gems and 5 for gift packs; an empty slot leaves the sprite's
    /// present atlas in place.
    /// </summary>
    public Atlas?[] IconAtlas = new Atlas?[6];
    /// <summary>
    /// Start value and cap of the taker count. UpdateUI overwrites both, and the two coefficients,
    /// from the layout before CountUserNum reads them.
    /// </summary>
    public long PlayerBaseNum = 1000000, PlayerBaseNumMax = 645231398;
    public float CoefficientMin, CoefficientMax;
    /// <summary>
    /// Product id the taker count was last drawn for. The count is random, so UpdateUI redraws it
    /// only when the id differs, and the same offer shown twice running keeps its number.
    /// </summary>
    public string TempID = "";
    public Vector3 IconDefultPos = new(0, 59.4f, -1);
    public bool IsHadOtherDialog;

    /// <summary>The offer shown.</summary>
    public IDictionary<string, object?>? pushGood = new Dictionary<string, object?>();

    /// <summary>
    /// Chosen by ShowUI. UpdateUI only reads it, so a screen that calls UpdateUI directly gets the
    /// texts for the last value set here.
    /// </summary>
    public DialogGameOverType gameOverDialogType;

    public bool IsShowing => Object.ActiveSelf;

    protected override void OnStarted()
    {
        if (BtnLabel != null) BtnLabel.Text = StringZh.Txt("UIGameStartPush_0");
    }

    // ----- conditions -----
    public static bool hasGapTop_1000()
    {
        // A missing player object counts as score 0, while a missing profile means no near-record
        // offer.
        var stats = GameProfile.SharedInstance?.Player;
        var score = GamePlayer.SharedInstance?.Score ?? 0;
        if (stats == null) return false;
        // Only a run that just missed the record qualifies: best 5000 and score 4200 give 800,
        // which passes, while a tied or beaten record gives 0 or less and a gap of 1000 is already
        // too wide.
        var gap = stats.bestScore - score;
        return gap >= 1 && gap <= 999;
    }

    /// <summary>
    /// Despite its name, distanceTraveledIn is compared here as a death count: 3 or more passes.
    /// ShowUI puts it back to 0 once it has picked a frequent-death offer, so the count must build
    /// up again before the next one.
    /// </summary>
    public static bool hasContinuityDeathFor_1000() => (GameProfile.SharedInstance?.Player.distanceTraveledIn ?? 0) >= MAX_CONTINUITY_DEATH_COUNT;

    /// <summary>
    /// Stored and compared as text, so the format and the invariant culture must stay fixed; a
    /// culture with another calendar would write a different year and make the same day look new.
    /// </summary>
    private static string Today => DateClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>True while today's count of a limited offer is below the daily limit; a new day starts it at 0.</summary>
    public static bool hasStockCount(string countKey, string dayKey)
    {
        // This check also writes: on the first call of a day it moves the stored day on and clears
        // the count, so ShowUI calls it last, after the conditions that only read.
        if (Preferences.GetString(dayKey) == Today) return getStockPlayerPrefs(countKey) < MAX_DAILY_STOCK_COUNT;
        // The day goes in before the count, so the Save inside setStockPlayerPrefs comes after
        // both values are set.
        Preferences.SetString(dayKey, Today);
        setStockPlayerPrefs(countKey, 0);
        return true;
    }

    /// <summary>
    /// Raises the count without looking at the day, so hasStockCount has to run first to clear a
    /// count left from an earlier day.
    /// </summary>
    public static void cumulationStockCount(string key)
    {
        var next = getStockPlayerPrefs(key) + 1;
        // At int.MaxValue the addition wraps to a negative number, which is stored as 0.
        setStockPlayerPrefs(key, next < 0 ? 0 : next);
    }

    public static int getStockPlayerPrefs(string key) => Preferences.GetInt(key);

    /// <summary>
    /// Negative values are stored as 0, and each call saves the preferences at once.
    /// </summary>
    public static void setStockPlayerPrefs(string key, int value)
    {
        Preferences.SetInt(key, Math.Max(value, 0));
        Preferences.Save();
    }

    /// <summary>
    /// An offer's "num" as a whole number; an offer whose "num" is not one is not usable, so it gives null.
    /// </summary>
    public static int? OfferNum(IDictionary<string, object?> offer) =>
        offer.TryGetValue("num", out var n) && int.TryParse(JsonValue.Text(n), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    // ----- choice -----
    /// <summary>Chooses the post-run offer and shows it; shows nothing when none is usable.</summary>
    public void ShowUI()
    {
        var push = PushManager.SharedInstance;
        if (push == null) return;
        // The lists go through ClearHadGameOverPush before their Count is tested or an offer is
        // drawn, so the choices below work on what it leaves.
        push.ClearHadGameOverPush(push.PushGameOverGoods);
        push.ClearHadGameOverPush(push.assignHighScoreLimit);
        push.ClearHadGameOverPush(push.assignDeadLimitUser);
        // Null marks that nothing is chosen yet; the later steps test it to see whether the
        // near-record offer won.
        pushGood = null;
        gameOverDialogType = DialogGameOverType.NormalGameOver;
        // The dialog is shared with screens that use SetOfferButton, so the button may still carry
        // the gift price and BuyDiamondGift. Post-run offers need the accept label and callback
        // back.
        SetAcceptButton();
        // The near-record offer has first claim. The cheap tests run before hasStockCount, which
        // can write to Preferences.
        if (hasGapTop_1000() && push.assignHighScoreLimit.Count > 0 && hasStockCount(ASSIGN_HIGH_SCORE_LIMIT_COUNT, ASSIGN_HIGH_SCORE_LIMIT_DAY))
        {
            var near = push.getRandomAssignHighScoreLimitGoods();
            if (near != null)
            {
                pushGood = near;
                gameOverDialogType = DialogGameOverType.AssignHighScoreLimit;
                // The pick uses up one of today's places.
                cumulationStockCount(ASSIGN_HIGH_SCORE_LIMIT_COUNT);
            }
        }
        var gameOver = push.GetRandomGameOverPush(push.PushGameOverGoods);
        if (pushGood == null)
        {
            var num = gameOver != null ? OfferNum(gameOver) : null;
            // An offer with num 0 can appear at any time; any other num must exceed the number of
            // dialogs shown so far. With GameOverPushNum at 3, num 4 passes and num 3 does not. A
            // num that is not a whole number gives null and fails.
            if (gameOver != null && push.IsShowGameOverPush() && num is { } n && (n == 0 || n > push.GameOverPushNum))
            {
                pushGood = gameOver;
                gameOverDialogType = DialogGameOverType.NormalGameOver;
            }
            else
            {
                // The frequent-death offer is the last resort, tried only when neither the
                // near-record nor the ordinary offer was usable. If it fails too, the dialog stays
                // as it was.
                if (push.assignDeadLimitUser.Count == 0 || !hasContinuityDeathFor_1000()
                    || !hasStockCount(ASSIGN_DEAD_LIMIT_USER_COUNT, ASSIGN_DEAD_LIMIT_USER_DAY)) return;
                var dead = push.getRandomAssignDeadLimitUserGoods();
                if (dead == null) return;
                pushGood = dead;
                var stats = GameProfile.SharedInstance?.Player;
                // Starts the death count again, so the next offer of this kind needs three more.
                if (stats != null) stats.distanceTraveledIn = 0;
                gameOverDialogType = DialogGameOverType.AssignDeadLimitUser;
                cumulationStockCount(ASSIGN_DEAD_LIMIT_USER_COUNT);
            }
        }
        // UpdateUI returns false for a product without a layout; the dialog then stays hidden and
        // the shown count does not rise.
        if (pushGood == null || !UpdateUI(pushGood)) return;
        Object.SetActive(true);
        // Counts only dialogs really shown; the num test above compares against it on later runs.
        push.GameOverPushNum++;
    }

    /// <summary>
    /// An offer without a pushid gives an empty id, which matches no layout and which
    /// OnUnlockButton ignores.
    /// </summary>
    private static string OfferId(IDictionary<string, object?> offer) => offer.TryGetValue("pushid", out var id) ? JsonValue.Text(id) : "";

    // ----- layout -----
    private readonly record struct Layout(int Atlas, string Sprite, float X, float Y, float Scale, string Name, string Info, string Title,
        long Base, long Cap, float Min, float Max, string? DeadInfo = null, string? DeadTitle = null, bool NameFormat = false, string Amount = "", bool Gift = false);

    /// <summary>
    /// Characters share atlas 0, the default icon position and scale 200, so only sprite, texts and
    /// taker numbers differ. The min and max are percentages drawn per day, so 0.01 and 50 add
    /// between 0.01% and 50% of the base each day.
    /// </summary>
    private static Layout Hero(string sprite, string name, string info, string title, long b, long cap, float min, float max) =>
        new(0, sprite, 0, 59.4f, 200, name, info, title, b, cap, min, max);

    /// <summary>
    /// Keys must equal the offer's pushid exactly, including case, since the comparison is ordinal.
    /// A cap of long.MaxValue leaves the taker count practically unlimited. Gift entries leave Info
    /// empty because their description comes from UIGiftMain, and the Gift flag also makes
    /// IsSoldForMoney send them through a purchase. NameFormat entries put Amount into the name
    /// text.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Layout> Layouts = new Dictionary<string, Layout>(StringComparer.Ordinal)
    {
        ["Zakidavos2_Halvesk"] = Hero("halvesk", "Character_DisplayName_18", "UIGameOverPushInfo_3", "UIGameOverPushTitle_1", 50512, 7082300, 0.01f, 50),
        ["Zakidavos2_Succubus"] = Hero("meimo", "Character_DisplayName_17", "UIGameOverPushInfo_4", "UIGameOverPushTitle_1", 20152, 5005600, 0.01f, 10),
        ["Zakidavos2_tarnik"] = Hero("tarnik", "Character_DisplayName_15", "UIGameOverPushInfo_1", "UIGameOverPushTitle_1", 242680, 6352400, 0.01f, 10),
        ["Zakidavos2_tolvo"] = Hero("tolvo", "Character_DisplayName_10", "UIGameOverPushInfo_13", "UIGameOverPushTitle_2", 3502023, 32135000, 0.02f, 0.07f),
        ["Zakidavos2_pelsu"] = Hero("pelsu", "Character_DisplayName_13", "UIGameOverPushInfo_2", "UIGameOverPushTitle_2", 1517110, 12254200, 0.2f, 4),
        ["Zakidavos2_orrivane"] = Hero("orrivane", "Character_DisplayName_19", "UIGameOverPushInfo_21", "UIGameOverPushTitle_10", 28051, 35021153, 1, 80),
        ["Zakidavos2_dravik1"] = Hero("dravik1", "Character_DisplayName_20", "UIGameOverPushInfo_23", "UIGameOverPushTitle_10", 41105, 47010153, 1, 80),
        ["Zakidavos2_dravik2"] = Hero("dravik2", "Character_DisplayName_21", "UIGameOverPushInfo_23", "UIGameOverPushTitle_10", 39105, 50010113, 0.5f, 80),
        ["Zakidavos2_nimbrey"] = Hero("nimbrey", "Character_DisplayName_16", "UIGameOverPushInfo_22", "UIGameOverPushTitle_10", 32105, 25010158, 0.8f, 75),
        ["Zakidavos2_sevrin"] = Hero("sevrin", "Character_DisplayName_24", "UIGameOverPushInfo_24", "UIGameOverPushTitle_24", 39105, 50010113, 1, 80),
        ["Zakidavos2_marvoth"] = Hero("marvoth", "Character_DisplayName_25", "CharacterCard_25", "UIGameOverPushTitle_24", 39105, 50010113, 1, 80),
        ["Zakidavos2_treskal"] = Hero("treskal", "Character_DisplayName_26", "CharacterCard_26", "UIGameOverPushTitle_24", 39105, 50010113, 1, 80),
        ["Zakidavos2_Quenlor"] = Hero("Quenlor", "Character_DisplayName_27", "CharacterCard_27", "UIGameOverPushTitle_24", 39105, 50010113, 1, 80),
        ["Zakidavos2_Eagle_pet"] = new(1, "pet_1", -15.7f, 44.1f, 200, "ConfirmToBuy_28", "UIGameOverPushInfo_10", "UIGameOverPushTitle_6", 1502431, 85242512, 0.2f, 2,
            "UIGameOverPushInfo_33", "UIGameOverPushInfo_32"),
        ["Zakidavos2_Rabbit_pet"] = new(1, "pet_2", -16.7f, 39.1f, 200, "ConfirmToBuy_27", "UIGameOverPushInfo_9", "UIGameOverPushTitle_6", 1350153, 85242512, 0.2f, 2),
        ["Zakidavos2_Crane_pet"] = new(1, "pet_3", -11.7f, 46.1f, 200, "ConfirmToBuy_26", "UIGameOverPushInfo_8", "UIGameOverPushTitle_6", 782015, 85242512, 0.2f, 2),
        ["Zakidavos2_Owl_pet"] = new(1, "owl_pet", -15.9f, 42.5f, 150, "ConfirmToBuy_25", "UIGameOverPushInfo_7", "UIGameOverPushTitle_6", 3250152, 85242512, 0.2f, 10),
        ["Zakidavos2_Leopard_ride"] = new(0, "leopard", -8, 40.7f, 200, "UIRideName_1", "UIGameOverPushInfo_5", "UIGameOverPushTitle_4", 1239450, 85025135, 0.05f, 4,
            "UIGameOverPushInfo_31", "UIGameOverPushInfo_32"),
        ["Zakidavos2_Deer_ride"] = new(0, "deer", 3.8f, 48.59f, 200, "ConfirmToBuy_23", "UIGameOverPushInfo_12", "UIGameOverPushTitle_4", 597175, 4501300, 0.01f, 3),
        ["Zakidavos2_Nian_ride"] = new(0, "nian", -11.7f, 46.1f, 200, "ConfirmToBuy_22", "UIGameOverPushInfo_6", "UIGameOverPushTitle_3", 60275, 10231542, 0.01f, 70),
        ["Zakidavos2_MasterBall"] = new(2, "masterball", 0, 27.5f, 128, "UIGameOverPushName_07", "UIGameOverPushInfo_11", "UIGameOverPushTitle_5", 32105, 25010153, 1, 80),
        ["Zakidavos2_8Diamonds"] = new(3, "store_gems_large", 7.5f, 50.5f, 150, "UITree_Dialog_4", "UIGameOverPushInfo_14", "UIGameOverPushTitle_7", 112401531, long.MaxValue, 0.1f, 1,
            NameFormat: true, Amount: "8"),
        ["Zakidavos2_20Diamonds"] = new(3, "gem_50", 7.5f, 41.5f, 150, "UITree_Dialog_4", "UIGameOverPushInfo_15", "UIGameOverPushTitle_7", 1401531, long.MaxValue, 0.2f, 2,
            NameFormat: true, Amount: "20"),
        ["Zakidavos2_50Diamonds"] = new(3, "gem_50", 7.5f, 38.5f, 150, "UITree_Dialog_4", "UIGameOverPushInfo_16", "UIGameOverPushTitle_7", 5030153, long.MaxValue, 0.2f, 3,
            NameFormat: true, Amount: "50"),
        ["Zakidavos2_8000Coins"] = new(3, "store_coins_large", 0, 38.5f, 120, "UITree_Dialog_3", "UIGameOverPushInfo_17", "UIGameOverPushTitle_8", 253001203, long.MaxValue, 0.1f, 1,
            NameFormat: true, Amount: "8000"),
        ["Zakidavos2_20000Coins"] = new(3, "store_coins_large", 0, 38.5f, 120, "UITree_Dialog_3", "UIGameOverPushInfo_18", "UIGameOverPushTitle_8", 1902462, long.MaxValue, 0.2f, 2,
            NameFormat: true, Amount: "20000"),
        ["Zakidavos2_50000Coins"] = new(3, "store_coins_huge", 0, 38.5f, 120, "UITree_Dialog_3", "UIGameOverPushInfo_19", "UIGameOverPushTitle_8", 7253045, long.MaxValue, 0.2f, 3,
            NameFormat: true, Amount: "50000"),
        ["Zakidavos2_1000C_1D"] = new(5, "01gift", 0, 38.5f, 100, "UIGameOverPushName_08", "", "UIGameOverPushTitle_9", 1015261, 50120151, 1, 3, Gift: true),
        ["Zakidavos2_CheapGift"] = new(5, "cheap", 0, 38.5f, 100, "UIGameOverPushName_09", "", "UIGameOverPushTitle_11", 48545, 48546951, 1, 80, Gift: true),
        ["Zakidavos2_WeXi2"] = new(5, "cheap", 0, 38.5f, 100, "UIGameOverPushName_13", "", "UIGameOverPushTitle_14", 48545, 48546951, 1, 80, Gift: true),
        ["Zakidavos2_WeXi3"] = new(5, "normal", 0, 38.5f, 100, "UIGameOverPushName_14", "", "UIGameOverPushTitle_15", 36587, 25845458, 0.5f, 75, Gift: true),
        ["Zakidavos2_ExpensiveGift"] = new(5, "expensive", 0, 38.5f, 100, "UIGameOverPushName_11", "", "UIGameOverPushTitle_13", 21545, 235484475, 0.5f, 70, Gift: true),
        ["Zakidavos2_DiamondGift"] = new(5, "expensive", 0, 38.5f, 100, "UIGameOverPushName_12", "", "UIGameOverPushTitle_14", 88545, 535488875, 0.5f, 70, Gift: true),
    };

    /// <summary>True when the dialog has a layout for the product id.</summary>
    public static bool HasLayout(string productId) => Layouts.ContainsKey(productId);

    /// <summary>Lays the dialog out for an offer; false without an offer or icon, or for a product it has no layout for.</summary>
    public virtual bool UpdateUI(IDictionary<string, object?>? offer)
    {
        if (offer == null || IconSprite == null) return false;
        // Stored before the layout is looked up, because CountUserNum reads the offer's age from
        // pushGood.
        pushGood = offer;
        var id = OfferId(offer);
        // Back to the defaults first, so an icon does not keep the position and scale of the
        // previous offer.
        IconSprite.Transform.LocalPosition = IconDefultPos;
        IconSprite.Transform.LocalScale = new Vector3(200, 200, 1);
        var known = Layouts.TryGetValue(id, out var l);
        if (known)
        {
            if (l.Atlas < IconAtlas.Length && IconAtlas[l.Atlas] != null) IconSprite.Atlas = IconAtlas[l.Atlas];
            IconSprite.SpriteName = l.Sprite;
            IconSprite.Transform.LocalPosition = new Vector3(l.X, l.Y, -1);
            IconSprite.Transform.LocalScale = new Vector3(l.Scale, l.Scale, 1);
            var dead = gameOverDialogType == DialogGameOverType.AssignDeadLimitUser;
            // For currency packs the name is a template that receives the amount, such as "8" for
            // the eight-gem pack; the others use the text as it is.
            if (NameLabel != null) NameLabel.Text = l.NameFormat ? SafeFormat(StringZh.Txt(l.Name), l.Amount) : StringZh.Txt(l.Name);
            // A gift pack's description wins over the frequent-death text; among the others only
            // entries with a DeadInfo change for that type.
            if (InfoLabel != null) InfoLabel.Text = l.Gift ? UIGiftMain.GetBuyDesc2(id) : StringZh.Txt(dead && l.DeadInfo != null ? l.DeadInfo : l.Info);
            if (TitleLabel != null) TitleLabel.Text = StringZh.Txt(dead && l.DeadTitle != null ? l.DeadTitle : l.Title);
            // These four must be set before CountUserNum is called below.
            PlayerBaseNum = l.Base;
            PlayerBaseNumMax = l.Cap;
            CoefficientMin = l.Min;
            CoefficientMax = l.Max;
        }
        if (id != TempID)
        {
            if (UserNumLabel != null) UserNumLabel.Text = SafeFormat(StringZh.Txt("UIGameOverPush_1"), CountUserNum());
            TempID = id;
        }
        // Callers show the dialog only on true.
        return known;
    }

    /// <summary>
    /// A malformed template, or one that asks for more than the single value, is shown unformatted
    /// instead of throwing into the dialog.
    /// </summary>
    private static string SafeFormat(string format, string value)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException) { return format; }
    }

    /// <summary>A made-up count of takers that grows a little each day the offer has existed, up to its cap.</summary>
    public string CountUserNum()
    {
        var days = PushManager.SharedInstance?.GetGameOverPushDays(pushGood) ?? 0;
        // An age of 0 or 1 day, or no manager, still gives one draw, so the number is rarely the
        // bare base.
        var d = days >= 2 ? days : 1;
        var sum = 0f;
        var c = (float)PlayerBaseNum;
        for (var i = 0; i < d; i++)
        {
            // The daily percentages are added up and applied to the base once, so growth is
            // linear, not compound. With base 32105 and draws of 10 and 20 over two days, sum is
            // 0.3 and the result 41736 after the fraction is cut.
            sum += GameRandom.Range(CoefficientMin, CoefficientMax) / 100f;
            c = (1 + sum) * PlayerBaseNum;
            // Growth never turns back, so the first day above the cap settles the result and the
            // remaining days are skipped.
            if (c > PlayerBaseNumMax) return PlayerBaseNumMax.ToString(CultureInfo.InvariantCulture);
        }
        return ((long)c).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Replaces only the data the button acts on. Labels, icon and callback stay as they are until
    /// UpdateUI and SetOfferButton or SetAcceptButton are called. The values are strings, which
    /// OfferNum parses when it needs a number.
    /// </summary>
    public void resetPushGood(string pushid, string num, string imgurl, string modityDate, string probability) =>
        pushGood = new Dictionary<string, object?>
        {
            ["pushid"] = pushid, ["num"] = num, ["imgurl"] = imgurl, ["modity_date"] = modityDate, ["probability"] = probability,
        };

    /// <summary>
    /// The button of the panels' and the store's offers: the diamond gift pack with the price the gift list charges
    /// for it, bought with that price; anything else as an offer to accept.
    /// </summary>
    public void SetOfferButton(string productId)
    {
        // The enum name doubles as the product id text, so renaming the enum member would break
        // this match.
        if (productId != nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift))
        {
            SetAcceptButton();
            return;
        }
        if (BtnLabel != null) BtnLabel.Text = GiftPriceText(productId);
        // The click handler sits on the label's parent and calls by method name on this object;
        // nameof keeps the text in step with a rename.
        BtnLabel?.Transform.Parent?.Object.GetComponent<ButtonMessage>()?.SetCallback(Object, nameof(BuyDiamondGift));
    }

    /// <summary>The post-run offer's button: "accept", whatever the product.</summary>
    public void SetAcceptButton()
    {
        if (BtnLabel != null) BtnLabel.Text = StringZh.Txt("UIGameOverPush_5");
        BtnLabel?.Transform.Parent?.Object.GetComponent<ButtonMessage>()?.SetCallback(Object, nameof(OnUnlockButton));
    }

    /// <summary>
    /// The price of the gift pack the button buys (the first listed with the product, as the purchase takes it),
    /// followed by its currency's name; a product the list lacks shows "0".
    /// </summary>
    public static string GiftPriceText(string productId)
    {
        var manager = GiftManager.GetInstance();
        var index = manager.GetGiftNodeIndexByProductID(productId);
        // A negative index means the product is not listed. The pack is then null, and the price
        // falls to 0 with no currency name.
        var pack = index < 0 ? null : manager.m_giftList![index];
        var price = pack?.price ?? 0;
        var currency = pack?.priceType switch
        {
            GiftPriceType.Coin => StringZh.Txt("ConfirmToBuy_coin_bk"),
            GiftPriceType.Diamond => StringZh.Txt("ConfirmToBuy_dimond_bk"),
            _ => "",
        };
        return price.ToString(CultureInfo.InvariantCulture) + currency;
    }

    /// <summary>
    /// The accept button. Packs the currency store sells for money go through the purchase service and are granted
    /// only when it approves; characters, pets and mounts offered here are granted at once.
    /// </summary>
    public void OnUnlockButton()
    {
        if (pushGood == null) return;
        var id = OfferId(pushGood);
        if (id.Length == 0) return;
        // The diamond gift pack also counts as sold for money through its Gift layout, so the
        // accept button sends it to the purchase service, while SetOfferButton wires it to
        // BuyDiamondGift for coins or gems.
        if (!IsSoldForMoney(id))
        {
            UnLock(id);
            return;
        }
        // The callback grants the id captured here, not the current pushGood, so a change of offer
        // before the answer cannot change what is granted. A refusal shows a message and leaves
        // the dialog open.
        Quilix.RequestPurchase(id, paid =>
        {
            if (paid) UnLock(id);
            else UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("FaildTilte"), "", StringZh.Txt("UIPostGameViewController19"), false);
        });
    }

    /// <summary>Coin and gem packs, the ball pack and the gift packs: what the store's purchase grant turns into goods.</summary>
    public static bool IsSoldForMoney(string productId) =>
        productId.EndsWith("Coins", StringComparison.Ordinal) || productId.EndsWith("Diamonds", StringComparison.Ordinal)
        || productId == nameof(Quilix.ProductsEnum.Zakidavos2_MasterBall)
        || (Layouts.TryGetValue(productId, out var l) && l.Gift);

    /// <summary>Grants the product id: characters, pets and mounts, then what the currency store grants; closes the dialog.</summary>
    public void UnLock(string productId)
    {
        // Mount first, then pet, then character: each is tried only when the one before did not
        // return true. A missing manager counts as not granted, so the id moves on to the next.
        if (RideManager.sharedInstance?.GetTheRide(productId) != true && ProductIDManager.sharedInstance?.BuyPetSuccess(productId) != true)
            UICharacterSelectViewController.SharedInstance?.Unlock(productId, false);
        // Runs for every id, and before Serialize, so that the profile is saved after both grant
        // steps.
        UIIAPViewController.OnQuilixPurchaseSuccess(productId);
        GameProfile.SharedInstance?.Serialize();
        CloseUI();
    }

    /// <summary>The diamond gift pack bought with its coin or gem price.</summary>
    public void BuyDiamondGift()
    {
        // The callback can outlive the offer it was set for, so the product is checked again
        // before anything is charged.
        if (pushGood == null || OfferId(pushGood) != nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift)) return;
        UIGiftMain.BuyDiamondGift(OfferId(pushGood));
        // Skips a dialog that is already hidden, since CloseUI also switches on the input of the
        // screens behind it.
        if (IsShowing) CloseUI();
    }

    /// <summary>
    /// Close the dialog through here rather than by hiding its object: the character, pet and mount
    /// screens get their colliders opened again, without which they might stay closed to touch.
    /// </summary>
    public void CloseUI()
    {
        Object.SetActive(false);
        UIManager.SharedInstance?.characterSelectVC?.OpenCollider();
        PetCard.sharedInstance?.OpenCollider();
        RideCardPanel.sharedInstance?.OpenCollider();
    }

    /// <summary>Kept for the panels that close the dialog by this name.</summary>
    public void Close() => CloseUI();
}
