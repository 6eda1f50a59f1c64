namespace Zakidavos.Game;

/// <summary>The exchange dialog; whether its treasure box is showing.</summary>
public sealed class UIExchangeDialog
{
    public static UIExchangeDialog SharedInstance { get; set; } = new();

    public bool ShowBaiBaoBox;

    /// <summary>Hides the notice.</summary>
    public void SetUIExchangeDialogFalse() => ShowBaiBaoBox = false;

    /// <summary>The pet-catch notice was shown after this run.</summary>
    public bool hadShowPetCatchDialog;

    /// <summary>
    /// After a run in which pets were caught: grants each, and calls the companion again when it belongs to a set,
    /// so that a set completed by the catch adds its skills. A pet already granted is not granted twice.
    /// </summary>
    public void appear()
    {
        var catcher = PetCatch.SharedInstance;
        var registry = PetCard.sharedInstance;
        var catchable = CatchPetManager.sharedInstance;
        if (catcher == null || registry == null || catchable == null || catcher.m_caughtList.Count == 0) return;
        foreach (var id in catcher.m_caughtList)
            if (!registry.IsPetInBuyList(id)) catchable.UnlockPetByID(id);
        var called = registry.PetCall;
        if (called != null && PetCombosManager.SharedInstance?.GetHisCombo(called.nPetID) != null) registry.ChangePet(called);
    }
}
