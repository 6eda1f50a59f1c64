/*
 * Writes price, currency, item id and buffs onto a prop component, choosing the values by the
 * component's runtime type. PropStoreBuilder calls Configure once for each row of the store, just
 * after adding the prop to its cell object. Configure passes the shared fields to Price, builds
 * buffs through B, and takes the stone's long weighted list from StoneBuffs. Nothing is kept here
 * between calls: each configured prop gets a buff array of its own.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Scenes;

/// <summary>The props of the store: ids, prices, currencies and the buffs each applies.</summary>
public static class PropCatalog
{
    /// <summary>
    /// The last three arguments matter to the stone's candidates; a prop with one fixed buff leaves
    /// them at weight 0 and empty texts.
    /// </summary>
    private static PropBuff B(ePropBuffType type, ePropValueOP op, float value, float weight = 0, string caption = "", string sprite = "") =>
        new(type, op, value, weight, caption, sprite);

    /// <summary>The mooncake's buff is EQUAL: the score multiplier query applies it again at every request.</summary>
    public static void Configure(BaseGameProp prop)
    {
        // The component type alone decides the case, not nPropID. There is no default, so a prop
        // of a type not listed keeps the values it had.
        switch (prop)
        {
            case MoonCakeGameProp cake:
                Price(cake, 1000, ePropCostType.COIN, Quilix.PexoItemID.MoonCake);
                cake.buffs = new[] { B(ePropBuffType.SCORE, ePropValueOP.EQUAL, 2) };
                break;
            case MedicineGameProp medicine:
                Price(medicine, 3, ePropCostType.GEM, Quilix.PexoItemID.Medicine);
                medicine.buffs = new[] { B(ePropBuffType.GAMEOVER_BOOST_TIME, ePropValueOP.EQUAL, 10) };
                break;
            case RadarGameProp radar:
                Price(radar, 800, ePropCostType.COIN, Quilix.PexoItemID.Rader);
                radar.buffs = new[] { B(ePropBuffType.ITEM_ODDS, ePropValueOP.ADD, 0.3f) };
                break;
            case SpinachGameProp spinach:
                Price(spinach, 800, ePropCostType.COIN, Quilix.PexoItemID.Spinach);
                spinach.buffs = new[] { B(ePropBuffType.POWER, ePropValueOP.ADD, 0.25f) };
                break;
            case RandomBuffStoneGameProp stone:
                // The stone is the one prop here that gets several buffs. They are weighted
                // candidates, and bOnlyOne is set for it alone.
                Price(stone, 1500, ePropCostType.COIN, Quilix.PexoItemID.RamdonStone);
                stone.bOnlyOne = true;
                stone.buffs = StoneBuffs();
                break;
            case MasterBall master:
                // The profile below is appended to probabilityList, while buffs is replaced.
                // Configuring the same ball twice would therefore leave two profiles in its list.
                Price(master, 5, ePropCostType.GEM, Quilix.PexoItemID.MasterBall);
                master.buffs = new[] { B(ePropBuffType.USE_POKE, ePropValueOP.EQUAL, 0.8f) };
                // One chance profile: 0.8 for the first three balls of a series, then a sure catch.
                master.probabilityList.Add(new MasterBallProbability { minusTimesBegin = 0, minusTimesEnd = 3, probability = 0.8f, weightBegin = 0, weightEnd = 1 });
                break;
            case PokeBall ball:
                Price(ball, 300, ePropCostType.COIN, Quilix.PexoItemID.PokeBall);
                ball.buffs = new[] { B(ePropBuffType.USE_POKE, ePropValueOP.EQUAL, 0.3f) };
                break;
        }
    }

    /// <summary>
    /// Besides the price, this gives the prop no in-run button and a button cooldown of 10, so a
    /// prop that needs other values must set them after this call.
    /// </summary>
    private static void Price(BaseGameProp prop, int cost, ePropCostType currency, Quilix.PexoItemID item)
    {
        prop.nCost = cost;
        prop.costType = currency;
        prop.pexoItemID = item;
        prop.hasPropButton = false;
        prop.propButtonCD = 10;
    }

    /// <summary>The stone's candidates; the caption of each is a text key.</summary>
    private static PropBuff[] StoneBuffs()
    {
        // The fourth argument is the candidate's weight. These five add up to 80, the three fixed
        // ones at the end to 7, and each character adds 2.
        var list = new List<PropBuff>
        {
            B(ePropBuffType.SCORE, ePropValueOP.ADD, 1, 20, "UIPropBuff_0", "stone"),
            B(ePropBuffType.COIN, ePropValueOP.ADD, 1, 20, "UIPropBuff_1", "coin"),
            B(ePropBuffType.MAGNET_TIME, ePropValueOP.ADD, 0.5f, 15, "UIPropBuff_2", "powerup_magnet_meter"),
            B(ePropBuffType.SHIELD_TIME, ePropValueOP.ADD, 0.5f, 15, "UIPropBuff_3", "powerup_shield_meter"),
            B(ePropBuffType.GAMESTART_BOOST_DISTANCE, ePropValueOP.EQUAL, 500, 10, "UIPropBuff_4", "powerup_boost_meter"),
        };
        // Walks the enum by number, both ends included, and builds the caption key from that
        // number. Inserting or reordering members of ePropBuffType changes which characters are
        // offered and which text each one shows.
        for (var t = ePropBuffType.USE_CHARACTER_PELSU; t <= ePropBuffType.USE_CHARACTER_tibbon; t++)
            list.Add(B(t, ePropValueOP.ADD, 0, 2, "UIPropBuff_" + (int)t, "stone"));
        // The pet and medicine candidates spell out their caption numbers, so these keys do not
        // follow the enum as the characters' keys do.
        list.Add(B(ePropBuffType.USE_EAGLEPET, ePropValueOP.ADD, 0, 1, "UIPropBuff_20", "pet_eagle"));
        list.Add(B(ePropBuffType.USE_RABBITPET, ePropValueOP.ADD, 0, 1, "UIPropBuff_21", "pet_rabbit"));
        list.Add(B(ePropBuffType.USE_MEDICINE, ePropValueOP.ADD, 0, 5, "UIPropBuff_25", "medecine"));
        return list.ToArray();
    }
}
