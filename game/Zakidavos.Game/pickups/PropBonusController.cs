using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A race runner's race-item holder: one slot for an eaten item and room for two items in use. Copies it holds
/// go to the spawner's freedom list once used or discarded; the spawner alone destroys them.
/// </summary>
public class PropBonusController : Component
{
    public PropBonusManager? mPropBonusManager;

    /// <summary>The owner's runner id, 0 for the player.</summary>
    public int playerID;

    /// <summary>The character the owner shows; it selects the owner's traits.</summary>
    public int characterID;

    public readonly List<PropBonusItem> eatPropBonusItem = new(1);
    public readonly List<PropBonusItem> usePropBonusItem = new(2);
    public int allowEatCount = 1;
    public int allowUseCount = 2;

    public void SetPlayerID(int id) => playerID = id;

    public void SetCharacterID(int id) => characterID = id;

    /// <summary>
    /// A rival touched a race pickup on the track. Track pickups are pooled and carry only their kind, so the
    /// spawner's template of that kind stands for them; a pickup that is a race item itself is taken as it is.
    /// </summary>
    public virtual void Eat(SceneObject pickup)
    {
        if (IsBanned() || mPropBonusManager == null) return;
        var item = pickup.GetComponent<PropBonusItem>();
        if (item == null && pickup.GetComponent<BonusItem>() is { } onTrack) item = mPropBonusManager.GetPropBonusItem((int)onTrack.BonusType);
        if (item != null) Keep(item);
    }

    /// <summary>The player collected a race pickup of the given kind.</summary>
    public virtual void Eat(int type)
    {
        if (IsBanned() || mPropBonusManager == null) return;
        if (mPropBonusManager.GetPropBonusItem(type) is { } item) Keep(item);
    }

    private bool IsBanned() => PropModePlayerBuffExplorer.GetBuffByPlayerID(playerID) is { BanPropUse: true };

    private void Keep(PropBonusItem item)
    {
        if (item.GetReinstantiateItem(this) is not { } kept) return;
        AddEat(kept).Eat(playerID);
    }

    /// <summary>Stores a copy of the item in the eaten slot; a newer pickup replaces and discards the older one.</summary>
    public virtual PropBonusItem AddEat(PropBonusItem item)
    {
        var copy = World.Current.Instantiate(item.Object, mPropBonusManager?.Transform).GetComponent<PropBonusItem>()!;
        copy.Object.SetActive(true);
        if (eatPropBonusItem.Count < allowEatCount) eatPropBonusItem.Add(copy);
        else if (eatPropBonusItem.Count > 0)
        {
            var old = eatPropBonusItem[0];
            eatPropBonusItem[0] = copy;
            old.canBeKill = true;
            mPropBonusManager?.ThrowToFreedomItem(old);
        }
        return copy;
    }

    /// <summary>Uses the eaten item, unless the use list is full or the owner's speciality hates its kind.</summary>
    public virtual void Use()
    {
        if (usePropBonusItem.Count >= allowUseCount || eatPropBonusItem.Count == 0) return;
        var item = eatPropBonusItem[0];
        if (AIPlayerSpecialityManager.GetAIPlayerSpeciality(characterID).hatePropBonusList.Contains(item.BonusType)) return;
        eatPropBonusItem.RemoveAt(0);
        usePropBonusItem.Add(item);
        item.Use(playerID);
        mPropBonusManager?.ThrowToFreedomItem(item);
    }

    /// <summary>Steps the items in use; at most one spent item leaves the use list per frame.</summary>
    public virtual void UpdateBonus()
    {
        for (var i = 0; i < usePropBonusItem.Count; i++) usePropBonusItem[i].UsedUpdate();
        for (var i = 0; i < usePropBonusItem.Count; i++)
        {
            var item = usePropBonusItem[i];
            if (item.activeEffectCD > 0 && !item.removeWhenUse) continue;
            usePropBonusItem.RemoveAt(i);
            break;
        }
    }

    /// <summary>Ends and discards everything the holder has, and ends every freed item of the race.</summary>
    public virtual void Clear()
    {
        foreach (var item in usePropBonusItem)
        {
            mPropBonusManager?.ThrowToFreedomItem(item);
            item.ReadyOver();
            item.EndEffect();
            item.canBeKill = true;
        }
        usePropBonusItem.Clear();
        foreach (var item in eatPropBonusItem)
        {
            mPropBonusManager?.ThrowToFreedomItem(item);
            item.canBeKill = true;
        }
        eatPropBonusItem.Clear();
        if (mPropBonusManager == null) return;
        foreach (var item in mPropBonusManager.freedomItems)
        {
            if (item.Object.IsDestroyed) continue;
            item.EndEffect();
            item.canBeKill = true;
        }
    }

    protected static bool IsPaused() => GameController.SharedInstance is { IsPaused: true };

    protected override void OnFrame()
    {
        if (!IsPaused()) StepHolder();
    }

    /// <summary>This frame's step of the holder.</summary>
    protected virtual void StepHolder() => UpdateBonus();
}
