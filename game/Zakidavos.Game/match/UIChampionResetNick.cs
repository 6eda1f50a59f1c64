using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The championship screen's nickname picker; an accepted name goes to the service as the new nickname.</summary>
public sealed class UIChampionResetNick : NickNameDice
{
    public void Open()
    {
        InitNickNameResource();
        Object.SetActive(true);
        m_nickNameTip?.SetActive(false);
        StartDice();
    }

    public void Close()
    {
        Object.SetActive(false);
        CancelInvoke(nameof(HandleDice));
    }

    protected override void Accept(string name)
    {
        Close();
        UIManager.SharedInstance?.m_championship?.ResetNickName(name);
    }
}
