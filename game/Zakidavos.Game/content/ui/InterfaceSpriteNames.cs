/*
 * Supplies the sprite names that decide what the generated interface atlases contain.
 * InterfaceAtlases maps these arrays to atlas names and joins the common set to an atlas's own
 * names before AtlasGenerator lays them out. The generator drops repeated names by ordinal
 * comparison, so a name listed here and in the common set still gets one cell per atlas. Recipes
 * are looked up by name alone, so a name in two sets has one recipe for both. Collectable atlases
 * are named by the part of their path after the last slash, so those endings must stay distinct.
 */
namespace Zakidavos.Game.Content;

/// <summary>The sprite names the interface uses, by atlas, and the set every interface atlas carries.</summary>
internal static class InterfaceSpriteNames
{
    /// <summary>Coin, gem, store and power-up icons, countdown digits and buttons: copied into every interface atlas.</summary>
    public static readonly string[] Common =
    {
        "coin", "gem", "button_small_gold", "button_medium", "countdown_1", "countdown_2", "countdown_3", "countdown_4", "countdown_5",
        "store_coins_small", "store_coins_medium", "store_coins_large", "store_coins_huge",
        "store_gems_small", "store_gems_medium", "store_gems_large", "store_gems_huge",
        "icon_power_background", "powerup_shield_meter", "powerup_boost_meter", "powerup_coin_bonus", "powerup_score_bonus_meter",
        "powerup_kestrel", "powerup_magnet_meter", "powerup_gem_bonus_meter", "unknown",
    };

    /// <summary>
    /// The two button names are also in the common set; the generator keeps their first occurrence,
    /// so they take their place in the layout from this list.
    /// </summary>
    public static readonly string[] FirstHalf =
    {
        "button_small_gold", "button_medium", "toggle_on", "toggle_off", "star1", "star2", "mewheckmark", "kuangbottom_2", "Blood", "Blood_BG",
        "rank_1", "rank_2", "rank_3", "rank_item", "rank_item_me", "classic_title", "special_title", "lingjiang", "ysq", "ylq",
        "tag_can_get_reward", "tag_can_equip", "tag_equipping", "achieve_0", "achieve_1", "achieve_2", "achieve_3", "achieve_4",
        "objective_done", "objective_open", "prize_plate_coin", "prize_plate_gem", "frame", "panel", "row", "white",
        "level_bar_on", "level_bar_off", "card_back", "hat_icon", "dice", "idol_top", "idol_bottom", "idol_eye", "swipe_arrow",
    };

    /// <summary>
    /// Feeds two atlases, InterfaceSecondHalf and the combined SlotAtlas, so a name added or
    /// removed here changes the layout of both.
    /// </summary>
    public static readonly string[] SecondHalf =
    {
        "coin", "gem", "key", "policeshield", "coin_doubler", "store_coin_doubler", "coins_150000", "coins_400000", "gem_50", "gem_500",
        "store_get_free_stuff", "storeItemBoost@2x", "storeItemVacuum@2x", "edp", "relay",
        "upgrade_power_meter", "upgrade_head_start_discount",
    };

    /// <summary>
    /// With the 26 common names joined on, this single entry gives an atlas of 27 sprites.
    /// </summary>
    public static readonly string[] InterfaceC = { "TessarnIcon" };
    /// <summary>
    /// These names also occur in the first-half or second-half sets, apart from the two skill
    /// icons; an atlas holds its own pixels, so the repeats let this one work without the others.
    /// </summary>
    public static readonly string[] ThirdUi = { "FlySkillIcon", "EvilFlySkillIcon", "edp", "relay", "star1", "star2" };

    /// <summary>
    /// Also part of SlotAtlas. Case matters because names are compared ordinally: "Quenlor" and
    /// "quenlor" would become two sprites.
    /// </summary>
    public static readonly string[] Characters =
    {
        "dorvy_vorrimel", "iseleth", "tobrin", "velisa", "kestrel", "cadrem", "almerin", "tibbon", "santa", "oressa", "tolvo", "ondrea",
        "brannoch", "pelsu", "yselle", "vazo", "tarnik", "nimbrey", "meimo", "halvesk", "orrivane", "dravik1", "dravik2", "pellam",
        "korvash", "sevrin", "marvoth", "treskal", "Quenlor", "zerafine", "yushe", "leopard", "deer", "nian",
    };

    /// <summary>
    /// "stone" is in the props set too, so changing its recipe alters both PropModeAtlas and
    /// PropAtlas.
    /// </summary>
    public static readonly string[] PropMode =
    {
        "thunder", "cord", "stone", "melonSkin", "fog", "snail", "lightning", "shield_race", "shoes", "spirit", "rock", "randombox", "ticket", "debris",
    };

