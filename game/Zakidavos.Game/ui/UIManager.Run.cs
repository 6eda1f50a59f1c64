namespace Zakidavos.Game;

public sealed partial class UIManager
{
    /// <summary>The in-run display; may be missing.</summary>
    public UIInGameViewController? inGameVC;

    /// <summary>The resurrect screen; play time is not counted while it shows.</summary>
    public SceneObject? resurrectUI;

    /// <summary>The revive-item dialog was offered for the current death.</summary>
    public bool isShowPropDialog;

    public float PowerGlowBlinkSpeed { get; private set; } = 1f;
    public bool PowerGlowShowing { get; private set; }
    public bool PowerGlowBlinking { get; private set; }

    public bool IsResurrectScreenShowing => resurrectUI != null && resurrectUI.ActiveSelf;

    /// <summary>The end-of-run step after a death: the revive item, or the continue offer, or the results.</summary>
    public void EndGame()
    {
        var inGame = inGameVC;
        var player = GamePlayer.SharedInstance;
        if (inGame == null || player == null) return;
        if (player.IsZerafineOnStunt != 0) return;
        if (inGame.isNeedResurrect && player.bHaveMedicine && !isShowPropDialog)
        {
            isShowPropDialog = true;
            player.ShowMedicineDialog();
            return;
        }
        var offer = UIPostGameViewController.SharedInstance;
        if (inGame.isNeedResurrect && offer != null && Component.Exists(offer) && offer.World == World) offer.ShowContinueOffer();
        else inGame.OnDiePostGame();
    }

    public void SetCountDownNumber(int n) => inGameVC?.SetCountDownNumber(n);
    public void SetScore(int score) => inGameVC?.SetScore(score);
    public void SetCoinCount(int coins) => inGameVC?.SetCoinCount(coins);
    public void SetPowerProgress(float progress) => inGameVC?.SetPowerProgress(progress);
    public void SetPowerGlowBlinkSpeed(float speed) => PowerGlowBlinkSpeed = speed;
    public void BlinkPowerGlow() => PowerGlowBlinking = true;

    public void FadePowerGlow()
    {
        PowerGlowBlinking = false;
        PowerGlowShowing = false;
    }

    public void ShowPowerIconAndGlow(bool show, string iconName) => PowerGlowShowing = show;
    public void ResetFinalMeter() { }
}
