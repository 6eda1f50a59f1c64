using System.Collections;
using Zakidavos.Game;

namespace Zakidavos.Bench;

// The live-economy screens a player reaches from the main menu: events, lucky boxes, VIP and the frame panel.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--economy-screens`.</summary>
    public bool EconomyScreensOnly;

    private IEnumerator EconomyScreens()
    {
        yield return Seconds(1.5f);
        yield return Click("OnActivityIconClick", "Events on the title");
        yield return Seconds(1f);
        yield return Shot("ec-02-events");
        yield return Click("OnLucky", "the lucky boxes");
        yield return Seconds(1f);
        yield return Shot("ec-04-lucky-boxes");
        GameProfile.SharedInstance!.Player.coinCount += 1000;
        yield return Click("OnCoinButtonClicked", "the coin box");
        yield return Seconds(1f);
        yield return Shot("ec-05-box-opening");
        yield return Seconds(2f);
        yield return Shot("ec-06-prize");
        yield return Click("OnClick", "the prize dialog");
        yield return Seconds(0.5f);
        yield return Click("OnBackButton", "back to the events");
        yield return Seconds(0.8f);
        yield return Click("DropDown", "the entry's header");
        yield return Seconds(0.8f);
        yield return Shot("ec-03-events-folded");
        yield return Click("DropDown", "the entry's header again");
        yield return Seconds(0.8f);
        yield return Shot("ec-03b-events-unfolded");
        yield return Click("OnBackButton", "back to the title");
        yield return Seconds(1.5f);
        for (var i = 0; i < 3 && !UIManager.SharedInstance!.journalVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnMainMenuClicked", "Menu on the title");
            yield return Seconds(1.5f);
        }
        yield return Shot("ec-01-main-menu");
        yield return Click("OnVip", "the VIP crown");
        yield return Seconds(1f);
        yield return Shot("ec-07-vip");
        yield return Click("OnClickcVIP", "the portal switch");
        yield return Seconds(0.5f);
        yield return Shot("ec-08-vip-portal-on");
        yield return Click("OnBackButton", "back to the main menu");
        yield return Seconds(0.8f);
        VIPManager.ShareInstance.GivePVPSinkBox(3);
        yield return Click("OnCharacterSelectButtonClicked", "Characters on the main menu");
        yield return Seconds(1.5f);
        if (UICharacterSelectViewController.SharedInstance?.instructionOverlay is { ActiveSelf: true })
        {
            yield return Click("OnTutorialTouched", "the card tutorial");
            yield return Seconds(0.5f);
        }
        yield return Click("SkinBoxBack", "the frame button");
        yield return Seconds(1f);
        yield return Shot("ec-09-frames");
    }
}
