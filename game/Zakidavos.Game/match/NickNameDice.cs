using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The nickname die of the championship's picker and post-run dialog and of the match's nickname dialog: a roll
/// spins the die down over 4.5 s and shows a name made of a drawn first and last part; OK takes a name that is
/// long enough, not the placeholder and not refused by the word filter.
/// </summary>
public abstract class NickNameDice : Component
{
    public const string DiceClip = "Take 001";

    public Label? m_nickNameLabel;
    public SceneObject? m_nickNameTip;
    public ClipPlayer? m_diceAnim;
    public ClipState? m_diceAnimState;
    public DiceState m_diceState = DiceState.Idle;
    public List<string>? m_firstNameList;
    public List<string>? m_lastNameList;

    public void InitNickNameResource() => NicknameParts.Read(ref m_firstNameList, ref m_lastNameList);

    public string GenNickName() => NicknameParts.MadeUpName(m_firstNameList, m_lastNameList);

    /// <summary>Plays the die's clip looping and rests it.</summary>
    protected void StartDice()
    {
        if (m_diceAnim != null)
        {
            m_diceAnimState = m_diceAnim[DiceClip];
            if (m_diceAnimState != null) m_diceAnimState.WrapMode = WrapMode.Loop;
            m_diceAnim.Play(DiceClip);
        }
        ChangeDiceState(DiceState.Idle);
    }

    public void ChangeDiceState(DiceState state)
    {
        m_diceState = state;
        var (speed, next) = DiceRoll.Of(state);
        if (speed is { } s) SetSpeed(s);
        if (state == DiceState.Idle) CancelInvoke(nameof(HandleDice));
        if (next is { } delay) Invoke(nameof(HandleDice), delay);
        if (state == DiceState.ShowName && m_nickNameLabel != null) m_nickNameLabel.Text = GenNickName();
    }

    private void SetSpeed(float speed)
    {
        if (m_diceAnimState != null) m_diceAnimState.Speed = speed;
    }

    private bool Resting => m_diceState is DiceState.Idle or DiceState.ShowName;

    /// <summary>The roll's next step.</summary>
    public void HandleDice()
    {
        if (m_diceState is >= DiceState.TurnFast and <= DiceState.Stop) ChangeDiceState(m_diceState + 1);
    }

    public void OnRandomNameButton()
    {
        if (Resting) ChangeDiceState(DiceState.TurnFast);
    }

    public void OnOkButton()
    {
        if (!CanSend() || !Resting) return;
        var name = m_nickNameLabel?.Text ?? "";
        if (name.Length <= 1 || name == StringZh.Txt("UICompteNickNameDialog_1")) return;
        if (UIPVPSetNick.IsFiltered(name, Quilix.GetFileText("filter")))
        {
            m_nickNameTip?.SetActive(true);
            Invoke(nameof(DisableTip), 3f);
            return;
        }
        Accept(name);
    }

    /// <summary>Whether OK may send a name at all; asked before anything else.</summary>
    protected virtual bool CanSend() => true;

    /// <summary>What follows an accepted name.</summary>
    protected abstract void Accept(string name);

    public void DisableTip() => m_nickNameTip?.SetActive(false);

    // The lists are read again the next time the view opens.
    protected override void OnDisabled()
    {
        m_firstNameList = null;
        m_lastNameList = null;
    }
}
