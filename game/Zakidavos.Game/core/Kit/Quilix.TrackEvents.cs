/*
 * Builds the game's analytics events: each public method turns its arguments into a dictionary of
 * text keys and text values and passes it to SendTrackEvent. The event name comes from nameof of
 * the method itself, so renaming a method also renames its event. Events with a single parameter
 * go through One; those with several build their dictionary in place. Numbers become text through
 * Dec, Bucket and Minutes before they are stored. Nothing is kept between calls.
 */
using static Zakidavos.Game.Core.TrackEventText;

namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>
    /// These fields hold parameter keys, not event names. The text is what gets sent, so a field
    /// can be renamed freely but changing its text changes the reported key.
    /// </summary>
    public static readonly string BK2_TRACKEVENT_SCORE = "bk2_trackevent_score";
    public static readonly string BK2_TRACKEVENT_DISTANCE = "bk2_trackevent_distance";
    public static readonly string BK2_TrackEvent_ReliveCount_Diamonds = "bk2_trackevent_relivecount_diamonds";
    public static readonly string BK2_TrackEvent_ReliveCount_Quick = "bk2_trackevent_relivecount_quick";
    public static readonly string BK2_TrackEvent_GameTime = "bk2_trackevent_gametime";
    public static readonly string BK2_TrackEvent_Bonus = "bk2_trackevent_bonus";
    public static readonly string BK2_TrackEvent_Level = "bk2_trackevent_level";
    /// <summary>
    /// The four GameItem keys count button taps and are filled only by the four-argument
    /// DieTrackEvent; the shield pickup has its own key, BK2_TrackEvent_Shield.
    /// </summary>
    public static readonly string BK2_TrackEvent_GameItemHuDunClick = "bk2_trackevent_gameitemhudunclick";
    public static readonly string BK2_TrackEvent_GameItemCitieClick = "bk2_trackevent_gameitemcitieclick";
    public static readonly string BK2_TrackEvent_GameItemBaoZouClick = "bk2_trackevent_gameitembaozouclick";
    public static readonly string BK2_TrackEvent_GameItemGaoJiBaoZouClick = "bk2_trackevent_gameitemgaojibaozouclick";
    public static readonly string BK2_TrackEvent_ClickStore = "bk2_trackevent_clickstore";
    public static readonly string BK2_TrackEvent_Coin = "bk2_trackevent_coin";
    public static readonly string BK2_TrackEvent_Boost = "bk2_trackevent_boost";
    /// <summary>
    /// The text is shorter than the field name suggests: it ends in "double", while the triple's
    /// key ends in "cointriple". Search reports by the text.
    /// </summary>
    public static readonly string BK2_TrackEvent_CoinDouble = "bk2_trackevent_double";
    public static readonly string BK2_TrackEvent_CoinTriple = "bk2_trackevent_cointriple";
    public static readonly string BK2_TrackEvent_Collectable = "bk2_trackevent_collectable";
    public static readonly string BK2_TrackEvent_Gem = "bk2_trackevent_gem";
    public static readonly string BK2_TrackEvent_MegaCoin = "bk2_trackevent_megacoin";
    public static readonly string BK2_TrackEvent_Shield = "bk2_trackevent_shield";
    public static readonly string BK2_TrackEvent_Vacuum = "bk2_trackevent_vacuum";
    public static readonly string BK2_TrackEvent_Kestrel = "bk2_trackevent_kestrel";
    public static readonly string BK2_TrackEvent_Share = "bk2_trackevent_share";
    public static readonly string BK2_TrackEvent_BuyGoods = "bk2_trackevent_buygoods";

    /// <summary>
    /// Uses the same distance and time keys, and the same step of 100, as the first DieTrackEvent,
    /// so the two events can be compared key by key.
    /// </summary>
    public static void FirstResurrectTrackEvent(int distance, float playSeconds) =>
        SendTrackEvent(nameof(FirstResurrectTrackEvent), new Dictionary<string, string>
        {
            [BK2_TRACKEVENT_DISTANCE] = Bucket(distance, 100),
            [BK2_TrackEvent_GameTime] = Minutes(playSeconds),
        });

    /// <summary>
    /// Summary of the run. The three DieTrackEvent overloads all send the event name
    /// "DieTrackEvent", because nameof carries no signature; only the keys tell them apart, and no
    /// key appears in more than one of them. The compiler picks the overload by argument count (7,
    /// 4 or 10), and nearly all parameters are int, so swapped arguments compile without a warning.
    /// Here score goes in steps of 1000 and distance in steps of 100, while previousRank is stored
    /// under the Level key and multiplier under the Bonus key.
    /// </summary>
    public static void DieTrackEvent(int score, int distance, int gemContinues, int quickContinues, float playSeconds, int multiplier, int previousRank) =>
        SendTrackEvent(nameof(DieTrackEvent), new Dictionary<string, string>
        {
            [BK2_TRACKEVENT_SCORE] = Bucket(score, 1000),
            [BK2_TRACKEVENT_DISTANCE] = Bucket(distance, 100),
            [BK2_TrackEvent_ReliveCount_Diamonds] = Dec(gemContinues),
            [BK2_TrackEvent_ReliveCount_Quick] = Dec(quickContinues),
            [BK2_TrackEvent_GameTime] = Minutes(playSeconds),
            [BK2_TrackEvent_Bonus] = Dec(multiplier),
            [BK2_TrackEvent_Level] = Dec(previousRank),
        });

    /// <summary>The in-run item button taps of the run.</summary>
    public static void DieTrackEvent(int shield, int magnet, int dash, int superDash) =>
        SendTrackEvent(nameof(DieTrackEvent), new Dictionary<string, string>
        {
            [BK2_TrackEvent_GameItemHuDunClick] = Dec(shield),
            [BK2_TrackEvent_GameItemCitieClick] = Dec(magnet),
            [BK2_TrackEvent_GameItemBaoZouClick] = Dec(dash),
            [BK2_TrackEvent_GameItemGaoJiBaoZouClick] = Dec(superDash),
        });

    /// <summary>The pickups of the run.</summary>
    public static void DieTrackEvent(int coins, int boost, int coinDouble, int coinTriple, int collectable, int gem,
        int megaCoin, int shield, int vacuum, int kestrel) =>
        SendTrackEvent(nameof(DieTrackEvent), new Dictionary<string, string>
        {
            [BK2_TrackEvent_Coin] = Bucket(coins, 100),
            [BK2_TrackEvent_Boost] = Dec(boost),
            [BK2_TrackEvent_CoinDouble] = Bucket(coinDouble, 100),
            [BK2_TrackEvent_CoinTriple] = Bucket(coinTriple, 100),
            [BK2_TrackEvent_Collectable] = Dec(collectable),
            [BK2_TrackEvent_Gem] = Dec(gem),
            [BK2_TrackEvent_MegaCoin] = Dec(megaCoin),
            [BK2_TrackEvent_Shield] = Dec(shield),
            [BK2_TrackEvent_Vacuum] = Dec(vacuum),
            [BK2_TrackEvent_Kestrel] = Dec(kestrel),
        });

    /// <summary>
    /// The methods from here on that call One with a literal key are the only place in this class
    /// where that key is spelled, apart from the competition key, which two methods share.
    /// </summary>
    public static void ClickTryPlayTrackEvent(string productId) => One(nameof(ClickTryPlayTrackEvent), "bk2_trackevent_clicktryplay", productId);

    public static void TryPlayAfterHaveTrackEvent(string productId) => One(nameof(TryPlayAfterHaveTrackEvent), "bk2_trackevent_tryplayafterhave", productId);

    public static void WheelControlTypeTrackEvent(string controlKind) => One(nameof(WheelControlTypeTrackEvent), "bk2_trackevent_wheelcontroltype", controlKind);

    /// <summary>
    /// The value is empty because the event's arrival is the whole message; the key is still sent.
    /// </summary>
    public static void ClickStoreTrackEvent() => One(nameof(ClickStoreTrackEvent), BK2_TrackEvent_ClickStore, "");

    public static void ShareTrackEvent(string shareKind) => One(nameof(ShareTrackEvent), BK2_TrackEvent_Share, shareKind);

    public static void BuygoodsTrackEvent(string goods) => One(nameof(BuygoodsTrackEvent), BK2_TrackEvent_BuyGoods, goods);

    /// <summary>
    /// Shares its key with ClickBeginCompetition; the value, "entrance" or "beginCompetiton", and
    /// the event name tell the two taps apart. The spelling is part of the sent text.
    /// </summary>
    public static void ClickCompetitionEntrance() => One(nameof(ClickCompetitionEntrance), "bk2_trackevent_competiton", "entrance");

    public static void ClickBeginCompetition() => One(nameof(ClickBeginCompetition), "bk2_trackevent_competiton", "beginCompetiton");

    public static void ClickPayForLuckyTrackEvent(string drawKind) => One(nameof(ClickPayForLuckyTrackEvent), "bk2_trackevent_payforlucky", drawKind);

    public static void ClickUpdateGiftTrackEvent(string kind) => One(nameof(ClickUpdateGiftTrackEvent), "bk2_trackevent_updategiftupdate", kind);

    public static void ClickOnHeadStartTrackEvent(string kind) => One(nameof(ClickOnHeadStartTrackEvent), "bk2_trackevent_headstart", kind);

    public static void ClickLuckyBoxTrackEvent() => One(nameof(ClickLuckyBoxTrackEvent), "bk2_trackevent_clickluckybox", "");

    public static void BuyGamePropsTrackEvent(string propName) => One(nameof(BuyGamePropsTrackEvent), "bk2_trackevent_buygameprops", propName);

    public static void BuyPetTrackEvent(string productId) => One(nameof(BuyPetTrackEvent), "bk2_trackevent_buypet", productId);

    public static void CollectableUnlockTrackEvent(string rewardKind) => One(nameof(CollectableUnlockTrackEvent), "bk2_trackevent_collectableunlock", rewardKind);

    public static void AchieveTrackEvent(string achievement) => One(nameof(AchieveTrackEvent), "bk2_trackevent_achieve", achievement);

    public static void KillTypeTrackEvent(string deathType) => One(nameof(KillTypeTrackEvent), "bk2_trackevent_killtype", deathType);

    /// <summary>
    /// distanceSegment arrives as ready text and is sent unchanged, unlike the distances above,
    /// which pass through Bucket; only gemCost is converted here. Key texts are case-sensitive, and
    /// this one has a capital S.
    /// </summary>
    public static void GemResurrectTrackEvent(string propName, string distanceSegment, int gemCost) =>
        SendTrackEvent(nameof(GemResurrectTrackEvent), new Dictionary<string, string>
        {
            ["bk2_trackevent_propname"] = propName,
            ["bk2_trackevent_distanceSegment"] = distanceSegment,
            ["bk2_trackevent_costgem"] = Dec(gemCost),
        });

    /// <summary>
    /// One takes text only, so the number goes through Dec first.
    /// </summary>
    public static void CatchPetTrackEvent(int ballType) => One(nameof(CatchPetTrackEvent), "bk2_trackevent_CatchPet", Dec(ballType));

    public static void ActivtiyTrackEvent(string activityName) => One(nameof(ActivtiyTrackEvent), "bk2_trackevent_Activity", activityName);

    /// <summary>
    /// Wraps one key and value in a new dictionary for each call, so events share no data. The
    /// caller passes its own nameof as builder; taking nameof in here would name all these events
    /// "One". For example, ClickCompetitionEntrance sends that name with the single pair
    /// "bk2_trackevent_competiton" = "entrance".
    /// </summary>
    private static void One(string builder, string parameter, string value) =>
        SendTrackEvent(builder, new Dictionary<string, string> { [parameter] = value });
}
