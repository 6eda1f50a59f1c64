namespace Zakidavos.Game;

/// <summary>The championship result after a run: asks for a nickname first, else shows the submitted score.</summary>
public class UIChampionshipEnd : Component
{
    /// <summary>Whether the dialog opened to ask for a nickname.</summary>
    public bool NeedNickName { get; private set; }

    /// <summary>Opens for a nickname or for the result; while the championship takes no scores only its notice shows.</summary>
    public void OpenDialog(bool needNickName)
    {
        if (Championship.GetInstance().m_serverErr == Championship.NoScoreNowError)
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPVPTipsTitle"),
                StringZh.Txt("UIChampionship_no_score_time"), StringZh.Txt("UIPVPTipsSure"), false);
            return;
        }
        NeedNickName = needNickName;
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);
}
