/*
 * Builds the inactive templates for the race pickups and hands them to the spawner. Build makes
 * one switched-off root, and its local function Item creates each template under that root with
 * the shared fields filled in; the lines after each call set what is special to that kind, such as
 * timings, offsets and effect models. Only the random box goes into the spawner's own list. The
 * other kinds are reachable through the box's weighted list, so a new kind needs both a template
 * and a row in the kinds table.
 */
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using BT = Zakidavos.Game.Pickups.BonusItemType;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The race items' templates under the spawner: the random box, the only race pickup the track offers, and one
/// template per kind the box can turn into, with its draw weight. Holders use copies; the templates stay inactive.
/// </summary>
public static class RaceItemsScene
{
    /// <summary>
    /// Call this once per spawner: it appends to the spawner's list without clearing it, so a
    /// second call would leave a second root and a second box.
    /// </summary>
    public static void Build(PropBonusManager spawner)
    {
        var root = new SceneObject("RaceItemTemplates", spawner.Transform);
        // Switched off before any child is added, so templates and effect models are all built
        // under an inactive root.
        root.SetActive(false);
        T Item<T>(BT type, string sprite, float effectCD = 5f, float distance = 0f, float multi = 0f) where T : PropBonusItem, new()
        {
            var item = new SceneObject(type.ToString(), root.Transform).AddComponent<T>();
            item.BonusType = type;
            item.spriteName = sprite;
            item.effectCD = effectCD;
            item.distanceEffect = distance;
            item.speedMulti = multi;
            // The duration follows from the speed change: thunder's multi of -0.3 gives 3, while
            // the ban item leaves multi at 0 and gets 0. A kind that changes speed therefore needs
            // only its multi.
            item.speedDuration = multi == 0 ? 0 : 3f;
            item.disappearIconWhenUse = true;
            return item;
        }

        var box = Item<RandomBoxPropBonusItem>(BT.PROP_RamdonBox, "randombox");
        var thunder = Item<ThunderPropBonusItem>(BT.PROP_ThunderProp, "thunder", distance: 0f, multi: -0.3f);
        thunder.readyTime = 0.5f;
        thunder.banFirstRank = true;
        // Thunder and the snail both set banFirstRank; no other template here does.
        var snail = Item<SnailPropBonusItem>(BT.PROP_Snail, "snail", distance: 20f, multi: -0.3f);
        snail.banFirstRank = true;
        thunder.thunderEffectObj = RaceItemEffectModels.Thunder(root.Transform);
        thunder.effectObj = RaceItemEffectModels.StunStars("race_thunder_stun", root.Transform);
        snail.effectObj = RaceItemEffectModels.SnailShell(root.Transform);
        var stone = Item<StonePropBonusItem>(BT.PROP_Stone, "stone", distance: -20f, multi: -0.3f);
        stone.readyTime = 1.5f;
        // the stone hovers over the target's head until it drops on it
        stone.offset2 = new Vector3(0, 2.3f, 0);
        // The stone has three separate models: one in the hand, raised and set to the side by this
        // offset, one in flight and one at the target, the last two built at zero.
        stone.stoneObj = RaceItemEffectModels.Stone("race_stone_hand", root.Transform, new Vector3(0.32f, 1.25f, 0.15f));
        stone.newStoneObj = RaceItemEffectModels.Stone("race_stone_flying", root.Transform, Vector3.Zero);
        stone.stone2Obj = RaceItemEffectModels.Stone("race_stone_target", root.Transform, Vector3.Zero);
        stone.effectObj = RaceItemEffectModels.StunStars("race_stone_stun", root.Transform);
        stone.boomObj = RaceItemEffectModels.HitBurst("race_stone_burst", root.Transform);
        var rock = Item<RockPropBonusItem>(BT.PROP_Rock, "rock");
        rock.readyTime = 0.5f;
        rock.stone2Obj = RaceItemEffectModels.Rock(root.Transform);
        // the rock stands just before the next wall; reaching far, the wall ahead comes before any path point
        rock.offset2 = new Vector3(0, 0, -1.2f);
        rock.maxDistance = 120f;
        var fog = Item<FogPropBonusItem>(BT.PROP_Fog, "fog");
        fog.dropObj = RaceItemModels.FogCloud(root.Transform).Object;
        var banana = Item<BananaPropBonusItem>(BT.PROP_Banana, "melonSkin", multi: -0.3f);
        banana.dropObj = RaceItemModels.BananaPeel(root.Transform);
        banana.offset = new Vector3(0, 0, -2f);
        var ban = Item<BanPropBonusItem>(BT.PROP_BanProp, "cord", effectCD: 4f);
        ban.effectObj = RaceItemEffectModels.BanMark(root.Transform);
        // The one kind with a positive multi, so it gets the same duration of 3 as the slowing
        // items but with the opposite sign.
        var lightning = Item<LightningPropBonusItem>(BT.PROP_Lightning, "lightning", distance: 20f, multi: 0.3f);
        lightning.material = RaceItemEffectModels.LightningGlow();
        lightning.effectObj = RaceItemEffectModels.LightningAura(root.Transform);
        var shield = Item<ShieldPropBonusItem>(BT.PROP_Shield, "shield_race");
        shield.effectObj = RaceItemEffectModels.ShieldBubble(root.Transform);
        // The multi stays at its default here, so speedDuration is 0 and the 6 in effectCD is the
        // only time set for the shoes.
        var shoes = Item<ShoesPropBonusItem>(BT.PROP_Shoes, "shoes", effectCD: 6f, distance: 20f);
        shoes.shoeLeft = RaceItemEffectModels.Shoe("race_shoe_left", root.Transform, left: true);
        shoes.shoeRight = RaceItemEffectModels.Shoe("race_shoe_right", root.Transform, left: false);
        shoes.shoeFocusLine = RaceItemEffectModels.FocusLines(root.Transform);
        var spirit = Item<SpiritPropBonusItem>(BT.PROP_Spirit, "spirit");
        spirit.readyTime = 1f;
        spirit.recoverTime = 5f;
        spirit.effectObj = RaceItemEffectModels.SpiritWisps(root.Transform);
        // These are weights, not percentages: they add up to 130. The stone's 20 is twice the
        // rock's 10 and four times the spirit's 5. The box itself is left out, so it cannot appear
        // among its own results.
        var kinds = new (PropBonusItem Item, float Weight)[]
        {
            (stone, 20),
            (rock, 10),
            (fog, 10),
            (banana, 15),
            (thunder, 10),
            (snail, 10),
            (ban, 10),
            (lightning, 15),
            (shield, 15),
            (shoes, 10),
            (spirit, 5),
        };
        spawner.mPropBonusItemList.Add(box);
        foreach (var (item, weight) in kinds)
        {
            box.ramdonList.Add(new PropBonusItemInfo { item = item, probability = weight });
        }
    }
}
