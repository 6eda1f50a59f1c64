using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

public partial class UITxPackageDialog
{
    /// <summary>The kit's activity record this dialog offers; none until the activity list names it.</summary>
    public IDictionary<string, object?>? ActivityInfo;

    /// <summary>The offered activity's id; above 0 while an activity is on offer.</summary>
    public int ActivityID;

    /// <summary>The activity kind this dialog answers, a member name of <see cref="SdkActivityListEnum"/>.</summary>
    public string GiftType = "";

    /// <summary>Keeps the activity record of the kit's list for this dialog and refreshes the title's package button.</summary>
    public void GetActivityInfo(IDictionary<string, object?> activity)
    {
        ActivityInfo = activity;
        if (activity.TryGetValue("id", out var id)) ActivityID = JsonValue.ToInt(id);
        UIIdolMenuViewController.SharedInstance?.ShowTxGiftButton();
    }

    // The kit's answers to this dialog's activity page and game-data report; the prize pages come with the dialog.
    public void OnShowActivityViewSuccess(string value, string kind) { }

    public void OnShowActivityViewFaile(string value, string kind) { }

    public void OnReportUserGameDataSuccess(string kind) { }

    public void OnReportUserGameDataFaile(string kind) { }
}
