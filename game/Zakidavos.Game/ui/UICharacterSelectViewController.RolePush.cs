using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

// The goods offer that may open over the screen when it is shown: only the diamond gift pack, for its coin or gem price.
public partial class UICharacterSelectViewController
{
    public void ShowRolePush()
    {
        var push = PushManager.SharedInstance;
        var info = push?.RolePushInfo;
        if (push == null || info == null || !info.TryGetValue("probability", out var pv)) return;
        float.TryParse(JsonValue.Text(pv), NumberStyles.Float, CultureInfo.InvariantCulture, out var p);
        var r = GameRandom.Range(0, 100);
        if (p == 0 || p < r) return;
        push.ClearHadGameOverPush(push.rolePushGoods);
        var offer = push.GetRandomGameOverPush(push.rolePushGoods);
        if (offer == null) return;
        // The service sends the limit as a number or as its text.
        var n = UIGameOverPushDialog.OfferNum(offer) ?? 0;
        var product = offer.TryGetValue(PushManager.OverPushName.pushid, out var idv) ? JsonValue.Text(idv) : "";
        if (n != 0 && push.RolePushNum >= n) return;
        if (product != nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift)) return;
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        if (dialog == null || !dialog.UpdateUI(offer)) return;
        dialog.Object.SetActive(true);
        CloseCollider();
        dialog.SetOfferButton(product);
        dialog.pushGood = offer;
        push.RolePushNum++;
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Closes the offer; a closed offer does not count.</summary>
    public void ClosePushDialog()
    {
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        if (dialog == null || !dialog.Object.ActiveSelf) return;
        dialog.Object.SetActive(false);
        if (PushManager.SharedInstance != null) PushManager.SharedInstance.RolePushNum--;
    }
}
