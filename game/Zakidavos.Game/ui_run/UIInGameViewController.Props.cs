namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>The interface camera's transform; collected coins fly under it.</summary>
    public Transform? myCamera;

    /// <summary>Parent of the in-run prop buttons.</summary>
    public Transform? topRightButtonPanel;

    public List<UIPropButton> uiPropButtons = new();

    /// <summary>True until a frame of the current run has done the run-start work; the race code reads it.</summary>
    public bool trueFirstUpdate = true;

    /// <summary>The bought props' run-start effects: the race's start shield and the stone's head start.</summary>
    private static void ApplyRunStartProps()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        if (PropBuff.IsUseStartShield && !runner.mbBonusTypeShieldEffect) runner.ApplyShield(PropBuff.StartShieldDistance);
        if (!PropBuff.IsUseHeadStart || runner.CompanionHasSkill(GamePetImpact.FreeHeadStart)) return;
        runner.StartBoost();
        runner._bootDistanceLeft = PropBuff.hearStartDistance > 0 ? PropBuff.hearStartDistance : 1000f;
        PropBuff.IsUseHeadStart = false;
    }
}
