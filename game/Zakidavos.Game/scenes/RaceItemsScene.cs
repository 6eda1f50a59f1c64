using BT = Zakidavos.Game.BonusItemType;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The race items' templates under the spawner: the random box, the only race pickup the track offers, and one
/// template per kind the box can turn into, with its draw weight. Holders use copies; the templates stay inactive.
/// </summary>
public static class RaceItemsScene
{
    public static void Build(PropBonusManager spawner)
    {
        var root = new SceneObject("RaceItemTemplates", spawner.Transform);
        root.SetActive(false);
        T Item<T>(BT type, string sprite, float effectCD = 5f, float distance = 0f, float multi = 0f) where T : PropBonusItem, new()
        {
            var item = new SceneObject(type.ToString(), root.Transform).AddComponent<T>();
            item.BonusType = type;
            item.spriteName = sprite;
            item.effectCD = effectCD;
            item.distanceEffect = distance;
            item.speedMulti = multi;
            item.speedDuration = multi == 0 ? 0 : 3f;
            item.disappearIconWhenUse = true;
            return item;
        }

        var box = Item<RandomBoxPropBonusItem>(BT.PROP_RamdonBox, "randombox");
        var thunder = Item<ThunderPropBonusItem>(BT.PROP_ThunderProp, "thunder", distance: 0f, multi: -0.3f);
        thunder.readyTime = 0.5f;
        thunder.banFirstRank = true;
        var snail = Item<SnailPropBonusItem>(BT.PROP_Snail, "snail", distance: 20f, multi: -0.3f);
        snail.banFirstRank = true;
        var stone = Item<StonePropBonusItem>(BT.PROP_Stone, "stone", distance: -20f, multi: -0.3f);
        stone.readyTime = 1.5f;
        stone.offset2 = new Vector3(0, 1.2f, 0);
        var rock = Item<RockPropBonusItem>(BT.PROP_Rock, "rock");
        rock.readyTime = 0.5f;
        var fog = Item<FogPropBonusItem>(BT.PROP_Fog, "fog");
        fog.dropObj = RaceItemModels.FogCloud(root.Transform).Object;
        var banana = Item<BananaPropBonusItem>(BT.PROP_Banana, "melonSkin", multi: -0.3f);
        banana.dropObj = RaceItemModels.BananaPeel(root.Transform);
        banana.offset = new Vector3(0, 0, -2f);
        var kinds = new (PropBonusItem Item, float Weight)[]
        {
            (stone, 20),
            (rock, 10),
            (fog, 10),
            (banana, 15),
            (thunder, 10),
            (snail, 10),
            (Item<BanPropBonusItem>(BT.PROP_BanProp, "cord", effectCD: 4f), 10),
            (Item<LightningPropBonusItem>(BT.PROP_Lightning, "lightning", distance: 20f, multi: 0.3f), 15),
            (Item<ShieldPropBonusItem>(BT.PROP_Shield, "shield_race"), 15),
            (Item<ShoesPropBonusItem>(BT.PROP_Shoes, "shoes", effectCD: 6f, distance: 20f), 10),
            (Spirit(Item<SpiritPropBonusItem>(BT.PROP_Spirit, "spirit")), 5),
        };
        spawner.mPropBonusItemList.Add(box);
        foreach (var (item, weight) in kinds)
        {
            box.ramdonList.Add(new PropBonusItemInfo { item = item, probability = weight });
        }
    }

    private static SpiritPropBonusItem Spirit(SpiritPropBonusItem spirit)
    {
        spirit.readyTime = 1f;
        spirit.recoverTime = 5f;
        return spirit;
    }
}
