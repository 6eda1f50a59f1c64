using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>
/// The match nickname dialog: a dice rolls made-up names, the player may also type one; OK refuses empty, too
/// short and filtered names and hands an accepted one to the match client for registration.
/// </summary>
public sealed class UIPVPSetNick : Component
{
    public const string DiceClip = "Take 001";

    public Label? m_nickNameLabel;
    public SceneObject? m_nickNameTip;
    public ClipPlayer? m_diceAnim;
    public ClipState? m_diceAnimState;
    public DiceState m_diceState = DiceState.Idle;
    public List<string>? m_firstNameList;
    public List<string>? m_lastNameList;

    public void Open()
    {
        NicknameParts.Read(ref m_firstNameList, ref m_lastNameList);
        Object.SetActive(true);
        m_nickNameTip?.SetActive(false);
        if (m_diceAnim != null)
        {
            m_diceAnimState = m_diceAnim[DiceClip];
            if (m_diceAnimState != null) m_diceAnimState.WrapMode = WrapMode.Loop;
            m_diceAnim.Play(DiceClip);
        }
        ChangeDiceState(DiceState.Idle);
    }

    public void Close()
    {
        Object.SetActive(false);
        CancelInvoke(nameof(HandleDice));
    }

    // The next Open reads the name parts again.
    protected override void OnDisabled()
    {
        m_firstNameList = null;
        m_lastNameList = null;
    }

    public void ChangeDiceState(DiceState state)
    {
        m_diceState = state;
        var (speed, next) = DiceRoll.Of(state);
        if (speed is { } s) SetSpeed(s);
        if (state == DiceState.Idle) CancelInvoke(nameof(HandleDice));
        if (next is { } delay) Invoke(nameof(HandleDice), delay);
        if (state == DiceState.ShowName && m_nickNameLabel != null) m_nickNameLabel.Text = NicknameParts.MadeUpName(m_firstNameList, m_lastNameList);
    }

    private void SetSpeed(float speed)
    {
        if (m_diceAnimState != null) m_diceAnimState.Speed = speed;
    }

    private bool IsRolling => m_diceState is >= DiceState.TurnFast and <= DiceState.Stop;

    /// <summary>The roll's next step.</summary>
    public void HandleDice()
    {
        if (IsRolling) ChangeDiceState(m_diceState + 1);
    }

    public void OnRandomNameButton()
    {
        if (m_diceState is DiceState.Idle or DiceState.ShowName) ChangeDiceState(DiceState.TurnFast);
    }

    public void OnOkButton()
    {
        if (!UIPVPHall.CheckNetwork() || IsRolling) return;
        var name = m_nickNameLabel?.Text ?? "";
        if (name.Length <= 1 || name == StringZh.Txt("UICompteNickNameDialog_1")) return;
        if (IsFiltered(name, Quilix.GetFileText("filter")))
        {
            m_nickNameTip?.SetActive(true);
            Invoke(nameof(DisableTip), 3f);
            return;
        }
        Close();
        PVPController.SharedInstance?.RegisterNick(name);
    }

    public void DisableTip() => m_nickNameTip?.SetActive(false);

    /// <summary>Whether any word of the filter (one a line; blank lines block nothing) occurs in the name, case and edge spaces aside.</summary>
    public static bool IsFiltered(string name, string filter)
    {
        var probe = name.Trim().ToLowerInvariant();
        foreach (var line in filter.Split('\n'))
        {
            var word = line.Trim().ToLowerInvariant();
            if (word.Length > 0 && probe.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
