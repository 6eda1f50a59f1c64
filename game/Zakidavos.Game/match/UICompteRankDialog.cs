using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The post-run competition result: the run's score, the best score and the rank from the kit's answer.</summary>
public partial class UICompteRankDialog : Component
{
    public Label? currentScoreLabel, bestsScoreLabel, rankLabel;

    /// <summary>An accepted result is waiting to be shown.</summary>
    public bool CanShowDialog;

    /// <summary>Reads the kit's answer "code*rank*best"; code 200 fills the dialog, any other reports the failure.</summary>
    public void UpdateInfo(string rankinfo, bool showDialog)
    {
        var fields = (rankinfo ?? "").Split('*');
        if (fields.Length >= 3 && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == 200)
        {
            CanShowDialog = true;
            if (currentScoreLabel != null) currentScoreLabel.Text = Stat(GamePlayer.SharedInstance?.Score ?? 0);
            if (bestsScoreLabel != null)
                bestsScoreLabel.Text = Stat(int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var best) ? best : 0);
            if (rankLabel != null) rankLabel.Text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UICompteRankDialog_1"), fields[1]);
            if (showDialog) OpenDialog();
            return;
        }
        if (showDialog)
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPostGameViewController17"),
                StringZh.Txt("UIPostGameViewController18"), StringZh.Txt("UIPostGameViewController19"), false);
    }

    private static string Stat(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);

    /// <summary>Shows the dialog only when an accepted result waits.</summary>
    public void OpenDialog()
    {
        if (CanShowDialog) Object.SetActive(true);
    }

    public void CloseDialog()
    {
        CanShowDialog = false;
        Object.SetActive(false);
    }
}
