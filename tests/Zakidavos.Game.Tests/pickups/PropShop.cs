/*
 * Builds the pieces of a store for the tests. Cell is called once per prop to put it on the grid,
 * and Open then adds the store to that same grid.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Pickups;

/// <summary>A prop store with one cell per prop, built the way the scene builds it.</summary>
internal static class PropShop
{
    public static T Cell<T>(SceneObject grid, int id, Action<T>? setUp = null, bool checkBox = false, bool stoneCell = false)
        where T : BaseGameProp, new()
    {
        var obj = new SceneObject("Prop" + id, grid.Transform);
        var prop = obj.AddComponent<T>();
        prop.nPropID = id;
        // Runs after the id is set and before the cell receives the prop, so a caller may still
        // change any field.
        setUp?.Invoke(prop);
        GamePropCell cell = stoneCell ? obj.AddComponent<RandomBuffPropCell>() : obj.AddComponent<GamePropCell>();
        cell.propData = prop;
        if (checkBox) cell.checkBox = new SceneObject("Check", obj.Transform).AddComponent<CheckBox>();
        return prop;
    }

    public static UIGamePropViewController Open(SceneObject grid, params int[] shown)
    {
        var store = grid.AddComponent<UIGamePropViewController>();
        // The ids go into both lists, so defaults and current selection start out equal.
        store.defaultShowProps.AddRange(shown);
        store.showProps.AddRange(shown);
        return store;
    }

    public static PropBuff Buff(ePropBuffType type, ePropValueOP op, float value, float weight = 0) => new(type, op, value, weight);
}
