using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>The chooser between the two platform gift packages, shown when both run.</summary>
public partial class UITXGiftDialog : Component
{
    public UITxPackageDialog? TxPackageDialog, TxPackageDialog2;

    protected override void OnCreated() => Object.SetActive(false);

    public void Show() => Object.SetActive(true);

    public void OnCloseButtonPress() => Object.SetActive(false);

    /// <summary>The daily gift bag.</summary>
    public void OnChickDayGift()
    {
        Object.SetActive(false);
        if (TxPackageDialog is { ActivityID: > 0 } dialog) Quilix.ShowActivityView(dialog.ActivityID, nameof(SdkActivityListEnum.tencent_awards_bag));
    }

    /// <summary>The lucky-draw awards.</summary>
    public void OnChickTakeGift()
    {
        Object.SetActive(false);
        if (TxPackageDialog2 is { ActivityID: > 0 } dialog) Quilix.ShowActivityView(dialog.ActivityID, nameof(SdkActivityListEnum.yyb_lucky_draw_awards));
    }
}
