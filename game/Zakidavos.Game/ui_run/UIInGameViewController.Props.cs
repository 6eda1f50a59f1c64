using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Modes;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>The interface camera's transform; collected coins fly under it.</summary>
    public Transform? myCamera;

    /// <summary>Parent of the in-run prop buttons.</summary>
    public Transform? topRightButtonPanel;

    public List<UIPropButton> uiPropButtons = new();

    /// <summary>The item buttons bought during a run, set in the scene.</summary>
    public UIGameItem[] SkillItems = Array.Empty<UIGameItem>();

    /// <summary>True until a frame of the current run has done the run-start work; the race code reads it.</summary>
    public bool trueFirstUpdate = true;

    public bool SkillItemsVisible => SkillItemsBG != null ? SkillItemsBG.Object.ActiveSelf : SkillItems.Length > 0 && SkillItems[0].Object.ActiveSelf;

    /// <summary>Shows the item buttons (not in the treasure mode); <paramref name="init"/> refills their bars.</summary>
    public void InitGameSkillItems(bool init)
    {
        var treasure = TreasureModeController.sharedInstance is { isActivate: true };
        foreach (var item in SkillItems)
        {
            if (item == null) continue;
            if (!treasure) item.Object.SetActive(true);
            if (init) item.Init();
        }
        if (!treasure) SkillItemsBG?.Object.SetActive(true);
    }

    public void SetPropButtonActive(bool active)
    {
        foreach (var button in uiPropButtons)
            if (button != null) button.Object.SetActive(active);
    }

    private void HideSkillItemButtons()
    {
        foreach (var item in SkillItems)
            if (item != null) item.Object.SetActive(false);
    }

    /// <summary>The revive item's fade hides the item row; it comes back when the death is resolved.</summary>
    public void HideSkillItems()
    {
        HideSkillItemButtons();
        SkillItemsBG?.Object.SetActive(false);
    }

    public void ShowSkillItems() => InitGameSkillItems(false);
}
