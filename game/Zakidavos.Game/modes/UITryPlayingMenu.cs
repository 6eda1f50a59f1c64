namespace Zakidavos.Game;

/// <summary>The try-out panel: the offer page before a try-out, the result page after one.</summary>
public partial class UITryPlayingMenu : Component
{
    public delegate void voidClickedHandler();

    /// <summary>The panel, once created.</summary>
    public static UITryPlayingMenu? sharedInstance;

    /// <summary>Raised by the accept button.</summary>
    public static event voidClickedHandler? onSureResponse;

    /// <summary>Raised when the panel is closed.</summary>
    public static event voidClickedHandler? onCloseResponse;

    public bool IsStartPage { get; private set; }
    public int CharacterId { get; private set; } = -1;
    public int Score { get; private set; }
    public int Coins { get; private set; }
    public int Distance { get; private set; }
    public string Info { get; private set; } = "";

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public void ShowTryPlayMenu(bool isStart, int characterId, int score, int coins, int distance, string info)
    {
        IsStartPage = isStart;
        CharacterId = characterId;
        Score = score;
        Coins = coins;
        Distance = distance;
        Info = info ?? "";
        Object.SetActive(true);
    }

    public void OnSureClicked()
    {
        Object.SetActive(false);
        onSureResponse?.Invoke();
    }

    public void OnCloseClicked()
    {
        Object.SetActive(false);
        onCloseResponse?.Invoke();
    }

    /// <summary>Drops every handler, for a new world.</summary>
    public static void ClearResponses()
    {
        onSureResponse = null;
        onCloseResponse = null;
    }
}
