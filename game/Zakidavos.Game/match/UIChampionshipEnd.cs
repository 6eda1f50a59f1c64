/*
 * Shows the end of a championship run as one of two panels under the same dialog. OpenDialog
 * refuses to open while the server reports that scores are closed; otherwise it chooses between
 * the nickname panel, which starts the dice inherited from NickNameDice, and the score panel. An
 * accepted name comes back through Accept, which closes the dialog, stores the name on the player
 * and starts the upload. The two buttons lead on from there, to another run or to the championship
 * screen.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The championship result after a run: asks a player without a nickname to roll one first, which then goes
/// up with the score; otherwise shows the run's score, multiple, points and the championship total.
/// </summary>
public sealed class UIChampionshipEnd : NickNameDice
{
    public SceneObject? m_nickNameRoot, m_scoreRoot;
    public Label? m_gameScoreLabel;
    public Label? m_totalScoreLabel, m_scoreLabel, m_multipleLabel, m_gameScore2Label;

    /// <summary>Whether the dialog opened to ask for a nickname.</summary>
    public bool NeedNickName { get; private set; }

    public void OpenDialog(bool needNickName)
    {
        // This test comes before any state changes, so a refused opening leaves NeedNickName and
        // the dialog as they were and shows just the notice.
        if (Championship.GetInstance().m_serverErr == Championship.NoScoreNowError)
        {
            UIChampionship.Notice("UIChampionship_no_score_time");
            return;
        }
        NeedNickName = needNickName;
        Object.SetActive(true);
        if (needNickName)
        {
            InitNickNameResource();
            ShowNickName();
        }
        else ShowScore();
    }

    public void CloseDialog()
    {
        Object.SetActive(false);
        // The pending HandleDice call is cancelled by name, so the dice don't go on rolling behind
        // a closed dialog.
        CancelInvoke(nameof(HandleDice));
    }

    public void ShowNickName()
    {
        m_nickNameRoot?.SetActive(true);
        m_scoreRoot?.SetActive(false);
        m_nickNameTip?.SetActive(false);
        if (m_gameScoreLabel != null) m_gameScoreLabel.Text = Count(GamePlayer.SharedInstance?.Score ?? 0);
        StartDice();
    }

    public void ShowScore()
    {
        m_nickNameRoot?.SetActive(false);
        m_scoreRoot?.SetActive(true);
        var node = Championship.GetInstance().m_currentChampionship;
        // Without a current championship the total and the points read 0.
        if (m_totalScoreLabel != null) m_totalScoreLabel.Text = Count(node?.m_totalIntegral ?? 0);
        if (m_scoreLabel != null) m_scoreLabel.Text = Count(node?.m_integral ?? 0);
        if (m_multipleLabel != null) m_multipleLabel.Text = "X" + Championship.GetInstance().GetScoreMultiple().ToString(CultureInfo.InvariantCulture);
        if (m_gameScore2Label != null) m_gameScore2Label.Text = Count(GamePlayer.SharedInstance?.Score ?? 0);
    }

    protected override void Accept(string name)
    {
        CloseDialog();
        // The name must be on the player before the upload below starts.
        if (GamePlayer.SharedInstance is { } player) player.m_nickName = name;
        UIManager.SharedInstance?.postGameVC?.UploadChampionshipData();
    }

    public void OnPlayAgainButton()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            UIChampionship.NoNetwork();
            return;
        }
        // Set only once the network check has passed: offline, the flag keeps its value and the
        // dialog stays open for another try.
        Championship.GetInstance().m_isPlayed = true;
        CloseDialog();
        UIManager.SharedInstance?.postGameVC?.OnPlayClicked();
    }

    public void OnRankButton()
    {
        CloseDialog();
        UIManager.SharedInstance?.postGameVC?.disappear(false);
        UIManager.SharedInstance?.m_championship?.appear();
    }

    /// <summary>
    /// Groups thousands the same way in every locale: 12345 gives "12,345", and the closing 0 in
    /// the pattern makes zero print as "0" instead of nothing.
    /// </summary>
    private static string Count(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);
}
