namespace Zakidavos.Game.Matches;

/// <summary>
/// The match nickname dialog: a dice rolls made-up names, the player may also type one; OK refuses empty, too
/// short and filtered names, and offline, and hands an accepted one to the match client for registration.
/// </summary>
public sealed class UIPVPSetNick : NickNameDice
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

    protected override bool CanSend() => UIPVPHall.CheckNetwork();

    protected override void Accept(string name)
    {
        Close();
        PVPController.SharedInstance?.RegisterNick(name);
    }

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
