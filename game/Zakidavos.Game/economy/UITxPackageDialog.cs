namespace Zakidavos.Game;

/// <summary>A gift-package dialog of the title screen: the switch that decides whether it shows its gift.</summary>
public partial class UITxPackageDialog : Component
{
    public bool ShowTxPackageGift;

    /// <summary>Shows the gift when the remote text is "1".</summary>
    public void SetShowTxPackageGift(string cdnStr) => ShowTxPackageGift = cdnStr == "1";
}
