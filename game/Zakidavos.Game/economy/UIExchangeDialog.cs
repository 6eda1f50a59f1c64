namespace Zakidavos.Game;

/// <summary>The exchange dialog; whether its treasure box is showing.</summary>
public sealed class UIExchangeDialog
{
    public static UIExchangeDialog SharedInstance { get; set; } = new();

    public bool ShowBaiBaoBox;
}
