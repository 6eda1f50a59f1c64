using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The in-run display; may be missing.</summary>
    public UIInGameViewController? inGameVC;

    /// <summary>The continue offer's root; play time is not counted while it shows.</summary>
    public SceneObject? resurrectUI;

    /// <summary>The revive-item panel was offered for the current death.</summary>
    public bool isShowPropDialog;

    public bool IsResurrectScreenShowing => resurrectUI != null && resurrectUI.ActiveSelf;

    /// <summary>Resumes the in-run screen's continue countdown, when there is an in-run screen.</summary>
    public void RecoverInGameCountdown() => inGameVC?.RecoverCountNumber();

    /// <summary>Hides the after-run offer (GameOverPushDialog); false when it was not showing.</summary>
    public bool HideGameOverPush()
    {
        var dialog = GameOverPushDialog;
        if (dialog == null || !dialog.Object.ActiveSelf) return false;
        dialog.Object.SetActive(false);
        return true;
    }

    /// <summary>The save-me screen was shown for the current death.</summary>
    public bool SaveMeMenuActivated { get; private set; }

    /// <summary>
    /// After a death: ignores the stunt character's special fall, offers a held revive item once, then opens the
    /// try-out offer, or the save-me screen and the continue countdown.
    /// </summary>
    public void EndGame()
    {
        var inGame = inGameVC;
        if (inGame == null) return;
        var player = GamePlayer.SharedInstance;
        if (player != null && IsStuntFall(player)) return;
        if (inGame.isNeedResurrect && player != null)
        {
            if (!player.bHaveMedicine || isShowPropDialog)
            {
                isShowPropDialog = false;
                var controller = GameController.SharedInstance;
                if (controller != null && controller.tryPlaying.type != TryPlayingType.None) OpenTryPlayPurchase();
                else
                {
                    ActivateSaveMeMenu();
                    inGame.StartResurrectTimer();
                }
            }
            else
            {
                isShowPropDialog = true;
                player.ShowMedicineDialog();
                if (PropBuff.IsUseMedicine) UIGameOverUseProp.SharedInstance?.OnPressProp();
            }
        }
        Quilix.QuilixDebugLog("isneedRe:" + (inGame.isNeedResurrect ? "True" : "False"));
    }

    private static bool IsStuntFall(GamePlayer player)
    {
        var piece = player.OnTrackPiece;
        var active = GameProfile.SharedInstance?.Player.activePlayerCharacter ?? -1;
        return player.IsFalling && piece != null && !piece.IsMine() && !player.isBanSpecialPower
               && active == CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID && player.IsZerafineOnStunt != 0;
    }

    /// <summary>Puts the point that collected pickups fly to at the power meter.</summary>
    public void ResetFinalMeter()
    {
        var display = inGameVC;
        var meter = display?.PowerMeter;
        var camera = display?.myCamera;
        var anchor = display?.bottomLeftAnchor;
        if (meter == null || camera == null || anchor == null) return;
        // The meter's lower corner, seen on the display's plane where collected coins fly.
        Vector3 corner;
        if (meter.GetComponent<Renderer>() is { } renderer)
        {
            var b = renderer.Bounds;
            corner = b.Center - b.Extents;
        }
        else if (meter.GetComponent<Widget>() is { } widget)
        {
            var (centre, size) = widget.WorldBounds;
            corner = centre - size * 0.5f;
        }
        else return;
        var onPlane = camera.InverseTransformPoint(corner);
        finalMeterLocation = new Vector3(anchor.Transform.LocalPosition.X, onPlane.Y, 30f);
    }

    /// <summary>Shows the save-me screen behind the continue offer; false when it is switched off or missing.</summary>
    public bool ActivateSaveMeMenu()
    {
        SaveMeMenuActivated = false;
        var saveMe = saveMeVC;
        var wanted = GameProfile.SharedInstance?.ProfileData.UseSaveMeWOR ?? false;
        if (!wanted || saveMe == null) return false;
        SaveMeMenuActivated = true;
        saveMe.previousViewController = inGameVC;
        saveMe.appear();
        saveMe.GemCountPanel?.SetActive(false);
        saveMe.CloseButton?.SetActive(false);
        saveMe.ActivateSaveMe();
        return true;
    }

    /// <summary>Pauses the run for the offer after a try-out.</summary>
    public void OpenTryPlayPurchase()
    {
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsPaused = true;
        GamePlayer.SharedInstance?.doPauseAnimation(true);
        TryPlayPurchaseMenu?.appear();
    }

    // ----- forwarding to the in-run display -----
    public void SetPowerIcon(string iconName) => inGameVC?.SetPowerIcon(iconName);
    public void ShowPowerIconAndGlow(bool show, string iconName) => inGameVC?.ShowPowerIconAndGlow(show, iconName);
    public void ActivePowerIcon() => inGameVC?.ActivePowerIcon();
    public void BlinkPowerGlow() => inGameVC?.BlinkPowerGlow();
    public void SetPowerGlowBlinkSpeed(float speed) => inGameVC?.SetPowerGlowBlinkSpeed(speed);
    public void FadePowerGlow() => inGameVC?.FadePowerGlow();
    public void SetPowerProgress(float progress) => inGameVC?.SetPowerProgress(progress);
    public void SetScore(int score) => inGameVC?.SetScore(score);
    public void SetCoinCount(int coins) => inGameVC?.SetCoinCount(coins);
    public void SetCountDownNumber(int n) => inGameVC?.SetCountDownNumber(n);

    /// <summary>
    /// The character unlock popup in one of its forms: 1 and 2 the celebrity in pre-sale (bought, played), 3 her
    /// pre-sale unlock, 6 not ready, 7 prize draw, 14 buy with coins or gems.
    /// </summary>
    public void ShowBuyKestrelForm(int nDialogInfo, string characterName, string functionName, int cost)
    {
        var overlay = uibuyKestrel;
        if (overlay == null) return;
        overlay.Object.SetActive(true);
        var dialog = overlay.GetComponent<UIConfirmDialog>();
        if (dialog == null) return;
        string text, left = "", leftLabel = "", rightLabel = "";
        var sides = true;
        switch (nDialogInfo)
        {
            case 1:
                text = StringZh.Txt("OressaDialog_3");
                sides = false;
                break;
            case 2:
                text = StringZh.Txt("OressaDialog_0");
                sides = false;
                break;
            case 3:
                var celebrity = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID);
                if (celebrity?.characterState != CharacterState.YUSOU) return;
                (text, left, leftLabel, rightLabel) = (StringZh.Txt("OressaDialog_8"), nameof(UIBuyCharacter.BuyKestrelSucess), StringZh.Txt("OressaDialog_6"), StringZh.Txt("OressaDialog_7"));
                UIBuyCharacter.bCancelUnlockNoStartGame = true;
                break;
            case 6:
                (text, left, leftLabel, rightLabel) = (StringZh.Txt("OressaDialog_11"), "OnDownloadClick", StringZh.Txt("OressaDialog_12"), StringZh.Txt("OressaDialog_13"));
                break;
            case 7:
                (text, left, leftLabel, rightLabel) = (StringZh.Txt("OressaDialog_14"), "OnDrowKestrelClick", StringZh.Txt("OressaDialog_12"), StringZh.Txt("OressaDialog_13"));
                break;
            case 14:
                (text, left, leftLabel, rightLabel) = (StringZh.Txt("OressaDialog_21") + characterName + StringZh.Txt("OressaDialog_22"), functionName,
                    StringZh.Txt("OressaDialog_6"), StringZh.Txt("OressaDialog_7"));
                overlay.cost = cost;
                break;
            default:
                return;
        }
        // The ribbon names the character offered, or the screen it belongs to.
        if (dialog.TitleText != null) dialog.TitleText.Text = characterName.Length > 0 ? characterName : StringZh.Txt("UIMainMenu_Characters");
        if (dialog.DescriptionText != null) dialog.DescriptionText.Text = text;
        if (sides)
        {
            if (dialog.LeftButtonText != null) dialog.LeftButtonText.Text = leftLabel;
            if (dialog.RightButtonText != null) dialog.RightButtonText.Text = rightLabel;
            dialog.LeftButton?.GetComponent<ButtonMessage>()?.SetCallback(overlay.Object, left);
        }
        dialog.LeftButton?.SetActive(sides);
        dialog.RightButton?.SetActive(sides);
        dialog.CenterButtonText?.Transform.Parent?.Object.SetActive(!sides);
        dialog.CenterButtonText?.Object.SetActive(!sides);
    }
}
