using System.Collections;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The marquee's server list, asked for once per launch when the title menu appears.
public partial class UIIdolMenuViewController
{
    /// <summary>Starts the notice request when the marquee has not asked yet; false when it has.</summary>
    public bool AskRunNotice()
    {
        var marquee = UIManager.SharedInstance?.m_runNoticeVC;
        if (marquee == null || marquee.m_askServer) return false;
        StartRoutine(AskRunNoticeByNet());
        return true;
    }

    /// <summary>
    /// Posts the signed notice request and fills the marquee from the reply; a failed request or an unreadable
    /// reply leaves the built-in notices. Either way the marquee is marked as asked and shown. Without the
    /// kit's user id nothing is sent and nothing is marked.
    /// </summary>
    public IEnumerator AskRunNoticeByNet()
    {
        if (GameProfile.NumericUserIdText() is not { } userId) yield break;
        var form = GameProfile.SignedClientForm(userId);
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "game/readhorselamp", form);
        yield return request;
        var ui = UIManager.SharedInstance;
        var marquee = ui?.m_runNoticeVC;
        if (ui == null || marquee == null) yield break;
        if (request.Succeeded)
        {
            try
            {
                marquee.SetNoticeInfoByNet(request.Text);
            }
            catch (Exception e) when (e is FormatException or OverflowException or Zakidavos.Engine.Json.JsonParseException)
            {
                Log.Warning("AskRunNoticeByNet() error : " + e.Message);
                marquee.ClearNetData();
            }
        }
        else marquee.ClearNetData();
        marquee.m_askServer = true;
        ui.ShowRunNotice(BossMenu.Idol);
    }
}
