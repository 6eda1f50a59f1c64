using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Ui;

/// <summary>A general list cell: what a tapped cell stands for, for the button handler. Task cells also claim a mission.</summary>
public class CellData : Component
{
    /// <summary>For a task cell, its row in the day's list.</summary>
    public int id = -1;

    /// <summary>For a task cell, the mission's id.</summary>
    public int Data = -1;

    public string DataString = "";
    public SceneObject? cellParent, completed, undone;
    public Label? descript;
    public Slider? slider;

    /// <summary>The claimed overlay.</summary>
    public SceneObject? forground;

    public Sprite? awardSprite;
    public Label? awardCount;

    /// <summary>The claim button, with children "Background" and "Label".</summary>
    public SceneObject? getAwardButton;

    /// <summary>The claim button: a finished mission's reward is claimed from the game web service.</summary>
    public void OnClickAward()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"),
                StringZh.Txt("UIMissionInfo_2"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            return;
        }
        var missions = MissionController.SharedInstance;
        if (missions == null) return;
        if (Data.ToString(System.Globalization.CultureInfo.InvariantCulture).Length < 3)
        {
            if (missions.GetSimpleMission(Data) is not { IsMissionOK: true }) return;
        }
        else if (missions.PlayerSpecialMisList.Count == 0) return;
        UILoadingRoate.SharedInstance?.ShowLoading(0f);
        missions.SumitMission(id, Data, this);
    }
}
