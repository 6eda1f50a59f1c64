using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>After a run with a card try-out: offers the tried item's unlock, else leads on to the results.</summary>
public class UITryPlayingPurchaseMenu : Component
{
    public Label? titleLabel;

    /// <summary>An unlock started from this offer; its success closes the offer.</summary>
    public bool isBuyFromHere;

    public void appear()
    {
        isBuyFromHere = true;
        showTitile();
        Object.SetActive(true);
    }

    public void showTitile()
    {
        var name = GameController.SharedInstance?.tryPlaying.GetTryPlayName() ?? "";
        if (titleLabel != null) titleLabel.Text = StringZh.Txt("UITryPlayMenu_1") + name + "?";
    }

    /// <summary>Opens the tried item's unlock on its card; the offer stays open.</summary>
    public void onPurchaseBtnClick()
    {
        GameController.SharedInstance?.tryPlaying.TryPlayPurchase();
        Quilix.TryPlayAfterHaveTrackEvent(UICharacterSelectViewController.SharedInstance?.tryplay_product ?? "");
    }

    public void onCloseBtnClick() => disappear();

    /// <summary>Lets go of the character screen's unlock events once the results show; the offer hooks none yet.</summary>
    public void UnHookEvents() { }

    public void disappear()
    {
        EnterPostGameView();
        Object.SetActive(false);
    }

    /// <summary>Declines the continue, so the run ends through the post-run screen.</summary>
    public void EnterPostGameView() => UIManager.SharedInstance?.inGameVC?.OnSkipRes();
}
