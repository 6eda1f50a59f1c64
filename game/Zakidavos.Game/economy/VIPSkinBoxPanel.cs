using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The name-frame panel over the character screen: the VIP frame and the match frames won, each with its time
/// and a wear button. Match frames whose week is over leave it when it is refreshed.
/// </summary>
public sealed class VIPSkinBoxPanel : Component
{
    public Grid? skinBoxGrid;

    /// <summary>The boxes under the grid when the panel was last shown, hidden ones included.</summary>
    public List<BaseSkinBox> cells = new();

    /// <summary>The boxes added to the panel, in order.</summary>
    public readonly List<BaseSkinBox> skinBoxList = new();

    public void AddSkinBox(BaseSkinBox box)
    {
        skinBoxList.Add(box);
        if (skinBoxGrid != null) box.Transform.SetParent(skinBoxGrid.Transform, false);
    }

    public void appear()
    {
        if (skinBoxGrid != null)
        {
            foreach (var box in skinBoxList)
            {
                box.Transform.SetParent(skinBoxGrid.Transform, false);
                box.Transform.LocalPosition = Vector3.Zero;
                box.Transform.LocalRotation = Quaternion.Identity;
                box.Transform.LocalScale = Vector3.One;
            }
            skinBoxGrid.RepositionNow = true;
            cells = new List<BaseSkinBox>(skinBoxGrid.Object.GetComponentsInChildren<BaseSkinBox>(true));
        }
        else cells = new List<BaseSkinBox>(skinBoxList);
        Object.SetActive(true);
        UpdateUI();
        UICharacterSelectViewController.SharedInstance?.skinBoxBack?.SetActive(false);
    }

    public void ClosePanel() => Object.SetActive(false);

    public void UpdateUI()
    {
        var tips = UICharacterSelectViewController.SharedInstance?.vipTips;
        if (tips != null)
            tips.Transform.LocalPosition = cells.Count == 0 ? new Vector3(0, 300, 0)
                : cells.Count <= 3 ? new Vector3(0, -326, 0) : new Vector3(0, -382, 0);
        if (cells.Count == 0) return;
        DropExpiredFrames(Timetools.LocalNow);
        foreach (var cell in cells) cell.UpdateUI();
    }

    // A match frame whose week is over is destroyed; the worn one falls back to the VIP frame, or to none.
    private void DropExpiredFrames(DateTime now)
    {
        var vip = VIPManager.ShareInstance;
        var screen = UIManager.SharedInstance?.vipVC;
        for (var i = 0; i < skinBoxList.Count;)
        {
            var box = skinBoxList[i];
            var id = box.ID;
            if (id < SkinIDDefine.King_ID || id > SkinIDDefine.General_ID || vip.PvPStartTime[id - 1] <= 0 || vip.IsPvPFrameRunning(id, now))
            {
                i++;
                continue;
            }
            if (vip.currentSkinBoxID == id) vip.currentSkinBoxID = vip.isVip ? SkinIDDefine.VIP_ID : -1;
            skinBoxList.RemoveAt(i);
            cells.Remove(box);
            if (screen != null && screen.mSkinBoxDict.TryGetValue(id, out var held) && held == box) screen.mSkinBoxDict.Remove(id);
            SceneObject.Destroy(box.Object);
        }
    }
}
