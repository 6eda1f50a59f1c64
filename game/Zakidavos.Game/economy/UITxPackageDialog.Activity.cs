namespace Zakidavos.Game;

public partial class UITxPackageDialog
{
    /// <summary>The kit's activity record this dialog offers; none until the activity list names it.</summary>
    public IDictionary<string, object?>? ActivityInfo;

    /// <summary>Keeps the activity record of the kit's list for this dialog.</summary>
    public void GetActivityInfo(IDictionary<string, object?> activity) => ActivityInfo = activity;
}
