using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    private const string NoticeBgPath = "noticebg/notice_newbg";

    /// <summary>The announcement background's bundle address under the content server's game folder.</summary>
    public static string NoticeBgAddress()
    {
        var root = PropControllData.GetCDNRoot();
        var path = NoticeBgPath + AssetBundles.Extension;
        return root.Length == 0 ? path : WebRequest.Join(root, path);
    }

    /// <summary>Starts fetching the announcement popup's background in the background.</summary>
    public Routine LoadNoticeBg() => StartRoutine(LoadNoticeBgRoutine());

    private IEnumerator LoadNoticeBgRoutine()
    {
        var request = AssetBundles.LoadFromCacheOrDownload(NoticeBgAddress(), 0);
        yield return request;
        // A failed download leaves the popup's background as it was.
        if (request.Error.Length > 0 || request.Bundle == null) yield break;
        var bundle = request.Bundle;
        var material = noticeUI?.bgTexuture?.Material;
        if (material != null)
        {
            material.SetTexture("_MainTex", bundle.LoadAsset("NoticeAtlas") as Texture);
            material.SetTexture("_AlphaTex", bundle.LoadAsset("NoticeAtlas_Alpha") as Texture);
        }
        UINotice.DestoryBgAssetBundleEvent += () =>
        {
            bundle.Unload(true);
            Resources.CollectGarbage();
        };
    }
}
