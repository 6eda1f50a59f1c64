namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>The interface camera's transform; collected coins fly under it.</summary>
    public Transform? myCamera;

    /// <summary>Parent of the in-run prop buttons.</summary>
    public Transform? topRightButtonPanel;

    public List<UIPropButton> uiPropButtons = new();

    /// <summary>Set from a restart, return or death until the first update of the next run.</summary>
    public bool trueFirstUpdate;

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

    /// <summary>The end of a run: one of each allowed prop is consumed, props won from targets are added, run values cleared.</summary>
    private static void AfterRunProps()
    {
        UIGamePropViewController.SharedInstance?.MinusAllProp();
        var runner = GamePlayer.SharedInstance;
        if (runner != null) runner.bHaveMedicine = runner.bTempHaveMedicine = false;
        MoonCakeGameProp.sharedInstance?.addCountFromTarget();
        SpinachGameProp.sharedInstance?.addCountFromTarget();
        RadarGameProp.sharedInstance?.addCountFromTarget();
        MedicineGameProp.sharedInstance?.addCountFromTarget();
        SpecialSkillManager.SharedInstance?.OverAll();
        PropBuff.ClearBuff();
    }
}