    public static readonly string[] Activity = { "BG01", "act_lucky", "act_exchange", "act_phonecard", "act_sevenday", "act_vip", "act_gift", "act_key", "act_deal", "act_chest", "new" };

    public static readonly string[] Props =
    {
        "mooncake", "medecine", "radar", "spinage", "stone", "pokeball", "masterball", "pureinheart", "startshield", "photoscope", "fire",
    };

    /// <summary>
    /// Goes into PetAtlas and SlotAtlas; the numbered collectable pets use the prefix "pet_c",
    /// which keeps "pet_c1" apart from "pet_1" here.
    /// </summary>
    public static readonly string[] Pets =
    {
        "pet_1", "pet_2", "pet_3", "owl_pet", "pet_eagle", "pet_rabbit", "pet_crane", "petatlas_1", "petatlas_2", "petatlas_3", "petatlas_4",
        "petset_1", "petset_2",
    };

    public static readonly string[] SlotModifier = { "slot_x2", "slot_x3", "slot_plus" };

    /// <summary>
    /// Shares SlotAtlas with five other sets, where a name equal to one of theirs would collapse
    /// into a single sprite.
    /// </summary>
    public static readonly string[] Packs = { "fresh", "01gift", "cheap", "normal", "expensive", "diamond" };

    public static readonly string[] Frames =
    {
        "icon_vipkuang", "icon_wangzhekuang", "icon_zuanshikuang", "icon_huangjinkuang", "icon_qingtongkuang", "kuang_vip", "PVPSkin_King",
        "PVPSkin_Diamond", "PVPSkin_Gold", "PVPSkin_General", "skinbox_0", "skinbox_1", "skinbox_2", "skinbox_3", "skinbox_4",
    };

    public static readonly string[] Skins =
    {
        "oressa_cloth2_01", "cloth_icon2", "oressa_cloth_icon", "oressa_cloth3_Icon", "oressa_cloth4_icon", "oressa_suit3_icon", "varrell_suit3_icon",
    };

    /// <summary>
    /// Five resource paths, DeathAtlas_0 to DeathAtlas_3 and DeathAtlas_b, resolve to the one atlas
    /// made from this set, so an addition reaches them all.
    /// </summary>
    public static readonly string[] Deaths =
    {
        "eaten", "death_fall", "death_eaten", "death_fire", "death_mine", "death_mineledge", "death_mineturn", "death_wheel", "death_waterfall",
        "death_ledge", "death_scenerytree", "death_sceneryrock", "death_treasuremodeend", "death_bayonet",
    };

    /// <summary>The collectable atlases: resource path and sprite names (category icons and numbered icons).</summary>
    public static readonly (string Path, string[] Sprites)[] Collectables =
    {
        ("interface/Artifacts/ArtifactGenericAtlas_Low", Numbered("cat_", 0, 20, "notfound")),
        ("interface/Artifacts/ArtifactRingsAtlas_Low", Numbered("ring_", 1, 12)),
        ("interface/Artifacts/ArtifactMasksAtlas_Low", Numbered("mask_", 1, 12)),
        ("interface/Artifacts/ArtifactHolidayAtlas_Low", Numbered("lantern_", 1, 12)),
        ("interface/Artifacts/ArtifactCreaturesAtlas_Low", Numbered("beetle_", 1, 12)),
        ("interface/Artifacts/ArtifactPlantsAtlas_Low", Numbered("flower_", 1, 12)),
        ("interface/Artifacts/ArtifactOressaAtlas_Low", Numbered("outfit_o", 1, 12)),
        ("interface/Artifacts/ArtifactKestrelAtlas_Low", Numbered("outfit_k", 1, 12)),
        ("interface/Artifacts/ArtifactVarrellAtlas_Low", Numbered("outfit_v", 1, 12)),
        ("interface/Artifacts/ArtifactPetAtlas_Low", Numbered("pet_c", 1, 12)),
        ("interface/Artifacts/PoliceAtlas", Numbered("shield_", 1, 12)),
    };

    /// <summary>
    /// Both bounds are included and the extra names follow the numbers: ("cat_", 0, 20, "notfound")
    /// gives cat_0 to cat_20 and then notfound, 22 names. When from is greater than to, just the
    /// extras remain.
    /// </summary>
    private static string[] Numbered(string prefix, int from, int to, params string[] extra)
    {
        var list = new List<string>();
        // Numbers are not zero-padded, so the first ring is "ring_1"; invariant formatting keeps
        // the names independent of the system's culture.
        for (var i = from; i <= to; i++) list.Add(prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        list.AddRange(extra);
        return list.ToArray();
    }
}
