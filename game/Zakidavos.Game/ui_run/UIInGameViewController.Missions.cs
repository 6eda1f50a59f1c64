using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    public Transform? MissionDisplay;
    public Label? MissionInfoLabel, MissionFinishedLabel, MissionNumLabel;
    public Transform? SimpleMissionDisplay, SpecialMissionDisplay, OverClose;
    public Sprite? SimpleKeySprite, SpecialDiamondSprite;
    public Label? SimpleKeyLabel, SpecialDiamondLabel;
    public Vector3 MissionDisplayUpPos = new(0, 400, -5), MissionDisplayDownPos = new(0, -75, -5);
    public float displayTime = 20f;

    private void RetrieveMissionDisPlay()
    {
        if (MissionDisplay == null) return;
        var up = TweenPosition.Begin(MissionDisplay.Object, 0.25f, MissionDisplayUpPos);
        up.EventReceiver = Object;
        up.CallWhenFinished = nameof(CloseMissionDisplay);
    }

    public void CloseMissionDisplay() => MissionDisplay?.Object.SetActive(false);

    public void UpdateMissionUI()
    {
        if (MissionInfoLabel != null) MissionInfoLabel.Text = StringZh.Txt("UIMissionInfo_1");
        OverClose?.Object.SetActive(false);
    }

    private static bool MissionsOpen => false;
}
