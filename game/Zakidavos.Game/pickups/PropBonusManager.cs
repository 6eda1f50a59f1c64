using Zakidavos.Engine.Services;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// The race's item spawner: every 15 s it asks the track to put race pickups in place of coins, runs the freedom
/// step of every used or discarded item, and destroys spent items one per frame.
/// </summary>
public class PropBonusManager : Component
{
    public PropMode? mPropMode;
    public PlayerPropBonusController? playerPropBonusCtrler;

    /// <summary>One template per kind the track can offer; holders use copies.</summary>
    public readonly List<PropBonusItem> mPropBonusItemList = new();

    /// <summary>Used, replaced or cleared items not destroyed yet; an item may stand in it twice.</summary>
    public readonly List<PropBonusItem> freedomItems = new();

    /// <summary>Seconds of coin swap interval; time gathered toward the next swap.</summary>
    public float mChangeTime = 15f, timeSum;

    protected override void OnStarted()
    {
        if (playerPropBonusCtrler == null) return;
        playerPropBonusCtrler.playerID = 0;
        playerPropBonusCtrler.mPropBonusManager ??= this;
    }

    /// <summary>The player fires the held item.</summary>
    public void PlayerUsePropBonus() => playerPropBonusCtrler?.Use();

    public PropBonusItem? GetPropBonusItem(int type)
    {
        foreach (var item in mPropBonusItemList)
            if ((int)item.BonusType == type) return item;
        return null;
    }

    public void ThrowToFreedomItem(PropBonusItem item) => freedomItems.Add(item);

    public PropBonusItem? GetRandomBonusItem() =>
        mPropBonusItemList.Count == 0 ? null : mPropBonusItemList[GameRandom.Range(0, mPropBonusItemList.Count)];

    /// <summary>Asks the track to put one to three pickups of a drawn kind in place of its next coins.</summary>
    public void ChangePrefabToTrack()
    {
        if (GetRandomBonusItem() is not { } item) return;
        TrackPiece.CoinPrefabWantToChange = item.BonusType;
        TrackPiece.CoinPrefabWantToChangeCount = GameRandom.Range(1, 4);
    }

    public void InitBuildBonusTime() => timeSum = 0;

    /// <summary>Cancels the pending swap of track coins for a race item.</summary>
    public void ResetChangePrefab()
    {
        TrackPiece.CoinPrefabWantToChange = (BonusItemType)(-1);
        TrackPiece.CoinPrefabWantToChangeCount = 0;
    }

    /// <summary>Frees at most one item: drops a destroyed entry, or ends and destroys the first killable item.</summary>
    public void DeleteFreedomItems()
    {
        for (var i = 0; i < freedomItems.Count; i++)
        {
            var item = freedomItems[i];
            if (item.Object.IsDestroyed)
            {
                freedomItems.RemoveAt(i);
                return;
            }
            if (!item.canBeKill) continue;
            item.EndEffect();
            item.FreedomDestroy();
            SceneObject.Destroy(item.Object, true);
            return;
        }
    }

    public void UpdateFreedomItems()
    {
        for (var i = 0; i < freedomItems.Count; i++)
            if (!freedomItems[i].Object.IsDestroyed) freedomItems[i].FreedomUpdate();
    }

    protected override void OnFrame()
    {
        DeleteFreedomItems();
        if (GameController.SharedInstance is { IsPaused: true }) return;
        if (mPropMode is not { isPropModeStart: true } && freedomItems.Count == 0) return;
        if (UIManager.SharedInstance?.inGameVC is not { trueFirstUpdate: true })
        {
            timeSum += Frame.DeltaTime;
            if (timeSum >= mChangeTime)
            {
                ChangePrefabToTrack();
                timeSum -= mChangeTime;
            }
        }
        UpdateFreedomItems();
    }
}
